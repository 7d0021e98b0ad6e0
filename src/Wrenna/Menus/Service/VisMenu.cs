namespace QM;

/// <summary>A menu named in a saved game's on/off text, with its place in the menu list and its saved state.</summary>
public sealed class VisMenu(int index, Menu menu, bool isOn)
{
    public int Index { get; } = index;

    public Menu Menu { get; } = menu;

    public bool Lock { get; } = isOn;
}
