namespace Wrenna.Tests.Actions;

public sealed class ParameterValueTests
{
    [Fact]
    public void AnEngineObjectParameterKeepsASceneObjectItIsGiven()
    {
        using var host = TestHost.Start();
        var lamp = new SceneObject("Lamp");
        var parameter = new ActionParameter(0) { parameterType = ParameterType.StagioObject };

        parameter.SetValue((StagioObject)lamp);

        Assert.Same(lamp, parameter.objectValue);
        Assert.Null(parameter.sceneObject);
    }
}
