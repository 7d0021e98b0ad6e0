// TODO: stand-in until the save system is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class MainData
{
    public bool cursorIsOff;

    public bool inputIsOff;

    public bool interactionIsOff;

    public bool menuIsOff;

    public bool movementIsOff;

    public bool cameraIsOff;

    public bool triggerIsOff;

    public bool playerIsOff;

    public string runtimeVariablesData = "";
    public string customTokenData = "";
}
