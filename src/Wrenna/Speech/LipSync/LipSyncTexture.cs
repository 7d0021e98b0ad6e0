// TODO: stand-in until speech is built.
namespace QM;

/// <summary>Stand-in: swaps the mouth texture of a character per lip-sync frame.</summary>
public partial class LipSyncTexture : Component
{
    public void SetFrame(int textureIndex)
    {
    }
}
