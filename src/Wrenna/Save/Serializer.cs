// TODO: stand-in until the save system is built.
namespace QM;

/// <summary>Finds scene objects by constant ID.</summary>
public static partial class Serializer
{
    public static T? returnComponent<T>(int constantID, SceneObject? sceneObject = null)
        where T : Component
    {
        if (constantID == 0)
        {
            return null;
        }

        IEnumerable<T> candidates = sceneObject != null
            ? sceneObject.Scene.FindObjectsOfType<T>(true)
            : SceneObject.FindObjectsOfType<T>(true);
        foreach (T candidate in candidates)
        {
            foreach (ConstantID id in candidate.SceneObject.GetComponents<ConstantID>())
            {
                if (id.constantID == constantID)
                {
                    return candidate;
                }
            }
        }

        return null;
    }

    public static ConstantID? returnConstantID(int constantID) =>
        constantID == 0 ? null : SceneObject.FindObjectsOfType<ConstantID>(true)
            .FirstOrDefault(c => c.constantID == constantID);
}
