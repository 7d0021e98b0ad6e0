namespace ZarvStudios.ZarvSDK;

/// <summary>Names a rich-presence text by the game's own key; equal when the texts are equal, so it serves as a dictionary key.</summary>
public readonly record struct RichPresenceID(string id)
{
    public static implicit operator RichPresenceID(string id) => new(id);

    public static explicit operator string(RichPresenceID value) => value.id;

    public override string ToString() => "RichPresenceID(" + id + ")";
}
