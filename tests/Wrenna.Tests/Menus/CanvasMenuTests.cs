/*
 * Plays canvas menus through the frame loop and checks their animation, profile slots, controller
 * selection, speech subtitles and click handling. Each test builds a canvas template and a menu
 * definition first, then starts a world and loads a scene, which gives the run-time menus found by
 * name. Assertions must use those run-time menus: Live finds an object by its path in a menu's own
 * canvas, not in the template. Turning a menu on or clicking it often takes effect only over the
 * following frames, hence the RunFrames calls before most checks.
 */
using Wrenna.Tests.Core;
using Wrenna.Tests.Game.Interface;
using static Wrenna.Tests.Menus.CanvasMenus;

namespace Wrenna.Tests.Menus;

/// <summary>Menus drawn on canvases: their animations, lists and selection, played through the frame loop.</summary>
public sealed class CanvasMenuTests
{
    /// <summary>
    /// The states hold no motion; only their names matter, since the menu selects a state by name
    /// and the test asks for it the same way.
    /// </summary>
    private static AnimatorController Poses() => new()
    {
        layers =
        [
            new AnimatorControllerLayer
            {
                name = "Base Layer",
                states = [.. new[] { "OffInstant", "On", "Off", "OnInstant" }.Select(n => new AnimatorState { name = n })],
            },
        ],
    };

    [Fact]
    public void ACustomAnimationMenuPosesItsAnimatorThroughTheFadeAndResumesAReversedFadeWhereItStands()
    {
        SceneObject canvas = Canvas("Shutter");
        canvas.AddComponent<Animator>().Controller = Poses();
        Menu definition = Definition("Shutter", 0, canvas);
        definition.uiTransitionType = QM.UITransition.CustomAnimation;
        // A fade of one second makes 30 frames about half of it, so the menu is turned off in
        // mid-fade.
        definition.fadeSpeed = 1f;
        using QMWorld world = Start(null, definition);
        Menu menu = PlayerMenus.GetMenuWithName("Shutter")!;
        Animator animator = menu.RuntimeCanvas!.GetComponent<Animator>()!;

        menu.TurnOn();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("On"));
        world.Host.RunFrames(30);
        float halfWay = menu.transitionProgress;

        menu.TurnOff();
        AnimatorStateInfo off = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(off.IsName("Off"));
        // The closing animation starts where the opening one stood: at 0.6 of the way open, Off
        // begins at 0.4. The tolerance of 0.05 is three frames of this fade.
        Assert.InRange(off.NormalizedTime, 1f - halfWay - 0.05f, 1f - halfWay + 0.05f);

        // Only about half of the 60-frame fade is left to undo, so 40 frames are enough. A full
        // fade from the start would still be running.
        world.Host.RunFrames(40);
        Assert.True(menu.IsOff());
        // Passing false skips the fade, which selects the OnInstant state instead of On.
        menu.TurnOn(false);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("OnInstant"));
    }

    [Fact]
    public void AProfilesListOnACanvasShowsEachProfileAndAClickSwitchesToIt()
    {
        SceneObject canvas = Canvas("Profiles");
        for (int i = 0; i < 3; i++)
        {
            Button(canvas.Transform, "Slot" + i, 20f, 200f - (30f * i), 501 + i);
        }

        MenuProfilesList list = Element<MenuProfilesList>(0, "List", l =>
        {
            l.maxSlots = 3;
            // The slot IDs must match those given to the buttons above, 501 to 503, because the
            // list finds its buttons by ID.
            l.uiSlots = [new UISlot { uiButtonID = 501 }, new UISlot { uiButtonID = 502 }, new UISlot { uiButtonID = 503 }];
        });
        using QMWorld world = Start(s =>
        {
            s.saveFileName = "Canvas Profiles";
            s.useProfiles = true;
        }, Definition("Profiles", 0, canvas, list));
        // The profile calls below need loaded options, so the test waits until loading has
        // finished.
        world.Host.RunUntil(() => !Options.IsWaitingToLoad && Options.optionsData != null, 60);
        Options options = ZovuDededoz.options!;
        options.RenameProfileID("Day", 0);
        options.CreateProfile("Night");
        // Profile 0 is made active before the menu opens, so the 1 read at the end can only come
        // from the click on the second slot.
        Assert.True(options.SwitchProfileID(0));
        world.Host.RunFrames(6);
        Menu menu = PlayerMenus.GetMenuWithName("Profiles")!;
        menu.TurnOn(false);
        world.Host.RunFrames(2);

        Assert.Equal(["Day", "Night"], new[] { "Slot0", "Slot1" }.Select(s => Live(menu, s + "/Label").GetComponent<UIText>()!.Text));
        // Two profiles fill two of the three slots, and the spare button is hidden.
        Assert.False(Live(menu, "Slot2").ActiveSelf);
        Click(world, menu, "Slot1");
        Assert.Equal(1, Options.GetActiveProfileID());
        Assert.Empty(world.Host.Errors);
    }

    [Fact]
    public void WithAControllerAMenuOfHigherOrderTakesTheSelectionAndGivesItBackAndAClickedButtonIsRemembered()
    {
        SceneObject optionsCanvas = Canvas("Options");
        Button(optionsCanvas.Transform, "Sound", 20f, 200f, 601);
        Button(optionsCanvas.Transform, "Language", 20f, 170f, 602);
        Menu options = Definition("Options", 0, optionsCanvas,
            BagWorld.Button(0, "Sound", 601), BagWorld.Button(1, "Language", 602));
        options.autoSelectFirstVisibleElement = true;
        options.rememberLastSelectedWhenClosed = true;
        SceneObject askCanvas = Canvas("Ask");
        Button(askCanvas.Transform, "Yes", 200f, 200f, 701);
        Menu ask = Definition("Ask", 1, askCanvas, BagWorld.Button(0, "Yes", 701));
        ask.autoSelectFirstVisibleElement = true;
        // Ask ranks above Options, whose order is left at its default, so it takes the selection
        // while both are open.
        ask.navigationOrder = 1;
        using QMWorld world = Start(s => s.inputMethod = InputMethod.KeyboardOrController, options, ask);
        UIEventSystem events = ZovuDededoz.playerMenus!.EventSystem!;
        Menu live = PlayerMenus.GetMenuWithName("Options")!;
        Menu question = PlayerMenus.GetMenuWithName("Ask")!;

        live.TurnOn(false);
        // Turning the menu on selects nothing by itself; the selection appears in the frames that
        // follow.
        Assert.Null(events.CurrentSelectedObject);
        world.Host.RunFrames(2);
        Assert.Same(Live(live, "Sound"), events.CurrentSelectedObject);

        question.TurnOn(false);
        world.Host.RunFrames(2);
        Assert.Same(Live(question, "Yes"), events.CurrentSelectedObject);
        question.TurnOff(false);
        world.Host.RunFrames(2);
        Assert.Same(Live(live, "Sound"), events.CurrentSelectedObject);

        // The click is sent straight to the Language element while Sound is selected. Reopening
        // must therefore choose Language because it was clicked, not because it was first or
        // selected last.
        live.elements[1].ProcessClick(live, 0, MouseState.SingleClick);
        live.TurnOff(false);
        world.Host.RunFrames(2);
        Assert.Null(events.CurrentSelectedObject);
        live.TurnOn(false);
        world.Host.RunFrames(2);
        Assert.Same(Live(live, "Language"), events.CurrentSelectedObject);
    }

    /// <summary>A page closed round the selected control (the remembered one, too) would leave the controller's
    /// selection on a hidden control, from which no move leads anywhere: a shown control takes it over.</summary>
    [Fact]
    public void WithAControllerASelectedControlHiddenWithItsPageGivesTheSelectionToAShownOne()
    {
        SceneObject canvas = Canvas("Desk");
        Button(canvas.Transform, "Open", 20f, 200f, 901);
        RectTransform page = Rect("Page", canvas.Transform, 100f, 100f, 120f, 120f);
        // Shut is a child of Page, so hiding the page hides the button without changing the
        // button's own active flag or its menu element.
        Button(page.Transform, "Shut", 10f, 10f, 902);
        Menu desk = Definition("Desk", 0, canvas, BagWorld.Button(0, "Open", 901), BagWorld.Button(1, "Shut", 902));
        desk.autoSelectFirstVisibleElement = true;
        using QMWorld world = Start(s => s.inputMethod = InputMethod.KeyboardOrController, desk);
        UIEventSystem events = ZovuDededoz.playerMenus!.EventSystem!;
        Menu live = PlayerMenus.GetMenuWithName("Desk")!;
        live.TurnOn(false);
        world.Host.RunFrames(2);
        // The click makes Shut the remembered control and the next call makes it the selected one,
        // so both routes lead to the control about to be hidden.
        live.elements[1].ProcessClick(live, 0, MouseState.SingleClick);
        ZovuDededoz.playerMenus.SelectUIElement(Live(live, "Page/Shut"));
        world.Host.RunFrames(2);
        Assert.Same(Live(live, "Page/Shut"), events.CurrentSelectedObject);

        Live(live, "Page").SetActive(false);
        world.Host.RunFrames(3);
        Assert.Same(Live(live, "Open"), events.CurrentSelectedObject);
        // The menu's own choice must also pass over the hidden button, or a later selection would
        // return to it.
        Assert.Same(Live(live, "Open"), live.GetObjectToSelect());
    }

    [Fact]
    public void AnElementRankedWithTheFrontMenuKeepsItsNavigationInAMenuBehindIt()
    {
        SceneObject canvas = Canvas("Map");
        Button(canvas.Transform, "Road", 20f, 200f, 801);
        Button(canvas.Transform, "Close", 20f, 170f, 802);
        MenuButton road = BagWorld.Button(0, "Road", 801);
        // Only Road gets an order of its own; Close and the menu keep theirs. That difference
        // decides the four assertions below.
        road.navigationOrder = 1;
        Menu map = Definition("Map", 0, canvas, road, BagWorld.Button(1, "Close", 802));
        using QMWorld world = Start(s => s.inputMethod = InputMethod.KeyboardOrController, map);
        Menu live = PlayerMenus.GetMenuWithName("Map")!;
        live.TurnOn(false);
        world.Host.RunFrames(2);

        // A menu of order 1 comes to the front.
        ZovuDededoz.playerMenus!.SetNavigationOrder(1);

        Assert.True(live.elements[0].IsNavigateable);
        Assert.Same(Live(live, "Road"), live.elements[0].GetObjectToSelect(0));
        Assert.False(live.elements[1].IsNavigateable);
        // An element that is not navigable offers no object, so a controller cannot land on it.
        Assert.Null(live.elements[1].GetObjectToSelect(0));
    }

    [Fact]
    public void TwoCharactersSpeakingAtOnceEachGetTheirOwnSubtitlesInTheirColourUntilTheirLineEnds()
    {
        SceneObject canvas = Canvas("Subtitles");
        Rect("Line", canvas.Transform, 10f, 10f, 300f, 20f, 801).SceneObject.AddComponent<UIText>();
        Menu definition = Definition("Subtitles", 0, canvas,
            Element<MenuLabel>(0, "SubsLineLabel", l =>
            {
                l.labelType = QM_LabelType.DialogueLine;
                l.useCharacterColour = true;
                // The label writes into the text object whose ID is 801, the one given to Line
                // above.
                l.linkedUiID = 801;
            }));
        definition.appearType = AppearType.WhenSpeechPlays;
        // Each spoken line gets a copy of this menu, kept in dupSpeechMenus; the test reads that
        // list because looking the menu up by name could not tell the copies apart.
        definition.oneMenuPerSpeech = true;
        definition.uiPositionType = UIPositionType.AboveSpeakingCharacter;
        // A fade of 0.2 s is 12 frames. Three frames after Ann's line ends her menu is still
        // fading, and 20 frames later it is gone.
        definition.fadeSpeed = 0.2f;
        definition.uiTransitionType = QM.UITransition.CanvasGroupFade;
        QMWorld world = QMWorld.Start();
        using QMWorld owner = world;
        // The definition has to be in the manager before the scene loads, since that is when
        // run-time menus are made from it.
        world.References.menuManager!.menus.Add(definition);
        world.Scene("A", _ =>
        {
            new SceneObject("Ann").AddComponent<NPC>().speechColor = new Color(1f, 0.5f, 0.5f, 1f);
            new SceneObject("Bob").AddComponent<NPC>().speechColor = new Color(0.5f, 0.5f, 1f, 1f);
        }).Load("A");
        Options.optionsData!.showSubtitles = true;
        Dialog dialog = ZovuDededoz.dialog!;
        NPC ann = SceneObject.Find("Ann")!.GetComponent<NPC>()!;
        NPC bob = SceneObject.Find("Bob")!.GetComponent<NPC>()!;

        dialog.StartDialog(ann, "Who goes there?", isBackground: true);
        dialog.StartDialog(bob, "Only the sexton, with his lantern and his spade.", isBackground: true);
        world.Host.RunFrames(60);

        List<Menu> shown = ZovuDededoz.playerMenus!.dupSpeechMenus;
        Assert.Equal(2, shown.Count);
        Assert.True(ann.isTalking, "Ann's line still runs");
        // The text objects are kept here because a menu leaves the list when its line is over,
        // after which shown[0] is a different menu.
        UIText[] texts = [.. shown.Select(m => Live(m, "Line").GetComponent<UIText>()!)];
        Assert.Equal("Who goes there?", texts[0].Text);
        Assert.StartsWith("Only the sexton", texts[1].Text, StringComparison.Ordinal);
        Assert.Equal([ann.speechColor, bob.speechColor], texts.Select(t => t.Color));
        Canvas first = shown[0].RuntimeCanvas!;

        // Ann's short line ends first; her subtitles fade out with her words still on them, and go.
        world.Host.RunUntil(() => !ann.isTalking, 300);
        world.Host.RunFrames(3);
        Assert.True(shown[0].IsFadingOut());
        Assert.Equal("Who goes there?", texts[0].Text);
        world.Host.RunFrames(20);
        Assert.Single(shown);
        // The local still holds its reference, so this is true only through the engine's own
        // comparison, which treats a destroyed object as null.
        Assert.True(first == null);
        Canvas second = shown[0].RuntimeCanvas!;

        world.Host.RunUntil(() => !bob.isTalking, 600);
        // Ann's menu has already been removed, and Bob's text must have kept his words throughout.
        Assert.Equal("Only the sexton, with his lantern and his spade.", texts[1].Text);
        world.Host.RunUntil(() => shown.Count == 0, 60);
        Assert.True(second == null);
        Assert.Empty(world.Host.Errors);
    }

    [Fact]
    public void AnInSceneCanvasLinkedAgainActsOnceForOneClick()
    {
        SceneObject canvas = Canvas("Notice");
        // The menu has no direct reference to its canvas, so this ID is the only link: the
        // definition's canvasID must equal it, and the copy placed in the scene carries it too.
        canvas.AddComponent<ConstantID>().constantID = 990;
        Button(canvas.Transform, "Read", 20f, 200f, 991);
        MenuButton read = BagWorld.Button(0, "Read", 991);
        read.buttonClickType = QM_ButtonClickType.CustomScript;
        Menu definition = Definition("Notice", 0, canvas, read);
        (definition.menuSource, definition.canvas, definition.canvasID) = (MenuSource.StagioUiInScene, null, 990);
        using QMWorld world = QMWorld.Start();
        world.References.menuManager!.menus.Add(definition);
        world.Scene("A", _ => SceneObject.Instantiate(canvas)).Load("A");
        Menu menu = PlayerMenus.GetMenuWithName("Notice")!;
        int clicks = 0;
        EventManager.OnMenuElementClick += (_, element, _, _) => clicks += element.title == "Read" ? 1 : 0;

        // Loading the scene has already linked the canvas once. This call links it again, and a
        // click handler added twice would bring the count to 2.
        ZovuDededoz.playerMenus!.AfterSceneAdd();
        menu.TurnOn(false);
        world.Host.RunFrames(2);
        Click(world, menu, "Read");

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Both rows give the speaker UpperRight as its own alignment and differ only in the override
    /// flag. With the flag off that value must be ignored, which leaves LowerCenter.
    /// </summary>
    [Theory]
    [InlineData(false, TextAnchor.LowerCenter)]
    [InlineData(true, TextAnchor.UpperRight)]
    public void SubtitlesOverTheSpeakerTakeTheSpeakersOwnAlignmentWhenItHasOne(bool overrides, TextAnchor expected)
    {
        SceneObject canvas = Canvas("Subtitles");
        Rect("Line", canvas.Transform, 10f, 10f, 300f, 20f, 801).SceneObject.AddComponent<UIText>();
        Menu definition = Definition("Subtitles", 0, canvas,
            Element<MenuLabel>(0, "SubsLineLabel", l => (l.labelType, l.linkedUiID) = (QM_LabelType.DialogueLine, 801)));
        definition.appearType = AppearType.WhenSpeechPlays;
        definition.uiPositionType = UIPositionType.AboveSpeakingCharacter;
        QMWorld world = QMWorld.Start();
        using QMWorld owner = world;
        world.References.menuManager!.menus.Add(definition);
        world.Scene("A", _ =>
        {
            NPC speaker = new SceneObject("Ann").AddComponent<NPC>();
            (speaker.overrideSpeechalignment, speaker.bgSpeechAlignment) = (overrides, TextAnchor.UpperRight);
        }).Load("A");
        // Set after the load, when the options exist, and before the line starts, so that the
        // subtitle menu can appear for it.
        Options.optionsData!.showSubtitles = true;

        ZovuDededoz.dialog!.StartDialog(SceneObject.Find("Ann")!.GetComponent<NPC>()!, "Who goes there?");
        world.Host.RunFrames(10);

        Menu menu = PlayerMenus.GetMenuWithName("Subtitles")!;
        Assert.True(menu.IsOn());
        Assert.Equal(expected, Live(menu, "Line").GetComponent<UIText>()!.Alignment);
    }
}
