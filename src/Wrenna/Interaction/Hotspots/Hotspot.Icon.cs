/*
 * Works out the icon's opacity and then draws the icon with it, either on the screen or as a
 * sprite object in the scene. CanDisplayHotspotIcon sets iconAlpha and DrawHotspotIcon only reads
 * it, so the update has to come first for the drawing to be current. Both ways of drawing take
 * their picture from mainIcon or from the texture in the settings. iconRenderer belongs to the
 * world-space way: PlaceWorldIcon creates it when needed and DrawScreenIcon destroys it.
 */
namespace QM;

/// <summary>The hotspot's on-screen icon: its opacity each frame and its drawing.</summary>
public partial class Hotspot
{
    /// <summary>
    /// Called for its effect on iconAlpha; the answer is not used.
    /// </summary>
    public void UpdateIcon() => CanDisplayHotspotIcon();

    public void SetIconVisibility(bool makeVisible, float speed)
    {
        // Only records the wish. It takes effect in CanDisplayHotspotIcon, and there only when the
        // settings ask for ViaScriptOnly.
        manuallyShowIcon = makeVisible;
        manualShowIconSpeed = speed;
    }

    /// <summary>Whether the icon may be shown; moves <see cref="iconAlpha"/> towards what the settings ask.</summary>
    public bool CanDisplayHotspotIcon()
    {
        if (!IsOn())
        {
            iconAlpha = 0f;
            return false;
        }

        Camera? camera = Camera.Main;
        // With no main camera the opacity keeps its last value, unlike the refusals around it that
        // set it to 0.
        if (camera == null)
        {
            return false;
        }

        Vector3 toObject = Transform.Position - camera.Transform.Position;
        // More than 90 degrees from the viewing direction means the hotspot is behind the camera.
        // A zero vector has no direction to measure, so it is let through.
        if (toObject != Vector3.Zero && Vector3.Angle(toObject, camera.Transform.Forward) > 90f)
        {
            iconAlpha = 0f;
            return false;
        }

        SettingsManager? settings = Settings;
        if (settings == null)
        {
            return false;
        }

        if (SceneSettings.CameraPerspective != CameraPerspective.TwoD && settings.occludeIcons &&
            IconIsOccluded(camera, settings))
        {
            iconAlpha = 0f;
            return false;
        }

        StateHandler? state = ZovuDededoz.stateHandler;
        if (state == null || !state.IsInGameplay())
        {
            iconAlpha = 0f;
            return false;
        }

        PlayerMenus? menus = ZovuDededoz.playerMenus;
        // Fades out instead of cutting off, and answers true because the icon may still be partly
        // visible on the way to 0.
        if (menus != null && menus.interactionMenuIsOn && settings.hideIconUnderInteractionMenu)
        {
            iconAlpha = iconAlphaLerp.Update(iconAlpha, 0f, 5f);
            return true;
        }

        switch (settings.hotspotIconDisplay)
        {
            case HotspotIconDisplay.ViaScriptOnly:
                float target = manuallyShowIcon ? 1f : 0f;
                // A speed of 0 or less jumps straight to the target; otherwise the opacity moves
                // towards it at that speed with each call.
                iconAlpha = manualShowIconSpeed <= 0f
                    ? target
                    : iconAlphaLerp.Update(iconAlpha, target, manualShowIconSpeed);
                return true;
            case HotspotIconDisplay.OnlyWhenHighlighting:
            case HotspotIconDisplay.OnlyWhenFlashing:
                // Both modes read their opacity from the highlight. Without one the last opacity
                // stays and the warning is logged on each call that gets here.
                if (highlight == null)
                {
                    QMDebug.LogWarning("Cannot display correct Hotspot Icon alpha on " + Name +
                        " because it has no associated Highlight object.");
                    return true;
                }

                iconAlpha = settings.hotspotIconDisplay == HotspotIconDisplay.OnlyWhenHighlighting
                    ? highlight.GetHighlightAlpha()
                    : highlight.GetFlashAlpha(iconAlpha);
                return true;
            case HotspotIconDisplay.Always:
                iconAlpha = 1f;
                return true;
            default:
                // Hidden by opacity alone: the method still answers true, so a caller that needs
                // to know whether anything is visible must look at iconAlpha.
                iconAlpha = 0f;
                return true;
        }
    }

    private bool IconIsOccluded(Camera camera, SettingsManager settings)
    {
        Vector3 from = camera.Transform.Position;
        Vector3 towards = GetIconPosition() - from;
        // Turns the layer number into a mask with a single bit, for example layer 8 into 256, so
        // the ray meets only objects on the hotspot layer.
        int mask = 1 << LayerMask.NameToLayer(settings.hotspotLayer);
        // The ray usually ends on this hotspot's own collider, which does not count as being
        // hidden; nor does a ray that hits nothing within the set length.
        return Physics.Raycast(from, towards.Normalized, out RaycastHit hit, settings.hotspotRaycastLength, mask) &&
               hit.Collider != null && hit.Collider.SceneObject != SceneObject;
    }

    /// <summary>Draws the icon in the drawing pass (screen space) or places its world-space object.</summary>
    public void DrawHotspotIcon(bool inWorldSpace)
    {
        if (iconAlpha > 0f)
        {
            MainCamera? mainCamera = ZovuDededoz.mainCamera;
            // Returns before the opacity is applied, so an existing world icon keeps its last
            // colour while the point is out of the camera's view.
            if (mainCamera != null && !mainCamera.IsPointInCamera(GetIconScreenPosition()))
            {
                return;
            }

            if (inWorldSpace)
            {
                PlaceWorldIcon();
            }
            else
            {
                DrawScreenIcon();
            }
        }
        else if (!inWorldSpace)
        {
            // On the screen an invisible icon needs no drawing. In world space the code goes on,
            // because an existing icon object must receive the zero opacity or it would stay
            // visible.
            return;
        }

        if (iconRenderer != null)
        {
            Color color = iconRenderer.Color;
            iconRenderer.Color = new Color(color.R, color.G, color.B, iconAlpha);
        }
    }

    private void DrawScreenIcon()
    {
        if (iconRenderer != null)
        {
            // The icon is drawn on the screen now: an object left from world-space drawing goes.
            StagioObject.Destroy(iconRenderer.SceneObject);
            iconRenderer = null;
        }

        SettingsManager? settings = Settings;
        if (settings == null)
        {
            return;
        }

        // Paint.Color is shared by whatever is drawn next, so it is kept here and put back at the
        // end; only its alpha changes in between.
        Color previous = Paint.Color;
        Paint.Color = new Color(previous.R, previous.G, previous.B, iconAlpha);
        if (settings.hotspotIcon == HotspotIcon.UseIcon)
        {
            GetMainIcon();
            PlayerMenus? menus = ZovuDededoz.playerMenus;
            // mainIcon stays null when no cursor icon was found, and then nothing is drawn.
            mainIcon?.Draw(GetIconScreenPosition(), !(menus != null && menus.isMouseOverInteractionMenu));
        }
        else if (settings.hotspotIconTexture != null)
        {
            Paint.Picture(DevIver.GUIBox(GetIconScreenPosition(), settings.hotspotIconSize),
                settings.hotspotIconTexture, FitMode.Fit);
        }

        Paint.Color = previous;
    }

    private void PlaceWorldIcon()
    {
        SettingsManager? settings = Settings;
        if (settings == null)
        {
            return;
        }

        // Scale and sorting are set only at creation, so later changes to them do not reach an
        // icon that already exists. A hotspotIconSize of 0.04 gives a scale of 1.
        if (iconRenderer == null)
        {
            var icon = new SceneObject(Name + " - icon");
            icon.Transform.LocalScale = Vector3.One * settings.hotspotIconSize * 25f;
            iconRenderer = icon.AddComponent<SpriteRenderer>();
            if (!string.IsNullOrEmpty(iconSortingLayer))
            {
                iconRenderer.SortingLayerName = iconSortingLayer;
            }

            iconRenderer.SortingOrder = iconSortingOrder;
        }

        if (settings.hotspotIcon == HotspotIcon.UseIcon)
        {
            GetMainIcon();
            // If the cursor icon yields no sprite, the renderer keeps the one it has.
            if (mainIcon?.GetSprite() is { } sprite)
            {
                iconRenderer.Sprite = sprite;
            }
        }
        else if (settings.hotspotIconTexture is { } texture)
        {
            // The sprite is built once from the whole texture, with its pivot in the centre, and
            // kept in iconSprite for later frames.
            iconSprite ??= Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height),
                new Vector2(0.5f, 0.5f));
            if (iconRenderer.Sprite != iconSprite)
            {
                iconRenderer.Sprite = iconSprite;
            }
        }

        Transform iconTransform = iconRenderer.Transform;
        iconTransform.Position = GetIconPosition();
        Camera? camera = Camera.Main;
        if (camera != null)
        {
            Quaternion rotation = camera.Transform.Rotation;
            // Looks along the camera's own forward direction and not at the camera's position, so
            // the icon stays parallel to the view and upright even near the screen's edge.
            iconTransform.LookAt(iconTransform.Position + (rotation * Vector3.Forward), rotation * Vector3.Up);
        }
    }

    /// <summary>Fills <see cref="mainIcon"/> from the first qualifying interaction's cursor icon.</summary>
    public void GetMainIcon()
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        // The choice is made once and kept. After a change to the buttons, ResetMainIcon must be
        // called before a new icon can be picked.
        if (mainIcon != null || cursors == null)
        {
            return;
        }

        int iconID = -1;
        // useButton comes first, then the look button, each only if enabled and with an icon
        // number of 0 or more. With useButton at -1 and the look button at 3, the result is 3. The
        // last resort is the first enabled use button, whose number is not checked.
        if (provideUseInteraction && useButton != null && useButton.iconID >= 0 && !useButton.isDisabled)
        {
            iconID = useButton.iconID;
        }
        else if (provideLookInteraction && lookButton != null && lookButton.iconID >= 0 && !lookButton.isDisabled)
        {
            iconID = lookButton.iconID;
        }
        else if (provideUseInteraction && GetFirstUseButton() is { } first)
        {
            iconID = first.iconID;
        }

        // When no icon has this number, mainIcon stays null and the next call searches again.
        if (cursors.GetCursorIconFromID(iconID) is { } icon)
        {
            mainIcon = new CursorIcon();
            mainIcon.Copy(icon, true);
        }
    }

    public void ResetMainIcon() => mainIcon = null;
}
