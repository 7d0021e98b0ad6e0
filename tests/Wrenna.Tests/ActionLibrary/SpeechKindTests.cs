/*
 * Plays speech actions inside cutscenes and checks what is spoken, what is logged and when the
 * list moves on. The tests start a SpeechWorld, wrap their actions in a list with ListOf, start it
 * with Interact and then advance time by hand with world.Run or Host.RunUntil. A Marker placed
 * behind the speech action tells whether the list got past it. The extension class at the end
 * gives access to the runtime variables that hold the speech log.
 */
using Wrenna.Tests.Speech;

namespace Wrenna.Tests.ActionLibrary;

public sealed class SpeechKindTests
{
    private static Cutscene ListOf(params Action[] actions)
    {
        var list = new SceneObject("Lines").AddComponent<Cutscene>();
        list.actions = [.. actions];
        return list;
    }

    [Fact]
    public void SeparatedLinesAreSpokenInTurnWithThePauseBetweenAndTheSecondUnderItsOwnID()
    {
        using var world = SpeechWorld.Start(s =>
        {
            s.separateLines = true;
            s.separateLinePause = 0.5f;
        });
        // The text holds a backslash and an n as two characters, not a line break, and the split
        // happens there. The array gives one line ID to each piece: 4 to "Hello." and 9 to
        // "Goodbye.".
        ActionSpeech speech = ActionSpeech.CreateNew(world.Wrenna, "Hello.\\nGoodbye.", [4, 9]);
        var after = new Marker();
        Cutscene list = ListOf(speech, after);

        list.Interact();
        world.Run(0.1f);
        Assert.Equal("Hello.", speech.speech!.log.fullText);
        Assert.Equal(4, speech.speech.LineID);
        world.Host.RunUntil(() => !speech.speech!.isAlive, 600);
        // Kept by reference so that Assert.Same can show that no new speech has started 0.3 s into
        // the 0.5 s pause. The next 0.4 s brings the total to 0.7 s, past the pause, when the
        // second piece must be showing.
        QM.Speech first = speech.speech!;
        world.Run(0.3f);
        Assert.Same(first, speech.speech);
        world.Run(0.4f);
        Assert.Equal("Goodbye.", speech.speech!.log.fullText);
        Assert.Equal(9, speech.speech.LineID);
        Assert.False(after.ran);
        world.Host.RunUntil(() => after.ran, 900);
        Assert.True(after.ran);
    }

    [Fact]
    public void ABackgroundSplitLineWarnsFinishesAtOnceAndPlaysOnlyItsFirstPiece()
    {
        using var world = SpeechWorld.Start(s => s.separateLines = true);
        ActionSpeech speech = ActionSpeech.CreateNew(world.Wrenna, "One.\\nTwo.", -1, false);
        var after = new Marker();

        ListOf(speech, after).Interact();

        // No time has been advanced since Interact, so the marker can only have run within that
        // call.
        Assert.True(after.ran);
        Assert.Contains(world.Host.Log, e => e.Severity == LogSeverity.Warning &&
            e.Message.StartsWith("Cannot separate multiple speech lines", StringComparison.Ordinal) &&
            e.Message.Contains("'One.'", StringComparison.Ordinal));
        Assert.Equal("One.", speech.speech!.log.fullText);
    }

    [Fact]
    public void SkippingALineEndsItSetsTheExpressionOfItsTokenAndLogsTheWrittenTextOnce()
    {
        using var world = SpeechWorld.Start();
        world.Wrenna.expressions = [new Expression { ID = 3, label = "Cross" }];
        const string text = "[expression:Cross]Not again.";
        ActionSpeech speech = ActionSpeech.CreateNew(world.Wrenna, text, 12);
        Cutscene list = ListOf(speech);
        list.isSkippable = true;
        // Emptied before the run so that Assert.Single counts the entries of this run alone.
        world.Runtime().ClearSpeechLog();

        list.Interact();
        world.Run(0.1f);
        list.Skip();
        world.Run(0.1f);

        Assert.False(world.Dialog.IsAnySpeechPlaying());
        Assert.Equal(3, world.Wrenna.CurrentExpression?.ID);
        // The match is on the raw text with its token, so an entry with the token stripped would
        // not be found.
        SpeechLog logged = Assert.Single(world.Runtime().GetSpeechLog(), l => l.fullText == text);
        Assert.Equal("CharWrenna", logged.speakerName);
        Assert.Equal(12, logged.lineID);
    }

    [Fact]
    public void WaitingForASilentCharacterFinishesInTheSameFrame()
    {
        using var world = SpeechWorld.Start();
        var after = new Marker();
        ListOf(new ActionSpeechWait { speaker = world.Wrenna }, after).Interact();
        Assert.True(after.ran);
    }

    [Fact]
    public void WaitingForAnInactivePlayerWaitsForTheSceneCharacterWhoStandsInForThem()
    {
        using var world = SpeechWorld.Start(extra: _ =>
        {
            // The scene character carries constantID 22, the same as the NPC template given to the
            // player as associatedNPCPrefab below. That shared number is what ties the two
            // together here.
            var standIn = new SceneObject("RookInRoom");
            standIn.AddComponent<NPC>();
            standIn.AddComponent<ConstantID>().constantID = 22;
        });
        SceneObject npcTemplate = SceneObject.CreateTemplate("RookNPC");
        npcTemplate.AddComponent<ConstantID>().constantID = 22;
        SceneObject rookTemplate = SceneObject.CreateTemplate("Rook");
        rookTemplate.AddComponent<ConstantID>().constantID = 21;
        Player rook = rookTemplate.AddComponent<Player>();
        rook.associatedNPCPrefab = npcTemplate.AddComponent<NPC>();
        SettingsManager settings = world.World.Settings;
        settings.playerSwitching = PlayerSwitching.Allow;
        settings.players = [new PlayerPrefab { playerOb = settings.player, ID = 0, isDefault = true },
            new PlayerPrefab { playerOb = rook, ID = 1 }];
        if (ZovuDededoz.player == null)
        {
            StagioObject.Instantiate(settings.player!.SceneObject);
        }

        Assert.NotNull(ZovuDededoz.player);
        NPC standIn = SceneObject.Find("RookInRoom")!.GetComponent<NPC>()!;
        world.Dialog.StartDialog(standIn, "Hold on.", true);
        var after = new Marker();

        ListOf(new ActionSpeechWait { speaker = rook }, after).Interact();
        world.Run(0.1f);
        Assert.False(after.ran);
        world.Host.RunUntil(() => after.ran, 900);
    }

    /// <summary>Notes that the list reached it.</summary>
    private sealed class Marker : Action
    {
        public bool ran;

        /// <summary>
        /// A return of 0 ends the action at once, so the marker adds no delay of its own.
        /// </summary>
        public override float Run()
        {
            ran = true;
            return 0f;
        }
    }
}

internal static class SpeechWorldRuntime
{
    public static RuntimeVariables Runtime(this SpeechWorld world) => ZovuDededoz.runtimeVariables!;
}
