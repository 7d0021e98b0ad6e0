// TODO: stand-in until the save system is built.
namespace QM;

/// <summary>The number by which saved data finds a scene object again.</summary>
public partial class ConstantID : Component
{
    public int constantID;
}
