// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: a slider bound to component variables.</summary>
public partial class CustomSlider : UISlider
{
    public Variables? Variables;
    public string VariableNameStart = "";
    public int SliderNumber = -1;
    public string VariableDisabled = "";
}
