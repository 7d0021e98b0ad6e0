// TODO: stand-in until the game interface is built.
namespace Wrenna;

/// <summary>Stand-in: the scene's return arrow under the controller, as far as other menus hold it back.</summary>
public partial class ExitArrowControllerInput : Component
{
    /// <summary>Set while a menu above the scene takes the cancel button itself.</summary>
    public static bool OtherMenuAbove;
}
