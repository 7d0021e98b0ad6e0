using Wrenna.Tests.Game.Case;
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Tests.Game.Pictures;

/// <summary>
/// The picture check of the case's playthroughs, and the faults it finds today that are still to be mended: each
/// entry names the fault and what mends it. A fault that matches an entry is told in the test's output but does not
/// fail the run; remove the entry with the mend.
/// </summary>
internal static class KnownPictureFaults
{
    /// <summary>A fault still to be mended: the runs it shows in, the rule, a fragment of the faulty element's name,
    /// text or menu (any, when empty), and what mends it.</summary>
    private sealed record Known(Func<Playthrough.CaseRun, bool> Runs, string Rule, string Fragment, string Mend);

    /// <summary>None today: each fault found was mended, and its entry went with the mend.</summary>
    private static readonly Known[] Faults = [];

    /// <summary>Starts the picture check of a run on its game.</summary>
    public static PictureCheck Check(ShippedGame game, Playthrough.CaseRun run)
    {
        var check = new PictureCheck(game.Host, $"{run.Input.Name}-{run.Language}-{run.Window.Width}x{run.Window.Height}",
            GamePicture.Read, GamePicture.ToWindow)
        {
            Known = fault => Why(run, fault),
        };
        check.Rules.OneAtATime.AddRange(GamePicture.OneAtATime);
        check.Rules.WhollyShown.UnionWith(GamePicture.WhollyShown);
        var lines = new LineTimes();
        game.Host.FrameRan += () => lines.Look(check);
        return check;
    }

    private static string? Why(Playthrough.CaseRun run, PictureFault fault) =>
        Faults.FirstOrDefault(k => k.Rule == fault.Rule && k.Runs(run) && (k.Fragment.Length == 0 ||
            fault.Elements.Any(e => e.Name.Contains(k.Fragment, StringComparison.Ordinal)
                || (e.Text ?? "").Contains(k.Fragment, StringComparison.Ordinal)
                || (e.Menu ?? "").Contains(k.Fragment, StringComparison.Ordinal))
            || fault.Detail.Contains(k.Fragment, StringComparison.Ordinal)))?.Mend;
}
