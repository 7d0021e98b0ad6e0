/*
 * Swaps one entry in a renderer's list of materials. AssignValues settles which object holds the
 * renderer, either the player's or an authored one, and which material to use; Run then reads the
 * renderer's materials, replaces one and assigns them back. Run finishes in a single call and
 * never makes the list wait.
 */
namespace QM;

/// <summary>Replaces one material of an object's renderer.</summary>
public class ActionChangeMaterial : Action
{
    public int constantID;
    public int parameterID = -1;
    public bool isPlayer;
    public SceneObject? obToAffect;
    public SceneObject? runtimeObToAffect;
    public int materialIndex;
    public Material? newMaterial;
    public int newMaterialParameterID = -1;

    public ActionChangeMaterial()
    {
        category = ActionCategory.Object;
        title = "Change material";
        description = "Changes the material on any scene-based mesh object.";
    }

    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (isPlayer)
        {
            Player? player = ZovuDededoz.player;
            // Cleared first, so that an object from an earlier run is not used again when there is
            // no player now.
            runtimeObToAffect = null;
            if (player != null)
            {
                Renderer? renderer = player.spriteChild != null
                    ? player.spriteChild.SceneObject.GetComponent<Renderer>()
                    : null;
                // The renderer on spriteChild is preferred, and the search through the player and
                // its children is only the fallback. The ?? operator ignores any overloaded
                // equality, hence the call to Live() before it.
                renderer = renderer.Live() ?? player.SceneObject.GetComponentInChildren<Renderer>(true);
                runtimeObToAffect = renderer != null ? renderer.SceneObject : null;
            }
        }
        else
        {
            runtimeObToAffect = AssignFile(parameters, parameterID, constantID, obToAffect);
        }

        newMaterial = AssignObject(parameters, newMaterialParameterID, newMaterial);
    }

    public override float Run()
    {
        // A missing object, material or renderer ends the action without a warning.
        if (runtimeObToAffect == null || newMaterial == null ||
            runtimeObToAffect.GetComponent<Renderer>().Live() is not { } renderer || renderer == null)
        {
            return 0f;
        }

        Material?[] materials = renderer.SharedMaterials;
        // With two materials, indices 0 and 1 are accepted, while -1 and 2 leave the renderer as
        // it was.
        if (materialIndex >= 0 && materialIndex < materials.Length)
        {
            materials[materialIndex] = newMaterial;
            // The edited array is assigned back whole, so that the renderer gets the change
            // through its property.
            renderer.SharedMaterials = materials;
        }

        return 0f;
    }

    public static ActionChangeMaterial CreateNew(SceneObject objectToAffect, Material newMaterial,
        int materialIndex = 0) =>
        new() { obToAffect = objectToAffect, newMaterial = newMaterial, materialIndex = materialIndex };
}
