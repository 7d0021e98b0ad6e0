/*
 * Checks the travel grid's layout, the fade-in of newly unlocked places, the choice of a
 * destination and what happens without the map's camera target. Open does the whole setup in a
 * fixed order: it fills the static location list, registers the menu, loads the scene with its
 * counter, and only then turns the menu on and runs two frames. The nested Travel gives tests the
 * running menu, grid, counter and ride asset, and its disposal ends the world. How many places are
 * unlocked, compared with the counter of those already seen, decides whether an opening fades or
 * shows everything at once.
 */
using Wrenna.Tests.Actions;
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Interface;

/// <summary>The travel screen's grid of twelve picture buttons in the menu "Locations", over a map scene with the
/// camera target and the counter of places already shown.</summary>
public sealed class TravelGridTests
{
    private const float Cell = 66f;

    private sealed class Travel : IDisposable
    {
        public required QMWorld World { get; init; }

        public required ActionListAsset Ride { get; init; }

        public List<string> Ran { get; } = [];

        public Menu Menu => PlayerMenus.GetMenuWithName("Locations")!;

        /// <summary>
        /// Passing true includes inactive objects, so the grid is found even when the menu's canvas
        /// is switched off.
        /// </summary>
        public ButtonOrganizer Grid => Menu.RuntimeCanvas!.GetComponentInChildren<ButtonOrganizer>(true)!;

        public int Shown => LocalVariables.GetIntegerValue(0);

        /// <summary>
        /// Reads the renderer's alpha, where the fade shows, not the image's colour. The slot
        /// counts in the grid's reading order, so from slot 6 on it differs from the place's
        /// number.
        /// </summary>
        public float Alpha(int slot) => Grid.buttonSlots[slot].GetComponent<UIImage>()!.CanvasRenderer.GetAlpha();

        public void Dispose() => World.Dispose();
    }

    private static Sprite Picture(string name) =>
        Sprite.Create(new Texture2D(4, 4) { Name = name }, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));

    /// <summary>
    /// The first "unlocked" of eleven places are open and "seen" is the starting counter; "greyed"
    /// lists place indices. With 3 and 1, places 1 and 2 are new. The grid has twelve buttons, so
    /// the last one has no location behind it.
    /// </summary>
    private static Travel Open(int unlocked, int seen, bool mapScene = true, params int[] greyed)
    {
        var ran = new List<string>();
        QMWorld world = QMWorld.Start();
        LocationHandler.lLocations =
        [
            .. Enumerable.Range(0, 11).Select(i => new LocationInfo("Place " + i, "Scene" + i, i < unlocked)
            {
                bGreyedOut = greyed.Contains(i),
            }),
        ];
        // The asset takes one string parameter, the slot in which the chosen scene's name is
        // handed over.
        var ride = new ActionListAsset
        {
            Name = "RideOff",
            actionListType = ActionListType.RunInBackground,
            useParameters = true,
            parameters = [new ActionParameter { ID = 0, parameterType = ParameterType.String }],
            actions = [new Probe(ran, "ride", 0f)],
        };
        world.References.menuManager!.menus.Add(LocationsMenu(ride));
        world.Scene("Map", engine =>
        {
            engine.GetComponent<LocalVariables>()!.localVars.Add(new GVar { id = 0, type = VariableType.Integer, val = seen });
            if (mapScene)
            {
                // The object's name is all that marks the scene as the map, so creating it is
                // enough.
                _ = new SceneObject("DummyCamTarget");
            }
        }).Load("Map");
        var travel = new Travel { World = world, Ride = ride };
        ran.Clear();
        // The menu appears only manually, so nothing is laid out or faded before this call.
        travel.Menu.TurnOn(false);
        world.Host.RunFrames(2);
        return travel;
    }

    private static Menu LocationsMenu(ActionListAsset ride)
    {
        SceneObject canvas = BagWorld.CanvasTemplate("LocationsCanvas");
        RectTransform gridRect = BagWorld.Rect("Grid", canvas.Transform, 0f, 0f, 428f, 200f);
        GridLayoutGroup grid = gridRect.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(Cell, 60f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Starting from 2 columns makes sure that the 6 and 4 expected later come from the
        // organizer's own reckoning.
        grid.ConstraintCount = 2;
        ButtonOrganizer organizer = gridRect.SceneObject.AddComponent<ButtonOrganizer>();
        organizer.fadeInDur = 0.5f;
        organizer.rideOffAsset = ride;
        var menu = new Menu
        {
            title = "Locations",
            ID = 20,
            menuSource = MenuSource.StagioUiPrefab,
            canvas = canvas.GetComponent<Canvas>(),
            appearType = AppearType.Manual,
        };
        for (int i = 0; i < 12; i++)
        {
            // The number 400 + i is given to both the rect and the menu button below, which links
            // the two.
            RectTransform rect = BagWorld.Rect("Place" + i, gridRect.Transform, 0f, 0f, Cell, 60f, 400 + i);
            UIImage image = rect.SceneObject.AddComponent<UIImage>();
            UIButton place = rect.SceneObject.AddComponent<UIButton>();
            place.TargetGraphic = image;
            place.Transition = Stagio.UITransition.SpriteSwap;
            // The four sprite lists run in parallel and are indexed by place, so all must grow
            // together. The texture names let a test tell which variant is shown.
            organizer.lLocationSprites.Add(Picture("map" + i));
            organizer.lLocationSpritesHighL.Add(Picture("high" + i));
            organizer.lLocationSpritesSelL.Add(Picture("sel" + i));
            organizer.lLocationSpritesGreyed.Add(Picture("grey" + i));
            MenuButton button = BagWorld.Button(i, "Place" + i, 400 + i);
            button.uiSelectableHideStyle = UISelectableHideStyle.DisableInteractability;
            menu.elements.Add(button);
        }

        return menu;
    }

    [Fact]
    public void TwelveButtonsInSixColumnsReadAlongTheFirstRowAndBackAlongTheSecond()
    {
        using Travel travel = Open(unlocked: 1, seen: 1);
        Assert.Equal(6, travel.Grid.m_ActualMaxSlots);
        // The second row runs backwards, so the path snakes: below Place5 comes Place11, and
        // Place6 ends up under Place0.
        Assert.Equal(
            ["Place0", "Place1", "Place2", "Place3", "Place4", "Place5", "Place11", "Place10", "Place9", "Place8",
                "Place7", "Place6"],
            travel.Grid.buttonSlots.Select(b => b.SceneObject.Name));

        // At 4:3 the spacing tightens and four columns fit; wider than 16:9 counts as 16:9.
        CustomCamera2D.AspectRatio = 4f / 3f;
        travel.Grid.OnAspectChanged();
        Assert.Equal(4, travel.Grid.m_ActualMaxSlots);
        Assert.Equal(3f, travel.Grid.GetComponent<GridLayoutGroup>()!.Spacing.X);
        CustomCamera2D.AspectRatio = 2.4f;
        travel.Grid.OnAspectChanged();
        Assert.Equal(6, travel.Grid.m_ActualMaxSlots);
    }

    [Fact]
    public void NewPlacesFadeInOneByOneAfterAWaitAndASkipShowsThemAllAndCountsThem()
    {
        using Travel travel = Open(unlocked: 3, seen: 1);
        Assert.Equal(GameState.Cutscene, travel.World.State.gameState);
        Assert.Equal(1f, travel.Alpha(0));
        Assert.Equal(0f, travel.Alpha(1));

        // Place 1 is still hidden after 70 frames, partly faded in after 85 and full after 115,
        // when place 2 has begun. The counter stays at 1 meanwhile, as it isn't raised place by
        // place.
        travel.World.Host.RunFrames(70);
        Assert.Equal(0f, travel.Alpha(1));
        travel.World.Host.RunFrames(15);
        Assert.InRange(travel.Alpha(1), 0.1f, 0.9f);
        Assert.Equal(0f, travel.Alpha(2));
        travel.World.Host.RunFrames(30);
        Assert.Equal(1f, travel.Alpha(1));
        Assert.True(travel.Alpha(2) > 0f);
        Assert.Equal(1, travel.Shown);

        // The skip completes place 2, writes all three unlocked places to the counter and ends the
        // cutscene. Place 3 is locked and stays transparent.
        travel.Grid.OnSkip();
        travel.World.Host.RunFrames(1);
        Assert.Equal(1f, travel.Alpha(2));
        Assert.Equal(0f, travel.Alpha(3));
        Assert.Equal(3, travel.Shown);
        Assert.Equal(GameState.Normal, travel.World.State.gameState);
    }

    [Fact]
    public void NothingNewShowsEverythingAtOnce()
    {
        using Travel travel = Open(unlocked: 2, seen: 2);
        travel.World.Host.RunFrames(1);
        // The counter equals the number unlocked, so no cutscene is started and there is nothing
        // to wait for or skip.
        Assert.Equal(GameState.Normal, travel.World.State.gameState);
        Assert.Equal(1f, travel.Alpha(1));
        Assert.Equal(2, travel.Shown);
    }

    [Fact]
    public void OnlyAnAvailablePlaceCanBeChosenAndItsSceneRidesWithTheSequence()
    {
        using Travel travel = Open(unlocked: 3, seen: 3, greyed: 1);
        MenuButton available = (MenuButton)travel.Menu.GetElementWithName("Place0")!;
        MenuButton greyed = (MenuButton)travel.Menu.GetElementWithName("Place1")!;
        MenuButton locked = (MenuButton)travel.Menu.GetElementWithName("Place4")!;
        // A greyed place keeps a picture of its own in the grid, although its menu element counts
        // as not visible and its button can't be pressed.
        Assert.Equal("grey1", travel.Grid.buttonSlots[1].GetComponent<UIImage>()!.Sprite!.Texture.Name);
        Assert.False(greyed.IsVisible);
        Assert.False(travel.Grid.buttonSlots[1].Interactable);
        Assert.False(locked.IsVisible);
        Assert.False(locked.isClickable);
        Assert.Equal("Place 0", available.hotspotLabel);

        // Raising the event directly bypasses the menu's own checks, so the grid itself has to
        // turn down greyed and locked places. The parameter staying empty shows that it did.
        EventManager.OnMenuElementClick?.Invoke(travel.Menu, greyed, 0, 0);
        EventManager.OnMenuElementClick?.Invoke(travel.Menu, locked, 0, 0);
        Assert.Equal("", travel.Ride.parameters[0].stringValue);

        EventManager.OnMenuElementClick?.Invoke(travel.Menu, available, 0, 0);
        Assert.Equal("Scene0", travel.Ride.parameters[0].stringValue);
        // The chosen button gives up its highlight sprite, so hovering can no longer swap the
        // picture.
        Assert.Null(travel.Grid.buttonSlots[0].SpriteState.HighlightedSprite);
    }

    [Fact]
    public void OutsideTheMapSceneNothingIsLaidOutAndALoadTouchesNoCounter()
    {
        using Travel travel = Open(unlocked: 3, seen: 1, mapScene: false);
        // Three unlocked against one seen would start a fade on the map. Here no slots are filled,
        // and the load event must leave the counter at 1, or the new places would count as seen
        // without having been shown.
        Assert.Empty(travel.Grid.buttonSlots);
        EventManager.OnFinishLoading?.Invoke();
        Assert.Equal(1, travel.Shown);
        Assert.Equal(GameState.Normal, travel.World.State.gameState);
    }
}
