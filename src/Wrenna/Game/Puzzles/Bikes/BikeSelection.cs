/*
 * Runs the bike choice of the menu "BikeChange" as a fan that opens and closes over time. Clicks
 * arrive through EventManager: "ChangeBike" opens, "CollapseArrow" closes, and a "Variation n"
 * element stores its number and brings that bike to the top. Opening and closing only start an
 * animation; EachFrame then moves and fades the bikes from isOpening, startTime and PlayTime, and
 * shows the next button when the time is up. The lists of bikes, buttons, images and assets share
 * one index. SetSelectedButton puts the row back to closed after loading, and on enabling if the
 * menu exists.
 */
using System.Globalization;

namespace Wrenna;

/// <summary>
/// Lets the player choose among the motorbike's variations: the bikes fan out sideways, the locked ones dimmed,
/// and the choice is kept in the component variable "BikeVariation".
/// </summary>
public sealed class BikeSelection : Component
{
    public const string MenuName = "BikeChange";

    public RectTransform? marker;
    public RectTransform? row;
    public RectTransform? collapseArrow;
    public Variables? compVariables;
    public List<RectTransform> bikes = [];
    /// <summary>
    /// Holds no entry for the first bike, so bike i is unlocked by entry i - 1.
    /// </summary>
    public eAchievement[] bikeAchievements = [];
    public List<UIButton?> bikeButtons = [];
    public List<UIImage?> bikeImages = [];
    public List<BikeAssets?> bikeAssets = [];
    public Sound? selectionSound;
    public Color unlockedColor = new(1f, 1f, 1f, 1f);
    public Color lockedColor = new(1f, 1f, 1f, 0.75f);
    public float PlayTime = 5f;
    public int offset = 4;
    public float edgeMargin = 2f;
    /// <summary>
    /// The authored positions of the row and the arrow are taken once, before FitRow moves either;
    /// it measures from them, so that its shifts do not add up from frame to frame.
    /// </summary>
    public float m_RowOrgX;
    public float m_ArrowOrgX;
    public bool isRunningAnimation;
    public bool isOpening;
    public float startTime;

    public int selectedBike
    {
        // A stored number outside the list is pulled into range on reading: with four bikes, 7
        // reads as 3. A missing variable or an empty list reads as 0. The setter stores the value
        // unchecked.
        get => Math.Clamp(compVariables.Live()?.GetVariable("BikeVariation") is { } v ? v.val : 0, 0, Math.Max(0, bikes.Count - 1));
        set
        {
            if (compVariables.Live()?.GetVariable("BikeVariation") is { } v)
            {
                v.val = value;
            }
        }
    }

    protected override void WhenCreated()
    {
        m_RowOrgX = row != null ? row.AnchoredPosition.X : 0f;
        m_ArrowOrgX = collapseArrow != null ? collapseArrow.AnchoredPosition.X : 0f;
        foreach (RectTransform bike in bikes)
        {
            // All bikes start stacked on the first one, which is the closed state that the fan
            // opens from.
            bike.Position = bikes[0].Position;
            bikeButtons.Add(bike.GetComponent<UIButton>());
            bikeImages.Add(bike.GetComponent<UIImage>());
            bikeAssets.Add(bike.GetComponent<BikeAssets>());
        }
    }

    protected override void WhenEnabled()
    {
        EventManager.OnMenuElementClick += OnMenuElementClick;
        EventManager.OnFinishLoading += SetSelectedButton;
        if (PlayerMenus.GetMenuWithName(MenuName) is { } menu)
        {
            SetSelectedButton();
            SetQMButtonVisibility(menu, false);
        }
    }

    protected override void WhenDisabled()
    {
        EventManager.OnMenuElementClick -= OnMenuElementClick;
        EventManager.OnFinishLoading -= SetSelectedButton;
    }

    public void OnMenuElementClick(Menu menu, MenuElement element, int slot, int buttonPressed)
    {
        if (menu.title != MenuName)
        {
            return;
        }

        if (element.title == "ChangeBike")
        {
            OpenSelection(element);
        }
        else if (element.title == "CollapseArrow")
        {
            // The number follows the ten characters of "Variation ", so "Variation 3" selects bike
            // 3. NumberStyles.None takes digits only, so a sign or a space makes the parse fail,
            // and a number past the last bike is ignored.
            CloseSelection(element);
        }
        else if (element.title.StartsWith("Variation ", StringComparison.Ordinal) &&
                 int.TryParse(element.title.AsSpan(10), NumberStyles.None, CultureInfo.InvariantCulture, out int bike) &&
                 bike < bikes.Count)
        {
            SelectBike(bike);
        }
    }

    public void SelectBike(int newBike)
    {
        selectedBike = newBike;
        PutOnTop();
    }

    public void OpenSelection(MenuElement? openButton)
    {
        openButton?.Hide(0f);
        SortBikes();
        StartAnim();
    }

    public void CloseSelection(MenuElement? closeButton)
    {
        // Clicks go off before the bikes move; EachFrame turns them on again only when an opening
        // has run to its end.
        SetBikesInteractable(false);
        closeButton?.Hide(0f);
        StartAnim();
    }

    /// <summary>
    /// Reverses the direction on each call, so the caller must know the present state:
    /// OpenSelection expects a closed row, CloseSelection an open one. The graphics are refreshed
    /// first, so that an achievement gained since the last time shows.
    /// </summary>
    public void StartAnim()
    {
        selectionSound.Live()?.Play();
        UpdateBikeGraphics();
        startTime = Time.RealTime;
        isRunningAnimation = true;
        isOpening = !isOpening;
        if (PlayerMenus.GetMenuWithName(MenuName) is { } menu)
        {
            SetQMButtonVisibility(menu, isOpening);
        }

        ZovuDededoz.playerMenus?.FindFirstSelectedElement(null);
    }

    public void SetBikesInteractable(bool interactable)
    {
        if (PlayerMenus.GetMenuWithName(MenuName) is not { } menu)
        {
            return;
        }

        foreach (MenuElement element in menu.elements)
        {
            // The two buttons that open and close the row stay clickable, whatever the state of
            // the bikes.
            if (element.title is not ("ChangeBike" or "CollapseArrow"))
            {
                element.isClickable = interactable;
            }
        }
    }

    public void SetQMButtonVisibility(Menu bikeChange, bool visible)
    {
        for (int i = 0; i < bikes.Count; i++)
        {
            MenuElement? element = bikeChange.elements.FirstOrDefault(e =>
                e.title == string.Format(CultureInfo.InvariantCulture, "Variation {0}", i));
            if (element == null)
            {
                continue;
            }

            // A locked bike's element stays hidden even in the open row, so the bike's picture can
            // be seen but its element is not offered.
            if (visible && IsBikeUnlocked(i))
            {
                element.Show(0f);
            }
            else
            {
                element.Hide(0f);
            }
        }

        bikeChange.ResetVisibleElements();
    }

    public void UpdateBikeGraphics()
    {
        for (int i = 0; i < bikes.Count; i++)
        {
            BikeAssets? assets = bikeAssets.ElementAtOrDefault(i);
            if (assets == null)
            {
                continue;
            }

            Sprite? sprite = IsBikeUnlocked(i) ? assets.Unlocked : assets.Locked;
            if (bikeImages.ElementAtOrDefault(i).Live() is { } image)
            {
                image.Sprite = sprite;
            }

            if (bikeButtons.ElementAtOrDefault(i).Live() is { } button)
            {
                // The pressed and disabled states repeat the normal sprite, so only highlighting
                // and selection change the picture.
                button.SpriteState = new SpriteState
                {
                    HighlightedSprite = assets.Selected,
                    PressedSprite = sprite,
                    SelectedSprite = assets.Selected,
                    DisabledSprite = sprite,
                };
            }
        }
    }

    /// <summary>
    /// The first bike needs no achievement; a bike without an entry in bikeAchievements stays
    /// locked.
    /// </summary>
    public bool IsBikeUnlocked(int i) =>
        i == 0 || (i - 1 < bikeAchievements.Length && PersistentDataHandler.IsAchievementAchieved((int)bikeAchievements[i - 1]));

    /// <summary>Checks the bikes' names; a list authored in order stays as it is.</summary>
    public void SortBikes()
    {
        var valid = Enumerable.Range(0, 6).Select(k => "BikeVariation " + k).ToHashSet();
        foreach (RectTransform bike in bikes)
        {
            if (!valid.Contains(bike.SceneObject.Name))
            {
                Log.Info("Obs! Name of object is incorrect: " + bike.SceneObject.Name);
            }
        }
    }

    public void SetSelectedButton()
    {
        PutOnTop();
        // Isolates the chosen bike: the row counts as closed, its elements take no clicks, and
        // only "ChangeBike" is shown to open it.
        SetBikesInteractable(false);
        isOpening = false;
        PlayerMenus.GetElementWithName(MenuName, "CollapseArrow")?.Hide(0f);
        PlayerMenus.GetElementWithName(MenuName, "ChangeBike")?.Show(0f);
        if (bikes.Count > 0)
        {
            foreach (RectTransform bike in bikes)
            {
                bike.Position = bikes[0].Position;
            }
        }
    }

    protected override void EachFrame()
    {
        // Pausing the game closes an open row. While an animation runs this waits, since StartAnim
        // would flip the direction again.
        if (ZovuDededoz.stateHandler is { } state && state.gameState == GameState.Paused && isOpening && !isRunningAnimation)
        {
            CloseSelection(PlayerMenus.GetElementWithName(MenuName, "CollapseArrow"));
        }

        // At rest the progress is 1, so a finished row keeps its end position; a PlayTime of 0 or
        // less jumps there at once.
        float progress = isRunningAnimation && PlayTime > 0f
            ? Math.Clamp((Time.RealTime - startTime) / PlayTime, 0f, 1f)
            : 1f;
        // Closing runs the same curve backwards: b goes from 1 to 0 and ends with the bikes
        // stacked.
        float b = isOpening ? progress : 1f - progress;
        float e = Extensions.EaseInOutQuad(b);
        float step = FitRow();
        // The first bike stays where the row starts, yet fades as the others do: closed on another bike, it would
        // show under that one.
        for (int k = 0; k < bikes.Count; k++)
        {
            if (k > 0)
            {
                bikes[k].AnchoredPosition = new Vector2(e * step * k, 0f);
            }

            if (bikeImages.ElementAtOrDefault(k).Live() is { } image)
            {
                Color target = IsBikeUnlocked(k) ? unlockedColor : lockedColor;
                // The other bikes fade within the first fifth of the way: with a PlayTime of 5,
                // during the first second of opening and the last second of closing. The chosen
                // bike stays fully shown.
                float fade = k == selectedBike ? 1f : Math.Clamp(b / 0.2f, 0f, 1f);
                image.Color = Color.Lerp(new Color(0f, 0f, 0f, 0f), target, fade);
            }
        }

        if (isRunningAnimation && Time.RealTime - startTime >= PlayTime)
        {
            // The button for the opposite move appears only now, so neither can be clicked in the
            // middle of a move.
            if (isOpening)
            {
                SetBikesInteractable(true);
                PlayerMenus.GetElementWithName(MenuName, "CollapseArrow")?.Show(0f);
            }
            else
            {
                PlayerMenus.GetElementWithName(MenuName, "ChangeBike")?.Show(0f);
            }

            isRunningAnimation = false;
        }
    }

    /// <summary>Lays the row out for the columns that the window shows and returns the distance between two
    /// fanned bikes: the whole fan, the first bike's left edge to the last one's right edge, stays inside them, the
    /// bikes closer together where it would not fit at full spacing and the row moved in where it would stick out;
    /// the collapse arrow keeps above the last bike's right edge.</summary>
    private float FitRow()
    {
        if (bikes.Count == 0)
        {
            return 0f;
        }

        float width = bikes[0].Rect.Width;
        float step = width + offset;
        // Without a row or usable column data the bikes keep full spacing and nothing is moved.
        if (row == null || AspectLayout.Columns(row) is not { } columns || columns.Scale <= 0f)
        {
            return step;
        }

        (float visibleLeft, float visibleRight) = AspectLayout.VisibleColumns();
        // The visible width is divided by the scale to get the row's own units, and the margin is
        // kept free on both sides: 320 columns at scale 1 with a margin of 2 leave 316.
        float room = ((visibleRight - visibleLeft) / columns.Scale) - (2f * edgeMargin);
        if (bikes.Count > 1 && width + ((bikes.Count - 1) * step) > room)
        {
            // Six bikes 60 wide at a step of 64 need 380; in a room of 316 the step becomes (316 -
            // 60) / 5 = 51.2. It never falls below 0, which would reverse the fan.
            step = MathF.Max(0f, (room - width) / (bikes.Count - 1));
        }

        // The fan in the row's own units, from its left edge, as authored.
        float first = bikes[0].AnchoredPosition.X - (bikes[0].Pivot.X * width);
        float last = first + width + ((bikes.Count - 1) * step);
        // The shift already applied is taken off again, so the edges below are those of the
        // authored position and the result stays the same on the next frame.
        float moved = (row.AnchoredPosition.X - m_RowOrgX) * columns.Scale;
        float left = columns.Left - moved + (first * columns.Scale);
        float right = columns.Left - moved + (last * columns.Scale);
        float x = m_RowOrgX + (AspectLayout.ShiftInside(left, right, edgeMargin * columns.Scale) / columns.Scale);
        // Tiny differences are left alone, so a settled row is not written to in each frame.
        if (MathF.Abs(x - row.AnchoredPosition.X) > 0.001f)
        {
            row.AnchoredPosition = new Vector2(x, row.AnchoredPosition.Y);
        }

        if (collapseArrow != null)
        {
            // The arrow moves left by as much as the fan's right edge has: with the steps 64 and
            // 51.2 and six bikes, 5 * 12.8 = 64.
            float full = first + width + ((bikes.Count - 1) * (width + offset));
            float arrowX = m_ArrowOrgX - (full - last);
            if (MathF.Abs(arrowX - collapseArrow.AnchoredPosition.X) > 0.001f)
            {
                collapseArrow.AnchoredPosition = new Vector2(arrowX, collapseArrow.AnchoredPosition.Y);
            }
        }

        return step;
    }

    private void PutOnTop()
    {
        // Only an empty list gets here, since selectedBike is clamped to the last bike.
        if (selectedBike >= bikes.Count)
        {
            return;
        }

        RectTransform chosen = bikes[selectedBike];
        // Later siblings are drawn over earlier ones, so the chosen bike covers the others while
        // they are stacked.
        chosen.SetAsLastSibling();
        if (marker != null)
        {
            marker.SetParent(chosen, false);
            marker.LocalPosition = Vector3.Zero;
        }
    }
}
