// TODO: stand-in until the save system is built.
namespace QM;

/// <summary>Stand-in: the options record of one profile, with the fields that the menus read.</summary>
public sealed partial class OptionsData
{
    public int language;
    public bool showSubtitles;
}
