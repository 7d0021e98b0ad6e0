namespace Stagio;

/// <summary>A request for a pack: done at once, since packs are local folders; waitable like any operation.</summary>
public sealed class AssetPackRequest : AsyncOperation
{
    internal AssetPackRequest(string name, AssetPack? pack, AssetPackError error)
    {
        Name = name;
        Pack = pack;
        Error = error;
        Finish();
    }

    public string Name { get; }

    /// <summary>The loaded pack, or none after an error.</summary>
    public AssetPack? Pack { get; }

    public AssetPackError Error { get; }
}
