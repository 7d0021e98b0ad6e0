/*
 * Ties three orders together by one index: slot i of buttonSlots shows place i of
 * LocationHandler.lLocations with picture i of the sprite lists. Enabling runs OnAspectChanged,
 * which rebuilds the slots, and then starts FadeInSprites, which relies on them. Local variable 0
 * keeps how many places have been shown before, so that only later ones fade in. OnSkip cuts a
 * fade short and also settles the pictures after loading. A click is turned back into a slot
 * index, and that place's scene name goes to rideOffAsset.
 */
namespace Wrenna;

/// <summary>
/// The travel screen's grid of places: fits its columns to the screen, orders the buttons so that the map reads along
/// the first row and back along the second, shows each place as available, greyed out or locked, fades newly unlocked
/// places in one after another, and rides to the chosen place.
/// </summary>
public partial class ButtonOrganizer : Component
{
    private const string LocationsMenu = "Locations";

    public List<Sprite?> lLocationSprites = [];
    public List<Sprite?> lLocationSpritesHighL = [];
    public List<Sprite?> lLocationSpritesSelL = [];
    public List<Sprite?> lLocationSpritesGreyed = [];
    public float fadeInDur = 0.5f;
    public float m_Offset;
    public ActionListAsset? rideOffAsset;

    public List<UIButton> buttonSlots = [];
    public float m_ActualWidth;
    public int m_ActualMaxSlots;
    public Transform? dummyCamTarget;
    /// <summary>
    /// Opens the first half of OnSkip. OnLoaded sets it without a fade of its own, just to have
    /// that half run.
    /// </summary>
    public bool bFadingSprites;
    public Routine? fadeInCoroutine;

    /// <summary>
    /// Read anew at each use, because LocationHandler.Reset puts a new array in place of the old
    /// one.
    /// </summary>
    private static LocationInfo[] Places => LocationHandler.lLocations;

    /// <summary>
    /// A list shorter than the table of places gives no picture instead of an exception; the index
    /// must not be negative.
    /// </summary>
    private static Sprite? At(List<Sprite?> sprites, int index) => index < sprites.Count ? sprites[index] : null;

    private static MenuButton? Element(string title) =>
        ToggleInv.MenusReady ? PlayerMenus.GetElementWithName(LocationsMenu, title) as MenuButton : null;

    /// <summary>
    /// Both early returns leave buttonSlots empty, so no slot is drawn and a click finds no place.
    /// </summary>
    public void OnAspectChanged()
    {
        buttonSlots = [];
        UIButton[] all = GetComponentsInChildren<UIButton>(true);
        SceneObject? target = SceneObject.Find("DummyCamTarget");
        if (target == null)
        {
            return;
        }

        dummyCamTarget = target.Transform;
        GridLayoutGroup? grid = GetComponent<GridLayoutGroup>();
        if (grid != null)
        {
            float aspect = CustomCamera2D.GetAspectRatio(false);
            float reserve;
            if (aspect <= 4f / 3f)
            {
                grid.Spacing = new Vector2(3f, 3f);
                grid.Padding.Top = -1;
                grid.Padding.Left = -4;
                reserve = 2f;
            }
            else
            {
                grid.Spacing = new Vector2(4f, 4f);
                grid.Padding.Top = 0;
                grid.Padding.Left = 0;
                reserve = m_Offset;
            }

            // The reserve comes off twice: once from the width, once from what the columns may fill.
            m_ActualWidth = (Math.Min(aspect, 16f / 9f) * 240f) - reserve;
            // At 16:9, with m_Offset 0 and cells of, say, 60, the width is 426.67, and (426.67 +
            // 8) / 64 = 6.79 is cut to 6 columns. Wider screens get no more, since the aspect is
            // capped above.
            m_ActualMaxSlots = (int)((m_ActualWidth + (2f * grid.Spacing.X) - reserve) / (grid.Spacing.X + grid.CellSize.X));
            if (m_ActualMaxSlots != grid.ConstraintCount)
            {
                grid.ConstraintCount = m_ActualMaxSlots;
            }
        }

        if (m_ActualMaxSlots < 4)
        {
            return;
        }

        int columns = m_ActualMaxSlots;
        for (int i = 0; i < all.Length; i++)
        {
            // Mirrors the second row: with 6 columns, slot 6 takes button 11 and slot 11 takes
            // button 6, while the first row and the slots from 12 on keep the hierarchy's order.
            int index = i < columns || i >= 2 * columns ? i : (3 * columns) - 1 - i;
            if (index < all.Length)
            {
                buttonSlots.Add(all[index]);
            }
        }

        // The pictures all go off first, and ShowSlot turns on again those of unlocked places. The
        // alpha is written back afterwards, so that a new layout keeps the level a fade has
        // reached.
        foreach (UIButton button in all)
        {
            if (button.GetComponent<UIImage>().Live() is { } image)
            {
                float alpha = image.CanvasRenderer.GetAlpha();
                image.Enabled = false;
                image.CanvasRenderer.SetAlpha(alpha);
            }
        }

        for (int i = 0; i < buttonSlots.Count; i++)
        {
            ShowSlot(i);
        }
    }

    /// <summary>
    /// The menu element is looked up by the name of the button's scene object and is null until the
    /// menus are ready; the picture and the button are set even then.
    /// </summary>
    private void ShowSlot(int i)
    {
        UIButton button = buttonSlots[i];
        MenuButton? element = Element(button.SceneObject.Name);
        if (i >= Places.Length)
        {
            if (element != null)
            {
                element.IsVisible = false;
                element.isClickable = false;
            }

            return;
        }

        LocationInfo place = Places[i];
        if (!place.bUnlocked)
        {
            // Not on the map yet: no picture, and nothing that a controller could ride to.
            if (element != null)
            {
                element.IsVisible = false;
                element.isClickable = false;
            }

            return;
        }

        UIImage? image = button.GetComponent<UIImage>();
        bool greyed = place.bGreyedOut;
        if (image != null)
        {
            image.Sprite = greyed ? At(lLocationSpritesGreyed, i) : At(lLocationSprites, i);
            image.Enabled = true;
        }

        // A greyed place gets no state pictures, so no highlight can replace its greyed sprite.
        button.SpriteState = greyed
            ? default
            : new SpriteState
            {
                HighlightedSprite = At(lLocationSpritesHighL, i),
                PressedSprite = At(lLocationSpritesHighL, i),
                SelectedSprite = At(lLocationSpritesSelL, i),
                DisabledSprite = At(lLocationSpritesGreyed, i),
            };
        button.Interactable = !greyed;
        if (element != null)
        {
            element.hotspotLabel = place.Name;
            if (ZovuDededoz.speechManager?.GetLine(place.Name) is { } line)
            {
                element.hotspotLabelID = line.lineID;
            }

            // A greyed place cannot be reached, by pointer or by controller.
            element.IsVisible = !greyed;
            element.isClickable = !greyed;
        }
    }

    /// <summary>
    /// Gives the length of the unbroken run of unlocked places from the start: with places 0, 1 and
    /// 3 unlocked it is 2, and place 3 is not counted.
    /// </summary>
    private static int FirstLocked()
    {
        for (int i = 0; i < Places.Length; i++)
        {
            if (!Places[i].bUnlocked)
            {
                return i;
            }
        }

        return Places.Length;
    }

    private static CanvasRenderer? RendererOf(UIButton button) =>
        button.GetComponent<UIImage>().Live() is { } image ? image.CanvasRenderer : button.GetComponent<CanvasRenderer>();

    public IEnumerable<RoutineWait> FadeInSprites()
    {
        bFadingSprites = true;
        int old = LocalVariables.GetIntegerValue(0);
        int shown = FirstLocked();
        ZovuDededoz.playerMenus?.FindFirstSelectedElement(null);
        ZovuDededoz.stateHandler?.StartCutscene();
        // Nothing new to show, for example 3 places before and 3 now: OnSkip sets the final alphas
        // without the wait or the fades.
        if (old >= shown)
        {
            OnSkip();
            ZovuDededoz.stateHandler?.EndCutscene();
            bFadingSprites = false;
            yield return RoutineWait.NextFrame;
            yield break;
        }

        for (int j = 0; j < shown && j < buttonSlots.Count; j++)
        {
            if (RendererOf(buttonSlots[j]).Live() is not { } renderer)
            {
                break;
            }

            // With 2 places shown before and 4 now, slots 0 and 1 start opaque and slots 2 and 3
            // transparent, ready for the loop below.
            renderer.SetAlpha(j < old ? 1f : 0f);
        }

        yield return RoutineWait.Seconds(1.25f);
        for (int j = Math.Max(old, 0); j < shown && j < buttonSlots.Count; j++)
        {
            UIImage? image = buttonSlots[j].GetComponent<UIImage>();
            if (image == null)
            {
                break;
            }

            CanvasRenderer renderer = image.CanvasRenderer;
            image.CrossFadeAlpha(1f, fadeInDur, false);
            // The next slot waits until this one is fully opaque, which is what makes the pictures
            // come one by one.
            while (renderer.GetAlpha() < 1f)
            {
                yield return RoutineWait.NextPhysicsStep;
            }
        }

        // Stored only after the last fade. A fade stopped by WhenDisabled leaves the old count, so
        // a later run fades the same places in again.
        LocalVariables.SetIntegerValue(0, shown);
        ZovuDededoz.stateHandler?.EndCutscene();
        bFadingSprites = false;
        yield return RoutineWait.NextFrame;
    }

    public void OnSkip()
    {
        if (bFadingSprites)
        {
            StopFadeIn();
            bFadingSprites = false;
            ZovuDededoz.stateHandler?.EndCutscene();

            // Without slots there is nothing to show and nothing to count.
            if (buttonSlots.Count > 0)
            {
                int shown = Places.Length;
                for (int i = 0; i < Places.Length && i < buttonSlots.Count; i++)
                {
                    if (!Places[i].bUnlocked)
                    {
                        // The first locked slot goes transparent and ends the loop, and its index
                        // becomes the stored count, the same number that FirstLocked gives.
                        ShowAtOnce(buttonSlots[i], 0f);
                        shown = i;
                        break;
                    }

                    ShowAtOnce(buttonSlots[i], 1f);
                }

                LocalVariables.SetIntegerValue(0, shown);
            }
        }

        // Runs without a fade as well: while a cutscene is still on, the menu's selection is set
        // again.
        if (ZovuDededoz.stateHandler is { gameState: GameState.Cutscene })
        {
            ZovuDededoz.playerMenus?.FindFirstSelectedElement(null);
        }
    }

    // A fade still running on the picture would carry on over the skip, so it ends with a fade of no length.
    private static void ShowAtOnce(UIButton slot, float alpha)
    {
        if (slot.GetComponent<UIImage>().Live() is { } image)
        {
            image.CrossFadeAlpha(alpha, 0f, false);
        }

        RendererOf(slot).Live()?.SetAlpha(alpha);
    }

    private void StopFadeIn()
    {
        if (fadeInCoroutine != null)
        {
            StopRoutine(fadeInCoroutine);
            fadeInCoroutine = null;
        }
    }

    /// <summary>
    /// Acts on the places that are not greyed: they get their plain sprite and lose their state
    /// pictures, so the clicked card no longer shows as highlighted or selected once the ride
    /// begins.
    /// </summary>
    public void DisableGreyedOut()
    {
        for (int i = 0; i < Places.Length && i < buttonSlots.Count; i++)
        {
            if (Places[i].bUnlocked && !Places[i].bGreyedOut)
            {
                if (buttonSlots[i].GetComponent<UIImage>().Live() is { } image)
                {
                    image.Sprite = At(lLocationSprites, i);
                }

                buttonSlots[i].SpriteState = default;
            }
        }
    }

    protected override void WhenEnabled()
    {
        CustomCamera2D.OnAspectChanged += OnAspectChanged;
        OnAspectChanged();
        EventManager.OnMenuElementClick += OnMenuElementClick;
        EventManager.OnFinishLoading += OnLoaded;
        // OnAspectChanged above looks up this target and fills the slots, so it has to run first;
        // if no target has ever been found, no fade starts.
        if (dummyCamTarget != null)
        {
            fadeInCoroutine = StartRoutine(FadeInSprites());
        }
    }

    protected override void WhenDisabled()
    {
        // A stopped routine never reaches its own EndCutscene, so the cutscene it began is closed
        // here.
        if (fadeInCoroutine != null)
        {
            StopFadeIn();
            ZovuDededoz.stateHandler?.EndCutscene();
        }

        CustomCamera2D.OnAspectChanged -= OnAspectChanged;
        EventManager.OnMenuElementClick -= OnMenuElementClick;
        EventManager.OnFinishLoading -= OnLoaded;
    }

    protected override void EachFrame()
    {
        if (ZovuDededoz.playerInput is { } input && input.InputGetButtonDown("EndCutscene"))
        {
            OnSkip();
        }
    }

    /// <summary>
    /// Raises the flag first, since OnSkip would otherwise leave alphas and count alone; loaded
    /// places then appear at once.
    /// </summary>
    private void OnLoaded()
    {
        bFadingSprites = true;
        OnSkip();
    }

    private void OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        if (menu.title != LocationsMenu || (element as MenuButton)?.uiButton.Live() is not { } clicked)
        {
            return;
        }

        // The position in buttonSlots, not in the hierarchy, names the place: slot 1 leads to the
        // scene of Places[1]. A button outside the slots gives -1 and is turned away below.
        int index = buttonSlots.IndexOf(clicked);

        // Only an available place can be chosen.
        if (index < 0 || index >= Places.Length || !Places[index].bUnlocked || Places[index].bGreyedOut)
        {
            return;
        }

        DisableGreyedOut();
        if (rideOffAsset != null)
        {
            if (rideOffAsset.parameters.Count > 0)
            {
                rideOffAsset.parameters[0].SetValue(Places[index].SceneName);
            }

            rideOffAsset.Interact();
        }
    }
}
