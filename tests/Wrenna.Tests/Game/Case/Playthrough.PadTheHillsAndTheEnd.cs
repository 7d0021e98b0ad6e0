using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Case;

/// <summary>The hills and the end of the case by controller: the woods, the peak and the detector, the key, the
/// storage unit and its lock, the bikes, the clinic, the grave and the credits, to the title after them.</summary>
public partial class Playthrough
{
    /// <summary>The case's earlier steps by mouse, every cutscene skipped; then a pad is picked up on the travel
    /// screen, and from the woods to the title after the credits every step plays by its events alone, cutscenes
    /// watched, and ends where the mouse run ends.</summary>
    [Fact]
    public void TheHillsAndTheEndByController()
    {
        List<(string Name, Action<ShippedGame> Play)> steps = [.. TheCase()];
        int woods = steps.FindIndex(step => step.Name == "ThroughTheWoods");
        PlaySteps(new CaseRun(InputDriver.Mouse, "English") { SkipCutscenes = true },
            [.. steps.Take(woods), ("PickUpThePad", PickUpThePad), .. steps.Skip(woods)], AtTheEndOfTheRoad);
    }

    /// <summary>The pad, picked up, takes over the game at its first touch; from here on cutscenes are watched.
    /// </summary>
    private static void PickUpThePad(ShippedGame game)
    {
        game.Input = InputDriver.Pad;
        game.SkipCutscenes = false;
        game.PointWindow(Screen.Width / 2f, Screen.Height / 2f);
        game.Seconds(0.5);
    }
}
