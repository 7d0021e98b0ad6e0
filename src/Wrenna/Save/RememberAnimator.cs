// TODO: stand-in until the save system is built.
namespace QM;

/// <summary>Stand-in: marks an animator whose state the saved game keeps.</summary>
public partial class RememberAnimator : Component
{
}
