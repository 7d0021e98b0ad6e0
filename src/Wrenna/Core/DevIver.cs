// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>The framework's shared static helpers.</summary>
public static partial class DevIver
{
    /// <summary>Runs an action-list asset and gives the run-time list made for it.</summary>
    public static ActionList? RunActionListAsset(ActionListAsset? asset, int parameterID = -1, int parameterValue = 0)
    {
        _ = asset;
        _ = parameterID;
        _ = parameterValue;
        return null;
    }

    /// <summary>The point on the nav mesh that a screen-space point stands for.</summary>
    public static Vector3 GetScreenNavMesh(Vector3 point) => point;
}
