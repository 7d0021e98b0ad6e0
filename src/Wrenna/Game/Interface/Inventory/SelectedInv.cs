/*
 * Animates one icon with two routines: SelectRoutine moves and fades it between the bag and its
 * authored place, and AnimateHighlightFade changes its strength while it stands there. Move is the
 * entry for both directions and records the wanted state in isVisible, which SetEndAlpha consults
 * when a routine ends. EachFrame starts a highlight fade only while neither routine runs. If the
 * object is inactive, an entry waits in queuedEnter until WhenEnabled; disabling during a movement
 * jumps to its end.
 */
namespace Wrenna;

/// <summary>
/// Under controller play, shows the selected item's icon beside the bag: it rises out of the bag when an item is
/// selected and sinks back when it is deselected, at full strength while the item can be used now and dimmed
/// otherwise.
/// </summary>
public partial class SelectedInv : Component
{
    public const float selectDuration = 0.5f;
    public const float highlightDuration = 0.25f;
    public static float notHighlightedAlpha = 0.5f;

    public RectTransform? InventoryBagPosition;
    public AudioClip? m_InvSelectSound;

    public RectTransform? rectTransform;
    public UIImage? image;
    public ControllerButtonIcon? controllerButtonIcon;
    /// <summary>
    /// The icon's authored height, read in WhenStarted: the end of rising and the start of sinking.
    /// </summary>
    public float endY;
    public float initialAlpha;
    /// <summary>
    /// This and targetAlpha hold the end of the latest movement, so that WhenDisabled can jump
    /// there if it cuts the movement short.
    /// </summary>
    public float targetY;
    public float targetAlpha;
    /// <summary>
    /// The wanted state, not the drawn one: it turns false as soon as the icon starts to sink.
    /// </summary>
    public bool isVisible;
    public bool isHighlighted;
    public bool isEnabled = true;
    public bool queuedEnter;
    public Routine? selectRoutine;
    public Routine? highlightUsableRoutine;

    public bool IsEnabled
    {
        get => isEnabled;
        set
        {
            isEnabled = value;
            // Applies the change at once instead of waiting for a fade; SetEndAlpha picks the
            // dimmed alpha if the icon is now disabled.
            SetEndAlpha(initialAlpha);
        }
    }

    public bool IsMoving => selectRoutine != null;

    public Vector3 StartPosition => InventoryBagPosition == null ? Vector3.Zero : InventoryBagPosition.AnchoredPosition3D;

    private float BagY => InventoryBagPosition == null ? 0f : InventoryBagPosition.AnchoredPosition.Y;

    public static Sprite CreateTexture(Texture texture) =>
        Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 100f);

    public void Show(InvItem item) => Move(true, item);

    public void Hide() => Move(false, null);

    public void SetCurrentY(float y)
    {
        if (rectTransform != null)
        {
            rectTransform.AnchoredPosition = new Vector2(StartPosition.X, y);
        }
    }

    public void Move(bool enter, InvItem? item)
    {
        // Comes before the test for an unchanged state, so choosing another item while the icon is
        // up swaps the picture with no new movement or sound.
        if (item?.tex != null && image != null)
        {
            image.Sprite = CreateTexture(item.tex);
        }

        if (isVisible == enter)
        {
            return;
        }

        if (enter)
        {
            SceneSettings? scene = ZovuDededoz.sceneSettings;
            if (scene != null && scene.defaultSound != null)
            {
                scene.defaultSound.ChangeRelativeVolume(0.05f, 0f);
                scene.PlayDefaultSound(m_InvSelectSound, false);
            }
        }

        // Must be set before the routine starts: a routine may finish within that call, and
        // SetEndAlpha would then read the old state.
        isVisible = enter;
        // Lasts until SetEndAlpha reports the end of the animation.
        ZovuDededoz.runtimeInventory?.SetSelectedAnimating(true);
        StopSelectRoutine();
        if (SceneObject.ActiveInHierarchy)
        {
            StartSelectRoutine(enter);
        }
        else
        {
            // No routine is started on an inactive object. An entry is kept for WhenEnabled, an
            // exit overwrites a waiting entry and makes the icon invisible at once.
            queuedEnter = enter;
            if (!enter)
            {
                SetEndAlpha(0f);
            }
        }
    }

    public void SetEndAlpha(float alpha)
    {
        if (image == null)
        {
            return;
        }

        // Hidden beats disabled, and disabled beats the requested alpha: a hidden icon gets 0, a
        // disabled one 0.5.
        float shown = !isVisible ? 0f : !isEnabled ? notHighlightedAlpha : alpha;
        SetAlpha(shown);
        ZovuDededoz.runtimeInventory?.SetSelectedAnimating(false);
    }

    private void SetAlpha(float alpha)
    {
        if (image != null)
        {
            image.Color = image.Color with { A = alpha };
        }
    }

    // A routine runs at once up to its first wait, so one that ended there leaves no handle behind.
    private void StartSelectRoutine(bool enter)
    {
        Routine routine = StartRoutine(SelectRoutine(enter));
        selectRoutine = routine.IsRunning ? routine : null;
    }

    private void StartHighlightFade(float target)
    {
        Routine routine = StartRoutine(AnimateHighlightFade(target));
        highlightUsableRoutine = routine.IsRunning ? routine : null;
    }

    private void StopSelectRoutine()
    {
        if (selectRoutine != null)
        {
            StopRoutine(selectRoutine);
            selectRoutine = null;
        }
    }

    private IEnumerable<RoutineWait> SelectRoutine(bool enter)
    {
        float fromY = enter ? BagY : endY;
        targetY = enter ? endY : BagY;
        float fromAlpha = enter ? 0f : initialAlpha;
        targetAlpha = enter ? initialAlpha : 0f;
        float currentY = rectTransform == null ? fromY : rectTransform.AnchoredPosition.Y;

        // A movement that interrupts another continues from where the icon stands; equal ends give no number, and
        // the movement ends at once.
        float already = (currentY - fromY) / (targetY - fromY) * selectDuration;
        // Rising from 0 to 40 with the icon at 10, already is 0.25 * 0.5 = 0.125 seconds, so t
        // starts at 0.25 and the rest takes 0.375 seconds.
        float start = Time.GameTime;
        while (true)
        {
            float t = (Time.GameTime - start + already) / selectDuration;
            // Written as a negation because a t that is not a number fails each comparison: t > 1f
            // would be false and the loop would never end.
            if (!(t <= 1f))
            {
                break;
            }

            SetCurrentY(LerpClamped(fromY, targetY, t));
            float alpha = LerpClamped(fromAlpha, targetAlpha, t);
            SetAlpha(alpha);
            if (controllerButtonIcon != null)
            {
                controllerButtonIcon.OverrideAlpha(alpha);
            }

            yield return RoutineWait.NextFrame;
        }

        // Cleared by the routine itself, so that IsMoving turns false and EachFrame may start
        // highlight fades again.
        selectRoutine = null;
        SetEndAlpha(targetAlpha);
        if (controllerButtonIcon != null)
        {
            controllerButtonIcon.ResetAlphaOverride();
        }
    }

    private static float LerpClamped(float from, float to, float t) => from + ((to - from) * Math.Clamp(t, 0f, 1f));

    private IEnumerable<RoutineWait> AnimateHighlightFade(float target)
    {
        float start = Time.GameTime;
        // Starts at the alpha now drawn, so a fade that follows a movement or another fade does
        // not jump.
        float from = image == null ? 0f : image.Color.A;
        while (true)
        {
            float t = (Time.GameTime - start) / highlightDuration;
            if (!(t <= 1f))
            {
                break;
            }

            SetAlpha(LerpClamped(from, target, t));
            yield return RoutineWait.NextFrame;
        }

        highlightUsableRoutine = null;
        // Goes through SetEndAlpha, so an icon hidden or disabled during the fade ends at its
        // proper alpha and not at the target.
        SetEndAlpha(target);
    }

    protected override void WhenStarted()
    {
        rectTransform = GetComponent<RectTransform>();
        image = GetComponent<UIImage>();
        if (rectTransform != null)
        {
            // The authored height and alpha must be read before the lines below put the icon at
            // the bag and make it invisible.
            endY = rectTransform.AnchoredPosition.Y;
        }

        SetCurrentY(BagY);
        if (image != null)
        {
            initialAlpha = image.Color.A;
            SetAlpha(0f);
        }

        controllerButtonIcon = GetComponentInChildren<ControllerButtonIcon>(true);
    }

    protected override void WhenEnabled()
    {
        EventManager.OnInventoryDeselect += Deselected;
        EventManager.OnBeforeLoading += SaveLoading;
        if (queuedEnter)
        {
            queuedEnter = false;
            StartSelectRoutine(true);
        }
    }

    protected override void WhenDisabled()
    {
        EventManager.OnInventoryDeselect -= Deselected;
        EventManager.OnBeforeLoading -= SaveLoading;
        // The stopped routine will not reach its own end, so its final position and alpha are
        // applied here, which also reports the animation as finished.
        if (selectRoutine != null)
        {
            StopSelectRoutine();
            SetCurrentY(targetY);
            SetEndAlpha(targetAlpha);
        }

        if (highlightUsableRoutine != null)
        {
            StopRoutine(highlightUsableRoutine);
            highlightUsableRoutine = null;
        }

        // A visible icon is left dimmed, and the highlight fades do not resume by themselves when
        // the object is enabled again.
        SetAlpha(isVisible ? notHighlightedAlpha : 0f);
    }

    protected override void EachFrame()
    {
        if (selectRoutine != null || !isVisible || highlightUsableRoutine != null)
        {
            return;
        }

        DetectHotspots? detector = ZovuDededoz.player is { } player ? player.hotspotDetector : null;
        // The item counts as usable if a hotspot is detected or, failing that, if the panel is
        // open. isHighlighted remembers the last answer, so a fade starts only when the answer
        // changes.
        if (detector != null && detector.GetAllDetectedHotspots().Length > 0)
        {
            if (!isHighlighted)
            {
                isHighlighted = true;
                StartHighlightFade(initialAlpha);
            }

            return;
        }

        bool open = ToggleInv.GetInventoryMenu() is { } menu && menu.IsEnabled();
        if (open == isHighlighted)
        {
            return;
        }

        isHighlighted = open;
        StartHighlightFade(open ? initialAlpha : notHighlightedAlpha);
    }

    private void Deselected(InvItem item) => Move(false, null);

    /// <summary>
    /// An entry queued before loading belongs to the old selection and must not play afterwards.
    /// </summary>
    private void SaveLoading(SaveFile? saveFile) => queuedEnter = false;
}
