// TODO: stand-in until the game interface is built.
namespace Wrenna;

/// <summary>Stand-in: a text-only button whose label follows its colour states.</summary>
public partial class LabelButton : UIButton
{
}
