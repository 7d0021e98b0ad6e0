namespace QM;

/// <summary>Shows a character's mouth frame by swapping one texture of its mesh's material.</summary>
public class LipSyncTexture : Component
{
    public SkinnedMeshRenderer? skinnedMeshRenderer;
    public int materialIndex;
    public string propertyName = "_MainTex";
    public List<Texture?> textures = [];

    protected override void WhenCreated() => LimitTextureArray();

    /// <summary>Makes the list one texture per phoneme group.</summary>
    public void LimitTextureArray()
    {
        if (ZovuDededoz.speechManager is not { } settings)
        {
            return;
        }

        int count = settings.phonemes.Count;
        if (textures.Count > count)
        {
            textures.RemoveRange(count, textures.Count - count);
        }

        while (textures.Count < count)
        {
            textures.Add(null);
        }
    }

    public void SetFrame(int textureIndex)
    {
        if (skinnedMeshRenderer == null)
        {
            return;
        }

        Material[] materials = skinnedMeshRenderer.Materials;
        if (materialIndex < 0 || materialIndex >= materials.Length)
        {
            QMDebug.LogWarning("Cannot find material index " + materialIndex + " on SkinnedMeshRenderer " +
                               skinnedMeshRenderer.SceneObject.Name, skinnedMeshRenderer);
            return;
        }

        // A frame with no texture of its own leaves the mouth as it is.
        if (textureIndex < 0 || textureIndex >= textures.Count)
        {
            return;
        }

        materials[materialIndex].SetTexture(propertyName, textures[textureIndex]);
    }
}
