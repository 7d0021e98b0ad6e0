namespace Stagio.Testing;

/// <summary>What a drawn element is to the player.</summary>
public enum SeenKind
{
    /// <summary>Words to be read.</summary>
    Text,

    /// <summary>Something to press, pull or type into.</summary>
    Control,

    /// <summary>A picture, a panel or a filled area.</summary>
    Picture,

    /// <summary>The drawn pointer.</summary>
    Cursor,
}
