// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Switches the framework's settings between touch, mouse and controller play.</summary>
public partial class JoymapInputListener : Component
{
    /// <summary>Raised when the player changes between touch, mouse and controller.</summary>
    public static event System.Action<InputMethod>? InputMethodChanged;

    internal static void RaiseInputMethodChanged(InputMethod method) => InputMethodChanged?.Invoke(method);
}
