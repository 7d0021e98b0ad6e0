/*
 * Runs a small coroutine scene from a cutscene's action list and checks that the list moves on
 * once the scene has finished, whether it is played through or skipped. Porch builds the room, the
 * scripted object and a two-action list: the first action calls PorchScene.Play, which hands its
 * steps to the script base, and the second records that control came back. The scene's own log
 * shows how far its steps got. The last two tests use the script's timing and character lookup
 * directly, with no cutscene.
 */
using Wrenna.Tests.Interaction;

namespace Wrenna.Tests.Game.Support;

public sealed class ExtendedScriptTests
{
    /// <summary>A scripted scene as the game writes them: a line, a walk in pixels, a pause in ticks.</summary>
    private sealed class PorchScene : ExtendedScript
    {
        public readonly List<string> Log = [];

        /// <summary>
        /// Porch names this method as the string "Play" in FuncName, so renaming it means changing
        /// that string too. The action travels on to Execute together with the steps.
        /// </summary>
        public void Play(ActionExecuteScript action) => Execute(Steps(), action);

        private IEnumerable<RoutineWait> Steps()
        {
            Char wrenna = cWrenna!;
            // Each entry is logged just before its step starts, so "walk" in the log means the
            // line is over and the walk is being started.
            Log.Add("say");
            yield return StartRoutine(wrenna.GSay("Nobody home."));
            Log.Add("walk");
            yield return StartRoutine(wrenna.Walk(100, 180));
            Log.Add("wait");
            yield return StartRoutine(Wait(40));
            yield return StartRoutine(wrenna.GSay("Odd."));
            Log.Add("done");
            // Calling Finish alone would run nothing, because an iterator does its work as it is
            // enumerated; its steps are therefore yielded on one by one.
            foreach (RoutineWait step in Finish())
            {
                yield return step;
            }
        }
    }

    private static (RoomFixture Room, PorchScene Script, Cutscene List, RecordingAction After) Porch()
    {
        RoomFixture room = RoomFixture.Start(extra: _ =>
        {
            var wrenna = new SceneObject("CharWrenna");
            // The walk's pixel target (100, 180) comes out as world (5, -3), so this start gives a
            // level walk of nine units to the right.
            wrenna.Transform.Position = new Vector3(-4f, -3f, 0f);
            wrenna.AddComponent<NPC>();
            new SceneObject("Porch").AddComponent<PorchScene>();
        });
        var after = new RecordingAction();
        Cutscene list = new SceneObject("PorchList").AddComponent<Cutscene>();
        // The porch object is looked up by name, which needs the fixture above to have built it
        // already.
        list.actions.Add(new ActionExecuteScript { linkedObject = SceneObject.Find("Porch"), FuncName = "Play" });
        list.actions.Add(after);
        return (room, SceneObject.Find("Porch")!.GetComponent<PorchScene>()!, list, after);
    }

    [Fact]
    public void AScriptedSceneSpeaksWalksWaitsAndHandsTheListBack()
    {
        (RoomFixture room, PorchScene script, Cutscene list, RecordingAction after) = Porch();
        using RoomFixture _ = room;
        Char wrenna = SceneObject.Find("CharWrenna")!.GetComponent<Char>()!;

        list.Interact();
        // Two frames in, the first line is still being spoken, so the recording action behind the
        // script must not have run yet.
        room.Host.RunFrames(2);
        Assert.True(wrenna.isTalking);
        Assert.Equal(0, after.Runs);
        room.Host.RunUntil(() => after.Runs == 1, 3000);

        Assert.Equal(["say", "walk", "wait", "done"], script.Log);
        RoomFixture.AssertArrived(5f, wrenna.Transform.Position.X);
        RoomFixture.AssertArrived(-3f, wrenna.Transform.Position.Y);
        Assert.False(ExtendedScript.bSkipping);
    }

    [Fact]
    public void ASkipPutsTheWalkerAtThePathsEndFacingAlongItAndStartsNoMoreLines()
    {
        (RoomFixture room, PorchScene script, Cutscene list, RecordingAction after) = Porch();
        using RoomFixture _ = room;
        Char wrenna = SceneObject.Find("CharWrenna")!.GetComponent<Char>()!;
        var lines = new List<string>();
        EventManager.OnStartSpeech += (_, _, text, _) => lines.Add(text);
        list.Interact();
        // The five extra frames put the walker between the two ends of its path, so the skip has a
        // walk to cut short.
        room.Host.RunUntil(() => script.Log.Contains("walk"), 3000);
        room.Host.RunFrames(5);
        Assert.True(wrenna.IsMovingAlongPath());

        ZovuDededoz.actionListManager!.EndCutscene();
        room.Host.RunUntil(() => after.Runs == 1, 100);

        // The steps still run to the end after a skip, which is why the log is complete, yet
        // "Odd." is missing from the spoken lines because it would have started after the skip.
        Assert.Equal(["say", "walk", "wait", "done"], script.Log);
        Assert.Equal(["Nobody home."], lines);
        Assert.InRange(wrenna.Transform.Position.X, 4.98f, 5.02f);
        Assert.Equal(-3f, wrenna.Transform.Position.Y, 3);
        // The path runs from x -4 to 5, so facing along it means a positive X.
        Assert.True(wrenna.lookDirection.X > 0f);
        Assert.False(wrenna.IsMovingAlongPath());
    }

    [Fact]
    public void AWaitCountsPhysicsStepsPerFrameSoASecondIsFiftyFrames()
    {
        using RoomFixture room = RoomFixture.Start();
        PorchScene script = new SceneObject("Timer").AddComponent<PorchScene>();

        // The float overload counts seconds and the int one ticks. Both must last 50 or 51 frames,
        // so 40 ticks equal one second, and each frame counts as one step of 1/50 second.
        foreach (IEnumerable<RoutineWait> wait in new[] { script.Wait(1f), script.Wait(40) })
        {
            Routine routine = script.StartRoutine(wait);
            int frames = room.Host.RunUntil(() => !routine.IsRunning);
            Assert.InRange(frames, 50, 51);
        }
    }

    [Fact]
    public void AMissingCharacterIsNamedInTheLog()
    {
        using RoomFixture room = RoomFixture.Start();
        PorchScene script = new SceneObject("Timer").AddComponent<PorchScene>();
        // Expected errors are declared before the lookups that log them: one for a name that
        // matches no object, one for an object that exists but has no character. The third lookup
        // passes true and has no message of its own declared.
        room.Host.ExpectError("No object named CharNobody");
        room.Host.ExpectError("Timer has no character component");

        Assert.Null(script.GetChar("CharNobody"));
        Assert.Null(script.GetChar("Timer"));
        Assert.Null(script.GetChar("CharNobody", true));
    }
}
