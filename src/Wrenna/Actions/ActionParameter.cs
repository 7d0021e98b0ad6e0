// TODO: stand-in until the action lists are built.
namespace QM;

/// <summary>A named value that the actions of a list read.</summary>
public partial class ActionParameter
{
    public string label = "";
    public int ID;
    public ParameterType parameterType;
    public int intValue = -1;
    public SceneObject? gameObject;
}
