namespace ZarvStudios;

/// <summary>A marker component that scenes carry for the handheld console's controller set-up; it does nothing.
/// </summary>
public sealed class SwitchInputController : Component
{
}
