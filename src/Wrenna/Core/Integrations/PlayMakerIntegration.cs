/*
 * Answers calls to the state-machine tool with fixed results, so that code using it compiles and
 * runs without the tool. No argument is read and no state is kept, so null objects and unknown
 * names are accepted, and the order of calls does not matter.
 */
namespace QM;

/// <summary>The link to an outside state-machine scripting tool, absent from this build: reads give defaults and
/// writes do nothing.</summary>
public static class PlayMakerIntegration
{
    public static bool IsDefinePresent() => false;

    public static bool HasFSM(SceneObject? sceneObject) => false;

    public static void CallEvent(SceneObject? linkedObject, string eventName, string fsmName)
    {
    }

    public static void CallEvent(SceneObject? linkedObject, string eventName)
    {
    }

    public static int GetInt(string name, bool variables) => 0;

    public static bool GetBool(string name, bool variables) => false;

    public static float GetFloat(string name, bool variables) => 0f;

    public static string GetString(string name, bool variables) => "";

    public static Vector3 GetVector3(string name, bool variables) => Vector3.Zero;

    /// <summary>
    /// The value is dropped: after SetInt with 5, GetInt for the same name still gives 0.
    /// </summary>
    public static void SetInt(string name, int value, bool variables)
    {
    }

    public static void SetBool(string name, bool value, bool variables)
    {
    }

    public static void SetString(string name, string value, bool variables)
    {
    }

    public static void SetFloat(string name, float value, bool variables)
    {
    }

    public static void SetVector3(string name, Vector3 value, bool variables)
    {
    }
}
