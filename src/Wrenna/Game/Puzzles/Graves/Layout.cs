namespace Wrenna;

/// <summary>Where a language's digit buttons of the grave layout stand: one offset per date group.</summary>
public sealed class Layout
{
    public Vector2[] Offsets = [];
    public Vector2 ElementSize;
    public int Spacing;
}

/// <summary>A language's digit layouts for the regular and the big view.</summary>
public sealed class LanguageLayout
{
    public Layout Regular = new();
    public Layout Big = new();
}
