/*
 * Saves one asset id for each of a renderer's shared materials and resolves the ids back to
 * materials on load, matching them by slot.
 */
namespace QM;

/// <summary>Remembers which materials a renderer uses.</summary>
public class RememberMaterial : Remember
{
    public override string SaveData()
    {
        MaterialData data = NewRecord<MaterialData>();
        if (GetComponent<Renderer>().Live() is { } renderer)
        {
            data._materialIDs = ArrayToString(renderer.SharedMaterials.Select(AssetLoader.GetAssetInstanceID).ToArray());
        }

        return Serializer.SaveScriptData<MaterialData>(data);
    }

    public override void LoadData(string stringData)
    {
        MaterialData? data = LoadRecord<MaterialData>(stringData);
        if (data == null || GetComponent<Renderer>().Live() is not { } renderer || StringToStringArray(data._materialIDs) is not { } ids)
        {
            return;
        }

        Material?[] materials = renderer.SharedMaterials;
        // Slots beyond the recorded ids keep their material: with 3 slots and 2 ids, slot 2 is
        // unchanged. The slot count stays the renderer's own.
        for (int i = 0; i < ids.Length && i < materials.Length; i++)
        {
            materials[i] = AssetLoader.RetrieveAsset(materials[i], ids[i]);
        }

        renderer.SharedMaterials = materials;
    }
}
