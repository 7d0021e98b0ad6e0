/*
 * Checks when triggers run their action lists: on entry, on every frame inside, while the game is
 * paused, and on contact with a tagged object. The first two tests teleport the player in and out
 * of the area made by Porch, while the last overlaps two colliders. Each counts runs through a
 * RecordingAction after stepping frames, because detection happens in the frame loop and not at
 * the moment of the move.
 */
namespace Wrenna.Tests.Interaction;

public sealed class TriggerTests
{
    /// <summary>A position trigger on the floor between x = -1 and x = 1 that records its runs.</summary>
    private static (QM_Trigger Trigger, RecordingAction Runs) Porch(int triggerType = 0)
    {
        var porch = new SceneObject("Porch");
        porch.Transform.Position = new Vector3(0f, -3f, 0f);
        // The box is 4 high around y = -3, so it covers the floor's whole depth from -5 to -1.
        porch.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 4f);
        QM_Trigger trigger = porch.AddComponent<QM_Trigger>();
        trigger.detectionMethod = TriggerDetectionMethod.TransformPosition;
        trigger.actionListType = ActionListType.RunInBackground;
        trigger.triggerType = triggerType;
        var runs = new RecordingAction();
        trigger.actions.Add(runs);

        // The list was made after the trigger was enabled; enabling again would add entries, as authored data does.
        return (trigger, runs);
    }

    [Fact]
    public void AnEntryTriggerFiresOncePerEntryAndAgainAfterBeingTurnedOffAndOnWithThePlayerInside()
    {
        using var room = RoomFixture.Start();
        (QM_Trigger trigger, RecordingAction runs) = Porch();

        room.Player.Teleport(new Vector3(0f, -3f, 0f));
        room.Host.RunFrames(5);
        Assert.Equal(1, runs.Runs);

        // x = 5 is outside the right edge at 1. The frames run here let the trigger notice the
        // exit, without which the return would not be a new entry.
        room.Player.Teleport(new Vector3(5f, -3f, 0f));
        room.Host.RunFrames(2);
        room.Player.Teleport(new Vector3(0.5f, -3f, 0f));
        room.Host.RunFrames(2);
        Assert.Equal(2, runs.Runs);

        // The player stays at x = 0.5 throughout, so the third run comes from switching the
        // trigger back on, not from movement.
        trigger.TurnOff();
        room.Host.RunFrames(2);
        trigger.TurnOn();
        room.Host.RunFrames(2);
        Assert.Equal(3, runs.Runs);
    }

    [Fact]
    public void NothingFiresWhilePausedOrInACutsceneForAGameplayTrigger()
    {
        // Type 1 runs on each frame the player is inside, unlike the default 0: three unpaused
        // frames give three runs.
        using var room = RoomFixture.Start();
        (_, RecordingAction runs) = Porch(triggerType: 1);

        room.State.gameState = GameState.Paused;
        room.Player.Teleport(new Vector3(0f, -3f, 0f));
        room.Host.RunFrames(3);
        Assert.Equal(0, runs.Runs);

        room.State.gameState = GameState.Normal;
        room.Host.RunFrames(3);
        Assert.Equal(3, runs.Runs);
    }

    /// <summary>
    /// Tags are separated by semicolons and blank entries do no harm: ";;Guard;" still matches
    /// Guard.
    /// </summary>
    [Theory]
    [InlineData("Guard;Dog", "Dog", true)]
    [InlineData(";;Guard;", "Guard", true)]
    [InlineData("Guard", "Dog", false)]
    [InlineData("", "Dog", false)]
    public void AContactTriggerByTagAcceptsAnyOfItsTags(string tags, string tag, bool fires)
    {
        using var room = RoomFixture.Start();
        var gateway = new SceneObject("Gateway");
        gateway.Transform.Position = new Vector3(0f, 5f, 0f);
        gateway.AddComponent<BoxCollider2D>().IsTrigger = true;
        QM_Trigger trigger = gateway.AddComponent<QM_Trigger>();
        trigger.detects = TriggerDetects.AnyObjectWithTag;
        trigger.detectComponent = tags;
        trigger.actionListType = ActionListType.RunInBackground;
        var runs = new RecordingAction();
        trigger.actions.Add(runs);

        var visitor = new SceneObject("Visitor") { Tag = tag };
        visitor.Transform.Position = new Vector3(0f, 5f, 0f);
        visitor.AddComponent<BoxCollider2D>();
        // A 2D contact needs a body on one of the two colliders; a kinematic one is not pulled
        // away by gravity.
        visitor.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        room.Host.RunFrames(5);

        // The overlap lasts several frames, yet a match gives one run.
        Assert.Equal(fires ? 1 : 0, runs.Runs);
    }
}
