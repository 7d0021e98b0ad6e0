namespace ZarvStudios.ZarvSDK;

/// <summary>Names a text for the translator.</summary>
public readonly record struct TextID(string id)
{
    public static implicit operator TextID(string id) => new(id);

    public static explicit operator string(TextID value) => value.id;
}
