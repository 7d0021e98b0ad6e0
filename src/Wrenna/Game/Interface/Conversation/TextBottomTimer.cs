/*
 * Runs the bottom text display from the moment it is enabled. Enabling reads the fade and display
 * times from the variables, starts the routine that later turns the menu off, and begins to follow
 * aspect changes, which set the text's width. Each frame then sets only the text's height, from
 * the inventory panel's row if that is shown.
 */
namespace Wrenna;

/// <summary>Sizes the bottom text display, keeps it above the open inventory panel, and turns it off after its time.
/// </summary>
public partial class TextBottomTimer : Component
{
    private const string DisplayMenu = "DisplayBottom";

    public Variables? Variables;
    public RectTransform? textTransform;
    public float yOffset = 50f;
    public float yMinClamp = -100f;
    public float yMaxClamp = -32f;
    public int PaddingSide = 34;
    public Routine? waitRoutine;

    private bool following;

    /// <summary>
    /// A missing component or variable counts as 0, so the wait just gets shorter.
    /// </summary>
    private float VariableValue(string label) => Variables.Live()?.GetVariable(label)?.floatVal ?? 0f;

    public IEnumerable<RoutineWait> WaitAndFadeOut(Menu menu, float seconds)
    {
        yield return RoutineWait.Seconds(seconds);
        menu.TurnOff(true, 0f);
    }

    public void OnAspectChanged()
    {
        if (textTransform == null)
        {
            return;
        }

        // The width for a picture 240 units high: 4:3 gives 320, less margins of 68 at a padding
        // of 34, so 252 and offsets of -126 and 126. At 16:9 the fixed 428 is used instead, giving
        // 360.
        int w = (int)MathF.Floor(CustomCamera2D.GetAspectRatio(true) * 240f);
        int margins;
        if (Utility.IsMobileBuild())
        {
            PaddingSide = 64;
            margins = 128;
        }
        else
        {
            margins = 2 * PaddingSide;
        }

        int width = (AspectHelper.IsAspect16by9() ? 428 : w) - margins;
        textTransform.OffsetMin = new Vector2(-(width / 2), textTransform.OffsetMin.Y);
        textTransform.OffsetMax = new Vector2(width / 2, textTransform.OffsetMax.Y);
        LayoutRebuilder.ForceRebuildLayoutImmediate(textTransform);
    }

    protected override void WhenEnabled()
    {
        Menu? menu = ToggleInv.MenusReady ? PlayerMenus.GetMenuWithName(DisplayMenu) : null;
        if (menu == null)
        {
            return;
        }

        float fade = VariableValue("FadeTime");
        menu.fadeSpeed = fade;
        // An earlier wait still running would turn off the display just shown again.
        if (waitRoutine != null)
        {
            StopRoutine(waitRoutine);
        }

        waitRoutine = StartRoutine(WaitAndFadeOut(menu, fade + VariableValue("DisplayTime")));
        CustomCamera2D.OnAspectChanged += OnAspectChanged;
        following = true;
        OnAspectChanged();
    }

    protected override void WhenDisabled()
    {
        // Enabling returns early without a menu and then subscribes to nothing; the flag keeps
        // both halves paired.
        if (following)
        {
            CustomCamera2D.OnAspectChanged -= OnAspectChanged;
            following = false;
        }
    }

    protected override void EachFrame()
    {
        if (textTransform == null)
        {
            return;
        }

        float y = yMinClamp;
        Menu? panel = ToggleInv.GetInventoryMenu();
        if (panel != null && panel.IsEnabled() && panel.RuntimeCanvas != null &&
            panel.RuntimeCanvas.GetComponentInChildren<AutoAlignAspect>(true).Live() is { } row)
        {
            float raise = yOffset + (ToggleInv.IsUsingController ? 12f : 0f);
            // With the default fields, a row at -120 gives -70, or -58 under a controller; a row
            // at -60 gives -10, held to -32. yMinClamp must not exceed yMaxClamp, or Math.Clamp
            // throws.
            y = Math.Clamp(raise + row.Transform.LocalPosition.Y, yMinClamp, yMaxClamp);
        }

        Vector3 local = textTransform.LocalPosition;
        textTransform.LocalPosition = new Vector3(local.X, y, local.Z);
    }
}
