/*
 * Builds a small game world in code, so that the tape puzzle can be tested without the shipped
 * content. Start fills the world's speech lines, global variables and menu first, then registers
 * Build as the builder of the "Computer" scene and loads it. Build creates the components and
 * joins them through one shared Variables component, which holds the puzzle's state. Tests act
 * through Click and ClickWord, and read the outcome through the indexer, Texts and the component
 * properties. Disposing the fixture disposes the world.
 */
using Wrenna.Tests.Core;
using Wrenna.Tests.Speech;

namespace Wrenna.Tests.Game.Puzzles;

/// <summary>
/// The computer's tape analysis in a room: the "AudioAnalysis" menu's buttons, a speech catalogue whose "TAPE" lines
/// have generated tones as voices, two recordings, and the player, selection, catalogue and composer wired together.
/// </summary>
internal sealed class TapeFixture : IDisposable
{
    /// <summary>
    /// The "T1" in front is part of the line's text in the catalogue, but the subtitles show the
    /// line without it: "T1 Good evening." is heard with "Good evening.". Records find their voices
    /// by these texts, so a record's line has to match its speech line.
    /// </summary>
    public static string[] Tape1 => ["T1 Good evening.", "T1 Nobody home?"];

    public static string[] Tape2 =>
    [
        "T2 Hello Erica, it's your father.", "T2 Call Wrenna Vask, and call her now!", "T2 hello again.",
    ];

    public const string Appended = "T3 Bye bye.";

    /// <summary>
    /// Private, because a fixture is usable only after Start has loaded the scene: until Build has
    /// run, the properties marked null! really are null.
    /// </summary>
    private TapeFixture(QMWorld world) => World = world;

    public QMWorld World { get; }

    public TestHost Host => World.Host;

    public Variables Vars { get; private set; } = null!;

    public RecordingPlayer Player { get; private set; } = null!;

    public TapeRecordSelection Selection { get; private set; } = null!;

    public LoadAvailableWords Catalogue { get; private set; } = null!;

    public CustomMessage Composer { get; private set; } = null!;

    public SceneObject WordsPanel { get; private set; } = null!;

    public SceneObject MessagePanel { get; private set; } = null!;

    public TapeRecords Records { get; private set; } = null!;

    public static TapeFixture Start(string[]? languages = null)
    {
        var world = QMWorld.Start();
        var fixture = new TapeFixture(world);
        SpeechManager speech = world.References.speechManager!;
        // Without an argument the catalogue has the single language "English"; a test of other
        // languages passes its own list, which replaces this one.
        speech.languages.AddRange(languages ?? ["English"]);
        speech.autoNameSpeechFiles = false;
        int id = 1;
        foreach (string line in Tape1.Concat(Tape2).Append(Appended))
        {
            // IDs run from 1 through both tapes to the appended line, and the tone lasts 0.2 s
            // plus 0.1 s per ID. Tape1 therefore has clips of 0.3 s and 0.4 s, 0.7 s together, and
            // the playback tests count on these lengths: a line put in front shifts them all.
            speech.lines.Add(new SpeechLine
            {
                lineID = id,
                text = line,
                customAudioClip = SpeechWorld.Tone("tape" + id, 0.2f + (0.1f * id)),
            });
            id++;
        }

        // The puzzle flags live as bits of three global integers.
        foreach (int flags in new[] { 2, 3, 71 })
        {
            world.References.variablesManager!.vars.Add(new GVar { id = flags, label = "Flags" + flags, type = VariableType.Integer });
        }

        var menu = new Menu { title = "AudioAnalysis", ID = 0, appearType = AppearType.Manual };
        foreach (string title in new[] { "PlayPause", "Stop", "Next", "Previous", "Clear", "EraseLast", "ProcessMessage" })
        {
            var button = new MenuButton();
            button.Declare();
            // Set after Declare, so that nothing Declare assigns can replace it. Click finds the
            // button by this title.
            button.title = title;
            menu.elements.Add(button);
        }

        var label = new MenuLabel();
        label.Declare();
        label.title = "CreepyMessage";
        label.label = "A BB CCC";
        menu.elements.Add(label);
        world.References.menuManager!.menus.Add(menu);

        // Has to be assigned before the scene loads, since Build hands Records on to Selection.
        fixture.Records = new TapeRecords
        {
            Name = "TapeRecords",
            Records = [new Record { Title = "One", DialogueLines = [.. Tape1] }, new Record { Title = "Two", DialogueLines = [.. Tape2] }],
        };
        var message = new TapeRecords { Name = "Message", Records = [new Record { DialogueLines = [Appended] }] };
        // This call names the scene and its builder; the objects come into being with the load
        // that follows.
        world.Scene("Computer", _ => fixture.Build(message));
        world.Load("Computer");
        return fixture;
    }

    private void Build(TapeRecords message)
    {
        var analysis = new SceneObject("Analysis");
        Vars = analysis.AddComponent<Variables>();
        // The tape starts on recording 1, stopped at position 0. PlayPosition_Max is 0 here too,
        // and the components raise it to the record's length during the load.
        Vars.vars.AddRange([
            Var("RecordingNumber", VariableType.Integer, 1), Var("HighestFinishedAnalyze", VariableType.Integer, 1),
            Var("NormalizeIteration", VariableType.Integer, 0), Var("PlayPosition", VariableType.Float, 0),
            Var("PlayPosition_Max", VariableType.Float, 0), Var("CurrentCustomMessage", VariableType.String, 0),
            Var("FinalMessage", VariableType.String, 0), Var("IsPlaying", VariableType.Boolean, 0),
            Var("IsAnimatingWords", VariableType.Boolean, 0), Var("HasShownCreepyMessage", VariableType.Boolean, 0),
        ]);
        foreach (string answer in new[]
                 {
                     "IsGreetingCharles", "IsGreetingGrandma", "IsGreetingJoseph", "IsGreetingFather",
                     "IsGreetingWrenna", "IsGreetingBaby", "IsGreetingFirstborn", "HasEricaName", "HasCharlesIntro",
                     "HasWrennaRequest", "HasAskedForVisit", "IsSentenceInRightOrder",
                 })
        {
            Vars.vars.Add(Var(answer, VariableType.Boolean, 0));
        }

        WordsPanel = new SceneObject("Words", typeof(RectTransform));
        MessagePanel = new SceneObject("Message", typeof(RectTransform));
        SceneObject template = SceneObject.CreateTemplate("Word");
        template.AddComponent<RectTransform>();
        template.AddComponent<WordButton>();
        SceneObject text = SceneObject.CreateTemplate("Text");
        text.AddComponent<RectTransform>();
        text.AddComponent<UIText>();
        // The text is a child of the word, which is where Texts and ClickWord look for it.
        text.Transform.SetParent(template.Transform, false);

        var playerObject = new SceneObject("Player");
        var source = playerObject.AddComponent<AudioSource>();
        // Keeps the source silent until the player starts it, so a test begins with a stopped
        // tape.
        source.PlayOnAwake = false;
        Player = playerObject.AddComponent<RecordingPlayer>();
        Player.variables = Vars;
        Player.audioSource = source;
        Player.timeSlider = new SceneObject("PlayPosition", typeof(RectTransform)).AddComponent<CustomSlider>();
        // Tests seek by writing seconds to this slider, up to 0.7 for the first tape, so its upper
        // end must lie above that.
        Player.timeSlider.MaxValue = 100;
        Player.subtitles = new SceneObject("Subtitles", typeof(RectTransform)).AddComponent<UIText>();

        Composer = analysis.AddComponent<CustomMessage>();
        Composer.Variables = Vars;
        // Both of the composer's variable sets are the same component here, so a value written
        // through one is seen through the other.
        Composer.AnalysisVariables = Vars;
        Composer.MessagePanel = MessagePanel;
        Composer.ButtonTemplate = template;

        Catalogue = analysis.AddComponent<LoadAvailableWords>();
        Catalogue.Player = Player;
        Catalogue.Variables = Vars;
        Catalogue.WordsPanel = WordsPanel;
        Catalogue.WordTemplate = template;
        Catalogue.CustomMessage = Composer;

        Selection = analysis.AddComponent<TapeRecordSelection>();
        Selection.Variables = Vars;
        Selection.Player = Player;
        Selection.TapeRecords = Records;
        Selection.CustomMessageRecords = message;
    }

    /// <summary>
    /// The start value goes into val whatever the type, so 0 gives a false Boolean; text and float
    /// fields keep GVar's own defaults.
    /// </summary>
    public static GVar Var(string label, VariableType type, int value) =>
        new() { label = label, type = type, val = value };

    public GVar this[string label] => Vars.GetVariable(label)!;

    public Menu Menu => PlayerMenus.GetMenuWithName("AudioAnalysis")!;

    /// <summary>Clicks a button of the analysis menu, as the menu service does for a player's click.</summary>
    public void Click(string title)
    {
        MenuElement element = Menu.elements.First(e => e.title == title);
        // Raises the click event directly, without asking whether the button is visible or under
        // the pointer. An unknown title has already thrown in First.
        ZovuDededoz.eventManager!.Call_OnMenuElementClick(Menu, element, 0, (int)MouseState.SingleClick);
    }

    /// <summary>
    /// Takes direct children in panel order and copies them to a list, so a click that changes the
    /// panel does not disturb a loop over the result.
    /// </summary>
    public List<SceneObject> Children(SceneObject panel) =>
        Enumerable.Range(0, panel.Transform.ChildCount).Select(i => panel.Transform.GetChild(i).SceneObject).ToList();

    public List<string> Texts(SceneObject panel) =>
        Children(panel).Select(c => c.GetComponentInChildren<UIText>(true)!.Text).ToList();

    /// <summary>Clicks the word of the panel with that text.</summary>
    public void ClickWord(SceneObject panel, string word) =>
        Children(panel).First(c => c.GetComponentInChildren<UIText>(true)!.Text == word)
            .GetComponent<UIButton>()!.OnSubmit(new BaseEventData(null));

    public void Dispose() => World.Dispose();
}
