// TODO: stand-in until menus is built.
namespace QM;

/// <summary>Stand-in: the menus' part of a save; only the members that saves call.</summary>
public sealed partial class PlayerMenus
{
    public MainData SaveMainData(MainData mainData) => mainData;

    public void LoadMainData(MainData mainData)
    {
    }
}
