// TODO: stand-in until input and interaction is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class PlayerCursor : Component
{
    public void UpdateCursor()
    {
    }

    public void DrawCursor()
    {
    }

    public void ResetSelectedCursor()
    {
    }
}
