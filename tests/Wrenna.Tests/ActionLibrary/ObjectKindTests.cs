/*
 * Checks actions that move, tag-check, message, create, replace and teleport scene objects. Tests
 * start a world with an empty room, build the objects they need in code, call AssignValues and
 * then Run, Skip or CheckCondition, and read the result from the object, a parameter or the log.
 * The transform tests overwrite the position between Run and Skip to imitate an interrupted move,
 * because no frames are run.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.ActionLibrary;

public sealed class ObjectKindTests
{
    private static QMWorld StartRoom()
    {
        QMWorld world = QMWorld.Start();
        world.Scene("Room");
        world.Load("Room");
        return world;
    }

    /// <summary>
    /// Describes a relative move of 2 along X over one second, so the target depends on where the
    /// object stands when it is worked out.
    /// </summary>
    private static ActionTransform ByTwo(Moveable prop) => new()
    {
        linkedProp = prop,
        toBy = ToBy.By,
        newVector = new Vector3(2f, 0f, 0f),
        transitionTime = 1f,
    };

    [Fact]
    public void TransformBySkippedAfterRunningEndsOneOffsetAway()
    {
        using QMWorld world = StartRoom();
        Moveable prop = new SceneObject("Crate").AddComponent<Moveable>();
        ActionTransform move = ByTwo(prop);

        move.AssignValues(null);
        move.Run();
        prop.Transform.LocalPosition = new Vector3(1f, 0f, 0f); // half-way when the skip comes
        // The skip must use the target fixed by Run: 0 + 2 = 2. Adding the offset to the half-way
        // position would give 3.
        move.Skip();

        Assert.Equal(2f, prop.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void TransformByForgetsItsTargetOnceTheSkipBackupsAreRenewed()
    {
        using QMWorld world = StartRoom();
        Moveable prop = new SceneObject("Crate").AddComponent<Moveable>();
        ActionTransform move = ByTwo(prop);
        move.AssignValues(null);
        move.Run();
        move.Skip();

        // A later run of the list, skipped before it reaches the action, starts from where the crate now stands.
        ZovuDededoz.actionListManager!.ResetSkipVars(true);
        move.AssignValues(null);
        move.Skip();

        Assert.Equal(4f, prop.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void TransformByToAZeroTargetIsNotOffsetTwice()
    {
        using QMWorld world = StartRoom();
        Moveable prop = new SceneObject("Crate").AddComponent<Moveable>();
        // Starting at -2 puts the target at exactly zero, so a zero vector cannot be taken to mean
        // "no target yet". Doing so would offset again from -1 and end at 1.
        prop.Transform.LocalPosition = new Vector3(-2f, 0f, 0f);
        ActionTransform move = ByTwo(prop);

        move.AssignValues(null);
        move.Run();
        prop.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        move.Skip();

        Assert.Equal(0f, prop.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// "Do" is the beginning of "Door", so matching on part of the text would wrongly accept it.
    /// </summary>
    [Theory]
    [InlineData("Door", true)]
    [InlineData("Window", true)]
    [InlineData("Do", false)]
    public void TagCheckMatchesWholeTagsOfTheList(string tag, bool expected)
    {
        using QMWorld world = StartRoom();
        var ob = new SceneObject("Thing") { Tag = tag };
        ActionTagCheck check = ActionTagCheck.CreateNew(ob, "Door;Window");

        check.AssignValues(null);

        Assert.Equal(expected, check.CheckCondition());
    }

    [Fact]
    public void InteractWithAnObjectWhoseCutsceneStartsAtOnceHandsOverToIt()
    {
        using QMWorld world = StartRoom();
        var ob = new SceneObject("Door");
        ob.AddComponent<Cutscene>();
        var send = new ActionSendMessage { linkedObject = ob, messageToSend = MessageToSend.Interact };

        send.AssignValues(null);
        send.Run();

        // End is given the list it belongs to and answers RunCutscene, which passes control to the
        // door's cutscene.
        Assert.Equal(ResultAction.RunCutscene, send.End([send]).resultAction);
    }
}

/// <summary>
/// Covers the actions that put objects into the scene or move them within it. Templates made with
/// CreateTemplate are not scene objects themselves, which is what separates "already there" from
/// "to be created".
/// </summary>
public sealed class PlacementKindTests
{
    private static QMWorld StartRoom()
    {
        QMWorld world = QMWorld.Start();
        world.Scene("Room");
        world.Load("Room");
        return world;
    }

    [Fact]
    public void AddingAnObjectAlreadyInTheSceneCreatesNothing()
    {
        using QMWorld world = StartRoom();
        var lamp = new SceneObject("Lamp");
        ActionInstantiate add = ActionInstantiate.CreateNew_Add(lamp);

        add.AssignValues(null);
        add.Run();

        // The search includes inactive objects, so a hidden duplicate would be found too.
        Assert.Single(SceneObject.FindObjectsOfType<Transform>(true), t => t.SceneObject.Name == "Lamp");
        Assert.Contains(world.Host.Log, e => e.Message.Contains("won't be instantiated", StringComparison.Ordinal));
    }

    [Fact]
    public void AddingATemplateRelativeToAnObjectPlacesTheCopyAlongItsAxesAndHandsItToAParameter()
    {
        using QMWorld world = StartRoom();
        SceneObject template = SceneObject.CreateTemplate("Bird");
        template.Transform.Position = new Vector3(1f, 2f, 0f);
        var perch = new SceneObject("Perch");
        perch.Transform.Position = new Vector3(10f, 0f, 0f);
        // Receives the new object: its ID, 4, is the one passed to the factory below.
        var spawned = new ActionParameter { ID = 4, parameterType = ParameterType.SceneObject };
        ActionInstantiate add = ActionInstantiate.CreateNew_Add(template, 4);
        add.positionRelativeTo = PositionRelativeTo.RelativeToGameObject;
        add.relativeGameObject = perch;

        add.AssignValues([spawned]);
        add.Run();

        SceneObject copy = Assert.IsType<SceneObject>(spawned.sceneObject);
        Assert.Equal("Bird", copy.Name);
        // The template's own position serves as an offset from the perch: (10, 0, 0) + (1, 2, 0) =
        // (11, 2, 0).
        Assert.Equal(new Vector3(11f, 2f, 0f), copy.Transform.Position);
    }

    [Fact]
    public void ReplacingWithoutTheObjectToRemoveWarnsAndCreatesNothing()
    {
        using QMWorld world = StartRoom();
        SceneObject template = SceneObject.CreateTemplate("Bird");
        // Egg exists only as a template, so the scene holds nothing to remove and the whole swap
        // is called off before Bird is created.
        ActionInstantiate replace = ActionInstantiate.CreateNew_Replace(template, SceneObject.CreateTemplate("Egg"));

        replace.AssignValues(null);
        replace.Run();

        Assert.Null(SceneObject.Find("Bird"));
        Assert.Contains(world.Host.Log, e => e.Message.Contains("Cannot perform swap", StringComparison.Ordinal));
    }

    [Fact]
    public void TeleportPutsAnObjectOnItsMarker()
    {
        using QMWorld world = StartRoom();
        var crate = new SceneObject("Crate");
        var marker = new SceneObject("Spot").AddComponent<Marker>();
        marker.Transform.Position = new Vector3(3f, -1f, 0f);
        ActionTeleport teleport = ActionTeleport.CreateNew(crate, marker);
        teleport.AssignValues(null);
        teleport.Run();

        Assert.Equal(new Vector3(3f, -1f, 0f), crate.Transform.Position);
    }
}

/// <summary>
/// Ties the message action to the components that answer it, so it covers both the sending and the
/// receiving side.
/// </summary>
public sealed class SwitchComponentTests
{
    [Fact]
    public void LightsAndParticlesAnswerTheMessagesThatActionsSend()
    {
        using QMWorld world = QMWorld.Start();
        world.Scene("Room").Load("Room");
        var lamp = new SceneObject("Lamp", typeof(Light));
        lamp.AddComponent<LightSwitch>();
        var brazier = new SceneObject("Brazier", typeof(ParticleSystem));
        brazier.GetComponent<ParticleSystem>()!.MaxParticles = 12;
        brazier.AddComponent<ParticleSwitch>();
        // Both start switched off, which lets the final assertions show the effect of the
        // messages.
        Assert.False(lamp.GetComponent<Light>()!.Enabled);
        Assert.False(brazier.GetComponent<ParticleSystem>()!.IsAlive);

        // The two targets get different messages: TurnOn for the light and Interact for the
        // particles, which were off and so come on.
        foreach (var (target, message) in new[] { (lamp, MessageToSend.TurnOn), (brazier, MessageToSend.Interact) })
        {
            var send = new ActionSendMessage { linkedObject = target, messageToSend = message };
            send.AssignValues(null);
            send.Run();
        }

        Assert.True(lamp.GetComponent<Light>()!.Enabled);
        Assert.True(brazier.GetComponent<ParticleSystem>()!.IsAlive);
    }
}
