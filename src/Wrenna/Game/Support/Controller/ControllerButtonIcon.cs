/*
 * Three things drive the icon: input method changes, game state changes and a check each frame.
 * WhenStarted reads the image, the parent button and the starting alpha that the rest relies on.
 * UpdateEnabled then decides visibility and picks the glyph, while Dim decides opacity. EachFrame
 * compares the parent and the covering menu with the values UpdateEnabled last stored and calls it
 * again only on a difference. Without an image on the object, these updates change nothing.
 */
namespace Wrenna;

/// <summary>
/// Shows the glyph of one controller button, in the family of the controller held, on its UI image: only under
/// controller play, only while its parent button shows (when it follows one) and no covering menu is open, and dimmed
/// to half while the game takes no input.
/// </summary>
public class ControllerButtonIcon : Component
{
    private const float Transparent = 0.00001f;

    public ControllerButton Button;
    public ControllerButtonImages? ButtonImages;
    public UIImage? connectedOtherImage;
    public UIText? connectedText;
    public bool enabledBasedOnParentButton;
    public bool alwaysFullOpacity;
    public string CoveringMenu = "";

    public UIImage? image;
    public float initialAlpha = 1f;
    /// <summary>
    /// Null means no hold; while a value is set, Dim leaves the alpha alone.
    /// </summary>
    public float? overrideAlpha;
    public UIButton? parentButton;
    public bool parentWasEnabled;
    public bool parentWasInteractable = true;
    public bool coveringMenuWasOn;

    /// <summary>
    /// The first WhenEnabled comes before WhenStarted has read the image and its alpha; this flag
    /// keeps it from updating too early.
    /// </summary>
    private bool started;

    private static InputMethod CurrentMethod =>
        ZovuDededoz.settingsManager is { } settings ? settings.inputMethod : InputMethod.KeyboardOrController;

    /// <summary>
    /// False without a parent button, so an icon set to follow one then stays hidden. A parent
    /// without an image of its own counts as shown as long as it is active.
    /// </summary>
    private bool ParentEnabled =>
        parentButton != null && parentButton.IsActiveAndEnabled &&
        (parentButton.SceneObject.GetComponent<UIImage>().Live() is not { } picture || picture.Color.A > Transparent);

    private bool CoveringMenuVisible =>
        !string.IsNullOrEmpty(CoveringMenu) && PlayerMenus.GetMenuWithName(CoveringMenu) is { } menu && menu.IsEnabled();

    protected override void WhenStarted()
    {
        image = GetComponent<UIImage>();
        parentButton = Transform.Parent.Live()?.SceneObject.GetComponent<UIButton>();
        if (image != null)
        {
            initialAlpha = image.Color.A;
        }

        parentWasInteractable = parentButton == null || parentButton.IsInteractable();
        started = true;
        UpdateEnabled(CurrentMethod);
    }

    protected override void WhenEnabled()
    {
        JoymapInputListener.InputMethodChanged += UpdateEnabled;
        EventManager.OnEnterGameState += OnEnterGameState;
        if (started)
        {
            // Events raised while this component was disabled were missed, so the game state and
            // input method are read again.
            OnEnterGameState(ZovuDededoz.stateHandler?.gameState ?? GameState.Normal);
            UpdateEnabled(CurrentMethod);
        }
    }

    protected override void WhenDisabled()
    {
        JoymapInputListener.InputMethodChanged -= UpdateEnabled;
        EventManager.OnEnterGameState -= OnEnterGameState;
    }

    /// <summary>Holds the glyph at this alpha against every dimming until the hold is reset.</summary>
    public void OverrideAlpha(float alpha)
    {
        if (image == null)
        {
            return;
        }

        overrideAlpha = alpha;
        SetAlpha(alpha);
    }

    /// <summary>Drops the hold; the alpha changes at the next dimming.</summary>
    public void ResetAlphaOverride() => overrideAlpha = null;

    public void UpdateEnabled(InputMethod method)
    {
        if (image == null)
        {
            return;
        }

        SetGlyph();
        bool parentEnabled = ParentEnabled;
        bool covered = CoveringMenuVisible;
        bool shown = (!enabledBasedOnParentButton || parentEnabled) && method == InputMethod.KeyboardOrController && !covered;
        image.Enabled = shown;
        parentWasEnabled = parentEnabled;
        coveringMenuWasOn = covered;
        if (connectedOtherImage != null)
        {
            connectedOtherImage.Enabled = shown;
        }

        if (connectedText != null)
        {
            connectedText.Enabled = shown;
            Color colour = connectedText.Color;
            // The text keeps its own colour but takes over the glyph's alpha.
            connectedText.Color = new Color(colour.R, colour.G, colour.B, image.Color.A);
        }
    }

    protected override void EachFrame()
    {
        if ((enabledBasedOnParentButton && ParentEnabled != parentWasEnabled) || CoveringMenuVisible != coveringMenuWasOn)
        {
            UpdateEnabled(CurrentMethod);
        }

        bool interactable = parentButton == null || parentButton.IsInteractable();
        // Acts only when the parent's state flips, so a dimming by game state is not overwritten
        // on every frame.
        if (parentButton != null && interactable != parentWasInteractable)
        {
            Dim(!interactable);
        }

        parentWasInteractable = interactable;
    }

    private void SetGlyph()
    {
        if (image == null || ButtonImages == null)
        {
            return;
        }

        Sprite? glyph = ButtonImages.GetButtonImage(Button);
        // Without a glyph for this button, the sprite and size already there stay.
        if (glyph == null)
        {
            return;
        }

        image.Sprite = glyph;
        // Sized to the sprite, so that glyphs of other proportions are not stretched.
        image.RectTransform.SizeDelta = glyph.Rect.Size;
    }

    private void OnEnterGameState(GameState state)
    {
        if (state is GameState.Cutscene or GameState.Paused)
        {
            Dim(true);
        }
        else
        {
            Dim(false);
        }
    }

    private void Dim(bool fade)
    {
        if (image == null || overrideAlpha.HasValue)
        {
            return;
        }

        // An initial alpha of 0.8 dims to 0.4. The half is taken from the starting value, not the
        // current one, so repeated dimming does not add up.
        SetAlpha(fade && !alwaysFullOpacity ? initialAlpha * 0.5f : initialAlpha);
    }

    /// <summary>
    /// Needs an image; both callers return early when there is none.
    /// </summary>
    private void SetAlpha(float alpha)
    {
        Color colour = image!.Color;
        image.Color = new Color(colour.R, colour.G, colour.B, alpha);
    }
}
