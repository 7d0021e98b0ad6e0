// TODO: stand-in until input and interaction is built.
namespace QM;

/// <summary>Stand-in: the active inputs' part of a save; only the members that saves call.</summary>
public sealed partial class ActiveInput
{
    public static string CreateSaveData(List<ActiveInput> activeInputs) => "";

    public static void LoadSaveData(string? dataString)
    {
    }
}
