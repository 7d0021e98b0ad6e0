namespace QM;

/// <summary>The hotspot's on-screen icon: its opacity each frame and its drawing.</summary>
public partial class Hotspot
{
    public void UpdateIcon() => CanDisplayHotspotIcon();

    public void SetIconVisibility(bool makeVisible, float speed)
    {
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
        if (camera == null)
        {
            return false;
        }

        Vector3 toObject = Transform.Position - camera.Transform.Position;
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
        if (menus != null && menus.interactionMenuIsOn && settings.hideIconUnderInteractionMenu)
        {
            iconAlpha = iconAlphaLerp.Update(iconAlpha, 0f, 5f);
            return true;
        }

        switch (settings.hotspotIconDisplay)
        {
            case HotspotIconDisplay.ViaScriptOnly:
                float target = manuallyShowIcon ? 1f : 0f;
                iconAlpha = manualShowIconSpeed <= 0f
                    ? target
                    : iconAlphaLerp.Update(iconAlpha, target, manualShowIconSpeed);
                return true;
            case HotspotIconDisplay.OnlyWhenHighlighting:
            case HotspotIconDisplay.OnlyWhenFlashing:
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
                iconAlpha = 0f;
                return true;
        }
    }

    private bool IconIsOccluded(Camera camera, SettingsManager settings)
    {
        Vector3 from = camera.Transform.Position;
        Vector3 towards = GetIconPosition() - from;
        int mask = 1 << LayerMask.NameToLayer(settings.hotspotLayer);
        return Physics.Raycast(from, towards.Normalized, out RaycastHit hit, settings.hotspotRaycastLength, mask) &&
               hit.Collider != null && hit.Collider.SceneObject != SceneObject;
    }

    /// <summary>Draws the icon in the drawing pass (screen space) or places its world-space object.</summary>
    // TODO: the icon pictures (the settings' texture, or the main cursor icon) once the cursor graphics are built;
    // until then the opacity is kept but nothing is drawn.
    public void DrawHotspotIcon(bool inWorldSpace)
    {
        if (iconAlpha <= 0f && !inWorldSpace)
        {
            return;
        }

        MainCamera? mainCamera = ZovuDededoz.mainCamera;
        if (mainCamera != null && !mainCamera.IsPointInCamera(GetIconScreenPosition()))
        {
            return;
        }

        GetMainIcon();
    }

    /// <summary>Fills <see cref="mainIcon"/> from the first qualifying interaction's cursor icon.</summary>
    public void GetMainIcon()
    {
        CursorManager? cursors = ZovuDededoz.cursorManager;
        if (mainIcon != null || cursors == null)
        {
            return;
        }

        int iconID = -1;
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

        if (cursors.GetCursorIconFromID(iconID) is { } icon)
        {
            mainIcon = new CursorIcon();
            mainIcon.Copy(icon, true);
        }
    }

    public void ResetMainIcon() => mainIcon = null;
}
