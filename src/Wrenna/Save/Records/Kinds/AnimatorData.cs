namespace QM;

/// <summary>The record of RememberAnimator: controller, parameters, layer weights, states or the sprite animation.</summary>
public class AnimatorData : RememberData
{
    public string controllerID = "";
    public string parameterData = "";
    public string layerWeightData = "";
    public string stateData = "";
    public string spriteAnimData = "";
}
