// TODO: stand-in until the interaction is built.
namespace QM;

/// <summary>Stand-in: the input service's part in menus, as far as the menus call it.</summary>
public partial class PlayerInput
{
    public Container? activeContainer;
}
