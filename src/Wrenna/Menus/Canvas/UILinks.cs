namespace QM;

/// <summary>Finds the UI components under a canvas object by the Constant ID of their scene object.</summary>
public static class UILinks
{
    /// <summary>The first component of the kind on the root or below it whose object carries the ID; none for 0.</summary>
    public static T? FindUnder<T>(SceneObject? root, int constantID)
        where T : Component
    {
        if (root == null || constantID == 0)
        {
            return null;
        }

        foreach (T candidate in root.GetComponentsInChildren<T>(true))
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
}
