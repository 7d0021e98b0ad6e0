// TODO: stand-in until speech and audio is built.
namespace QM;

/// <summary>Stand-in: a character's footstep clips; only the members that saves call.</summary>
public partial class Footsteps : Component
{
    public AudioClip?[] footstepSounds = [];
    public AudioClip?[] runSounds = [];
    public AssetPack? assetBundle;

    // TODO: stand-in until speech and audio is built: the catalogue's clips for a kind of ground.
    public static AudioClip?[] GetSoundsForType(GroundType groundType) => [];
}
