// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: the game's achievements record.</summary>
public partial class PersistentDataHandler : Component
{
    public static void OnAchievementChange(string achievement, bool resetUnlock)
    {
    }

    public static bool IsAchievementAchieved(int achievement) => false;
}
