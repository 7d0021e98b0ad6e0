/*
 * Exercises small interface components one at a time: the wrapping selector, button and toggle
 * navigation, the press-any-key check and the typing sounds. Most tests load a fresh world through
 * Room, build one component and drive it by direct calls, posted key events or changed text.
 * Components that need their references when they wake are built on an inactive object, which is
 * switched on last. State changes are checked after running frames, since several of these
 * components react during a frame and not at the moment of the change.
 */
using Wrenna.Tests.Actions;
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Support;

/// <summary>The game's own buttons, selectors and key and typing hooks.</summary>
public sealed class GameControlTests
{
    private static QMWorld Room(InputMethod method = InputMethod.MouseAndKeyboard)
    {
        QMWorld world = QMWorld.Start(settings => settings.inputMethod = method).Scene("Room");
        world.Load("Room");
        return world;
    }

    /// <summary>
    /// The empty override leaves out whatever a selector does with its new value, so the tests see
    /// just the index handling of the base class.
    /// </summary>
    private sealed class Choice : HorizontalSelection
    {
        public override void SetSelection()
        {
        }
    }

    /// <summary>
    /// With three values the indices run from 0 to 2: one step up from 2 gives 0, one step down
    /// from 0 gives 2, and 1 to 2 is a plain step with no wrap.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0)]
    [InlineData(0, -1, 2)]
    [InlineData(1, 1, 2)]
    public void ASelectorWrapsRoundAtBothEnds(int from, int step, int expected)
    {
        using QMWorld world = Room();
        var next = new MenuButton { title = "Next" };
        var previous = new MenuButton { title = "Previous" };
        Choice choice = new SceneObject("Language").AddComponent<Choice>();
        choice.next = next;
        choice.previous = previous;
        choice.selectionCount = 3;
        choice.selectionIndex = from;

        // The selector tells direction by which of its two buttons was clicked, so the sign of
        // step picks the button.
        choice.OnClick(new Menu(), step > 0 ? next : previous, 0, 0);

        Assert.Equal(expected, choice.selectionIndex);
    }

    [Fact]
    public void ASelectorWithoutValuesDoesNotStep()
    {
        using QMWorld world = Room();
        var next = new MenuButton { title = "Next" };
        Choice choice = new SceneObject("Language").AddComponent<Choice>();
        choice.next = next;

        // selectionCount is left unset here. Neither a click nor a direct request for index 4 may
        // then move the index away from 0.
        choice.OnClick(new Menu(), next, 0, 0);
        choice.SetSelection(4);

        Assert.Equal(0, choice.selectionIndex);
    }

    [Fact]
    public void APressSoundIsNeverTheLastOfSeveralAndAnEmptyListGivesNone()
    {
        using var host = TestHost.Start();
        AudioClip Clip(string name) => new() { Name = name };
        var sounds = new KeyboardInputSounds { Press = [Clip("a"), Clip("b"), Clip("c")] };
        // The seed makes the sixty picks repeatable. "a" and "b" must both turn up and "c", the
        // last clip, must not; a list of one clip is the exception and gives that clip.
        Rng.Seed(3);
        var picked = Enumerable.Range(0, 60).Select(_ => sounds.GetRandomPress()!.Name).ToHashSet();
        Assert.Equal(["a", "b"], picked.Order());

        Assert.Equal("a", new KeyboardInputSounds { Press = [Clip("a")] }.GetRandomPress()!.Name);
        Assert.Null(new KeyboardInputSounds().GetRandomPress());
    }

    /// <summary>
    /// The rows cover a usable neighbour, one that is not interactable and one whose object is
    /// inactive. Either shortcoming is enough for the button to pass it over, while the toggle
    /// returns it in all three.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void AButtonTakesItsExplicitNeighbourOnlyWhenUsableWhileAToggleAlwaysTakesIt(bool interactable, bool active,
        bool buttonTakesIt)
    {
        using QMWorld world = Room();
        T Control<T>(string name)
            where T : UISelectable =>
            new SceneObject(name, typeof(RectTransform), typeof(UIImage)).AddComponent<T>();
        CustomButton button = Control<CustomButton>("Save");
        CustomToggle toggle = Control<CustomToggle>("Subtitles");
        UIButton neighbour = Control<UIButton>("Load");
        neighbour.Interactable = interactable;
        neighbour.SceneObject.SetActive(active);
        var explicitRight = new UINavigation { Mode = NavigationMode.Explicit, SelectOnRight = neighbour };
        button.Navigation = explicitRight;
        toggle.Navigation = explicitRight;
        world.Host.RunFrames(1);

        Assert.Equal(buttonTakesIt, button.FindSelectableOnRight() == neighbour);
        Assert.Same(neighbour, toggle.FindSelectableOnRight());
    }

    [Fact]
    public void AButtonDisabledDuringACutsceneKeepsItsLookUntilTheCutsceneEnds()
    {
        using QMWorld world = Room();
        var obj = new SceneObject("Save", typeof(RectTransform), typeof(UIImage));
        CustomButton button = obj.AddComponent<CustomButton>();
        world.Host.RunFrames(1);
        // This first state is the baseline: the button has to be drawn as normal before a kept
        // look can be told from a new one.
        Assert.Equal(SelectionState.Normal, button.lastState);

        world.State.gameState = GameState.Cutscene;
        button.Interactable = false;
        world.Host.RunFrames(1);
        Assert.Equal(SelectionState.Normal, button.lastState);
        // The change is not lost but put off: this flag marks the button for another look, and one
        // frame in normal play then brings the disabled state.
        Assert.True(button.checkStateAfterCutscene);

        world.State.gameState = GameState.Normal;
        world.Host.RunFrames(1);
        Assert.Equal(SelectionState.Disabled, button.lastState);
    }

    [Fact]
    public void AnyKeyIgnoresTheSkipButtonAndTheStickAndFiresOnce()
    {
        using QMWorld world = Room();
        // Return is bound to EndCutscene and D to Horizontal, so those two presses land on inputs
        // the check has to disregard. Space is bound to nothing here and counts simply as a key.
        Input.UseMap(new InputMap([
            new InputAxis("EndCutscene", KeyCode.Return),
            new InputAxis { Name = "Horizontal", Positive = [KeyCode.D], Axis = AxisSource.LeftStickX },
            new InputAxis { Name = "Vertical" }, new InputAxis { Name = "CursorHorizontal" },
            new InputAxis { Name = "CursorVertical" },
        ]));
        var ran = new List<string>();
        var list = new ActionListAsset
        {
            Name = "Continue",
            actionListType = ActionListType.RunInBackground,
            actions = [new Probe(ran, "continue", 0f)],
        };
        var obj = new SceneObject("Title");
        // Kept inactive until actionList and its asset are set, so the check does not wake without
        // a list to run.
        obj.SetActive(false);
        CheckAnyKey check = obj.AddComponent<CheckAnyKey>();
        check.actionList = obj.AddComponent<CallAL>();
        check.actionList.ALToRun = list;
        obj.SetActive(true);

        // Down and up fall in different frames so the press can be seen, and the five frames after
        // it give the list time to run and let a second press count as a new one.
        void Press(KeyCode key)
        {
            Engine.Post(DeviceEvent.KeyDown(key));
            world.Host.RunFrames(1);
            Engine.Post(DeviceEvent.KeyUp(key));
            world.Host.RunFrames(5);
        }

        Press(KeyCode.Return);
        Press(KeyCode.D);
        Assert.Empty(ran);

        Press(KeyCode.Space);
        // The second press shows that the check is spent: the list must still have run just once.
        Press(KeyCode.Space);
        Assert.Equal(["continue"], ran);
    }

    [Fact]
    public void TypingClicksErasingSoundsOnceARunAndALoadedTextIsSilent()
    {
        using QMWorld world = Room();
        var press = new AudioClip { Name = "press" };
        var erase = new AudioClip { Name = "erase" };
        var speaker = new SceneObject("Keys", typeof(AudioSource));
        Sound sound = speaker.AddComponent<Sound>();
        var field = new SceneObject("Name", typeof(RectTransform));
        field.SetActive(false);
        UIText text = field.AddComponent<UIText>();
        InputSfx sfx = field.AddComponent<InputSfx>();
        sfx.Sound = sound;
        sfx.KeyboardSounds = new KeyboardInputSounds { Erase = erase, Press = [press] };
        field.SetActive(true);
        world.Host.RunFrames(1);

        // The clip is cleared first, so null means that this change of text played nothing, not
        // that an earlier sound was left behind. The frame is needed for the component to notice
        // the new text.
        AudioClip? Heard(string newText)
        {
            sound.CurrentClip = null;
            text.Text = newText;
            world.Host.RunFrames(1);
            return sound.CurrentClip;
        }

        // Longer text clicks and shorter text plays the erase sound, but the second deletion in a
        // row belongs to the same run and stays silent.
        Assert.Same(press, Heard("Wr"));
        Assert.Same(erase, Heard("W"));
        Assert.Null(Heard(""));

        // Going from empty to "Wrenna" would click as typing does; after the loading event the
        // change counts as restored text and makes no sound.
        EventManager.OnFinishLoading?.Invoke();
        Assert.Null(Heard("Wrenna"));
    }
}
