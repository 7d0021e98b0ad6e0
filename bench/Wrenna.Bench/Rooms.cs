namespace Wrenna.Bench;

/// <summary>The scenes a player walks through: every scene of the game but the boot, the checks and the title.</summary>
internal static class Rooms
{
    private static readonly HashSet<string> NotRooms = ["Boot", "PictureCheck", "Splash", "MainMenu"];

    public static IEnumerable<string> All => SceneLoader.BuildScenes.Where(scene => !NotRooms.Contains(scene));
}
