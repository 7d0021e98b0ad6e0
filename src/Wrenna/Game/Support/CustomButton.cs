// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: the game's button base, with the toolkit's directional search as its own.</summary>
public partial class CustomButton : UIButton
{
}
