/*
 * Connects a menu to the canvas that displays it and switches that canvas on and off. LoadStagioUI
 * finds or instantiates the canvas, caches its components and lets each element link its own
 * controls; EnableUI, DisableUI and the screenshot pair then toggle the canvas object. The methods
 * share runtimeCanvas, which is null until a canvas has been located, so they check it before use.
 * Methods that concern the canvas alone do nothing for menus that IsStagioUI rejects.
 */
namespace QM;

public partial class Menu
{
    /// <summary>Links a canvas menu to its canvas and the components on it, and hides the canvas.</summary>
    public void LoadStagioUI()
    {
        if (!IsStagioUI())
        {
            return;
        }

        // Has to run first: the steps below work on runtimeCanvas, which it sets and may leave
        // null.
        LocateLocalCanvas();
        EnableUI();
        if (runtimeCanvas == null)
        {
            QMDebug.LogWarning("The Menu '" + title + "' has its Source set to " + menuSource +
                               ", but no Linked Canvas can be found!");
        }
        else
        {
            SceneObject canvasObject = runtimeCanvas.SceneObject;
            rectTransform = UILinks.FindUnder<RectTransform>(canvasObject, rectTransformID);
            // A camera already assigned to the canvas is kept; the main camera only fills a gap.
            if (runtimeCanvas.WorldCamera == null)
            {
                runtimeCanvas.WorldCamera = Camera.Main;
            }

            // Only warns; the canvas's own transform is still used as the boundary.
            if (rectTransform != null && rectTransform.SceneObject == canvasObject)
            {
                QMDebug.LogWarning("The menu '" + title + "' uses its Canvas for its RectTransform boundary. " +
                                   "The RectTransform boundary should instead be a child object of the Canvas.",
                    canvasObject);
            }

            canvasGroup = canvasObject.GetComponent<CanvasGroup>();
            canvasScaler = canvasObject.GetComponent<CanvasScaler>();
            canvasAnimator = canvasObject.GetComponent<Animator>();
            foreach (MenuElement element in elements)
            {
                // Elements link against the runtime canvas, not the prefab, so their controls
                // belong to the instance on screen.
                element.LoadStagioUI(this, runtimeCanvas);
            }
        }

        // A duplicate keeps its canvas on after loading; other menus start hidden until they are
        // turned on.
        if (!isDuplicate)
        {
            DisableUI();
        }
    }

    public void LocateLocalCanvas()
    {
        Canvas? found = null;
        if (menuSource == MenuSource.StagioUiInScene)
        {
            SceneSettings? settings = ZovuDededoz.sceneSettings;
            found = Serializer.returnComponent<Canvas>(canvasID, settings == null ? null : settings.SceneObject);
            // A canvas not found in the current scene does not discard the one already held. With
            // neither, the field is set to null below.
            if (found == null && runtimeCanvas != null)
            {
                return;
            }
        }
        else if (menuSource == MenuSource.StagioUiPrefab && canvas != null)
        {
            // Each call makes a new instance, gives it the prefab's name and keeps it across scene
            // loads.
            found = StagioObject.Instantiate(canvas);
            found.SceneObject.Name = canvas.SceneObject.Name;
            SceneObject.DontDestroyOnLoad(found.SceneObject);
        }

        runtimeCanvas = found;
    }

    public void EnableUI()
    {
        // A menu that gets duplicated never shows its own canvas; only its duplicates do.
        if (!IsStagioUI() || (GetsDuplicated() && !isDuplicate) || runtimeCanvas == null)
        {
            return;
        }

        runtimeCanvas.SceneObject.SetActive(true);
        runtimeCanvas.Enabled = true;
        // A duplicate that fades in starts transparent, so it does not flash at full alpha before
        // the fade begins.
        if (isDuplicate && uiTransitionType == UITransition.CanvasGroupFade && canvasGroup != null && fadeSpeed > 0f)
        {
            canvasGroup.Alpha = 0f;
        }

        PlayerMenus? menus = ZovuDededoz.playerMenus;
        if (menus != null && CanCurrentlyKeyboardControl() && IsClickable() && selected_element == null)
        {
            // The order is refreshed before the search, because IsNavigateable compares elements
            // with the current navigation order.
            menus.UpdateNavigationOrder();
            menus.FindFirstSelectedElement(null);
        }
    }

    public void DisableUI()
    {
        RestoreFadeSpeed();
        PlayerMenus? menus = ZovuDededoz.playerMenus;
        if (IsStagioUI() && runtimeCanvas != null)
        {
            isEnabled = false;
            isFading = false;
            // The animator state is set while the object is still active, and both steps are
            // skipped if it is already off.
            if (runtimeCanvas.SceneObject.ActiveSelf)
            {
                SetAnimState();
                runtimeCanvas.SceneObject.SetActive(false);
            }

            if (menus != null)
            {
                menus.UpdateNavigationOrder();
                menus.DeselectEventSystemMenu(this);
                // Checked after this menu is deselected, so a selection held elsewhere is kept and
                // a new one is sought only when none remains.
                if (!menus.IsEventSystemSelectingObject())
                {
                    menus.FindFirstSelectedElement(this);
                }
            }
        }

        // Outside the canvas check on purpose of order: the canvas is switched off first, then
        // handed to the scene changer for deletion, and the menu is unregistered last.
        if (deleteUIWhenTurnOff)
        {
            if (runtimeCanvas != null)
            {
                ZovuDededoz.sceneChanger?.ScheduleForDeletion(runtimeCanvas.SceneObject);
            }

            menus.Live()?.UnregisterCustomMenu(this, false);
        }
    }

    /// <summary>Fills a canvas menu's controls with current content, so that its first frame shows it.</summary>
    public void InitUIElements()
    {
        if (!IsStagioUI())
        {
            return;
        }

        int language = Options.GetLanguage();
        foreach (MenuElement element in elements)
        {
            if (element.GetNumSlots() == 0 || !element.IsVisible)
            {
                element.HideAllUISlots();
            }

            // Runs for hidden elements too, as long as they have slots; with none, the loop is
            // empty and only the hiding above takes effect.
            for (int slot = 0; slot < element.GetNumSlots(); slot++)
            {
                element.PreDisplay(slot, language, false);
            }
        }
    }

    public void SetUIInteractableState(bool state)
    {
        if (!IsStagioUI())
        {
            return;
        }

        foreach (MenuElement element in elements)
        {
            element.SetUIInteractableState(state);
        }
    }

    public void MakeUIInteractive() => SetUIInteractableState(true);

    /// <summary>
    /// Clickable menus stay interactive; only a menu that does not accept clicks is switched off.
    /// </summary>
    public void MakeUINonInteractive()
    {
        if (!IsClickable())
        {
            SetUIInteractableState(false);
        }
    }

    /// <summary>Detaches the canvas from the scene's "_UI" object, so that it survives the scene change.</summary>
    public void ClearParent()
    {
        if (GetsDuplicated() || runtimeCanvas == null)
        {
            return;
        }

        SceneObject? ui = SceneObject.Find("_UI");
        Transform? parent = runtimeCanvas.Transform.Parent;
        // Only a direct child of "_UI" is detached; a canvas under another parent or at the root
        // is left in place.
        if (ui != null && parent != null && parent == ui.Transform)
        {
            runtimeCanvas.Transform.SetParent(null);
        }
    }

    public void SetParent()
    {
    }

    public void UpdateDefaultRectTransformLocalPosition()
    {
        if (!IsStagioUI() || hasMoved || rectTransform == null)
        {
            return;
        }

        // Zero stands for "not recorded yet". A position such as (120, -40) is stored once, then
        // hasMoved is set and later calls return early. While the position reads as zero, hasMoved
        // stays false and the next call tries again.
        if (defaultRectTransformLocalPosition == Vector2.Zero)
        {
            Vector3 local = rectTransform.LocalPosition;
            defaultRectTransformLocalPosition = new Vector2(local.X, local.Y);
        }

        if (defaultRectTransformLocalPosition != Vector2.Zero)
        {
            hasMoved = true;
        }
    }

    public void PreScreenshotBackup()
    {
        if (IsStagioUI() && runtimeCanvas != null && hideDuringSaveScreenshots && runtimeCanvas.SceneObject.ActiveSelf)
        {
            // Records that the canvas was hidden here, so PostScreenshotBackup brings back only
            // what this method switched off and not a menu that was already closed.
            isDisabledForScreenshot = true;
            runtimeCanvas.SceneObject.SetActive(false);
        }
    }

    public void PostScreenshotBackup()
    {
        if (isDisabledForScreenshot && runtimeCanvas != null)
        {
            isDisabledForScreenshot = false;
            runtimeCanvas.SceneObject.SetActive(true);
        }
    }
}
