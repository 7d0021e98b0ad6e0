// TODO: stand-in until the menus are built.
namespace QM;

/// <summary>One menu definition.</summary>
public partial class Menu
{
}
