using Wrenna.Tests.Core;

namespace Wrenna.Tests.Actions;

public sealed class VariableLinkTests
{
    [Fact]
    public void AValueRestoredFromTheRoomsRecordIsNotOverwrittenByItsScriptLink()
    {
        using var world = QMWorld.Start();
        world.Scene("Study", _ =>
        {
            var desk = new SceneObject("Desk", typeof(Variables), typeof(RememberVariables));
            desk.GetComponent<RememberVariables>()!.constantID = 70;
            desk.GetComponent<Variables>()!.vars =
                [new GVar { id = 0, label = "Drawers", type = VariableType.Integer, link = VarLink.CustomScript, updateLinkOnStart = true }];
        }).Scene("Hall");
        SceneLoader.SetBuildScenes(["Study", "Hall"]);

        // A script that only hands out its own value when asked.
        int scriptValue = 3;
        Delegate_OnVariableUpload ask = (variable, _) => variable.val = scriptValue;
        EventManager.OnDownloadVariable += ask;
        try
        {
            world.Load("Study");
            Variables desk = SceneObject.Find("Desk")!.GetComponent<Variables>()!;
            Assert.Equal(3, desk.vars[0].val);
            scriptValue = 5;
            world.Changer.ChangeScene(new SceneInfo("Hall"), true);
            world.Host.RunFrames(3);
            scriptValue = 9;
            world.Changer.ChangeScene(new SceneInfo("Study"), true);
            world.Host.RunFrames(3);

            Assert.Equal(5, SceneObject.Find("Desk")!.GetComponent<Variables>()!.vars[0].val);
        }
        finally
        {
            EventManager.OnDownloadVariable -= ask;
        }
    }
}
