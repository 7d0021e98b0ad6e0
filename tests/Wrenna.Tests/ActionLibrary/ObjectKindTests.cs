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
        prop.Transform.LocalPosition = new Vector3(-2f, 0f, 0f);
        ActionTransform move = ByTwo(prop);

        move.AssignValues(null);
        move.Run();
        prop.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        move.Skip();

        Assert.Equal(0f, prop.Transform.LocalPosition.X, 3);
    }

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

        Assert.Equal(ResultAction.RunCutscene, send.End([send]).resultAction);
    }
}
