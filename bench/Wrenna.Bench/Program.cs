/*
 * Turns the first command-line argument into one measuring or soak run and hands that run's result
 * back as the process's exit code. Main parses the shared frame count, matches the command
 * together with its argument count, and calls the run either directly or through OnFrameThread,
 * which blocks until a thread with a larger stack has finished. A command that matches no case
 * prints the usage text and gives 2.
 */
using System.Globalization;

namespace Wrenna.Bench;

/// <summary>
/// The measuring runs, outside the test suite: bench/run.sh calls this program once per kind of figure, each in
/// its own process, and prints every figure as a "name: value" line.
/// </summary>
public static class Program
{
    private const string Usage =
        "usage: Wrenna.Bench floor PICTURE | window DATA_DIR | sound DATA_DIR LOG | headless | allocations | allocations-busy | crowd | paths | evasion | busy | changes [ROUNDS] | soak [SEED] | soak-play SEED FRAMES | " +
        "soak-rooms SEED | soak-kills SEED COUNT | soak-saver DIR SEED | soak-check DIR | soak-files SEED COUNT | soak-readonly | soak-places | soak-full-disk";

    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        // Read before the command is chosen, so a value that is not a whole number stops every
        // command, though only floor and window use it.
        int frames = int.Parse(Environment.GetEnvironmentVariable("BENCH_FRAMES") ?? "900", CultureInfo.InvariantCulture);
        // The when guards make a wrong argument count fall through to the usage text, so a run can
        // index args without checking.
        switch (args[0])
        {
            case "floor" when args.Length == 2:
                return Floor.Run(args[1], 1284, 720, frames);
            case "sound" when args.Length == 3:
                return SoundRun.Run(args[1], args[2]);
            case "window" when args.Length == 2:
                return WindowRun.Run(args[1], 1284, 720, frames);
            case "allocations":
                return OnFrameThread(() => Allocations.Run(false));
            case "allocations-busy":
                return OnFrameThread(() => Allocations.Run(true));
            case "crowd":
                return OnFrameThread(Headless.Crowd);
            case "evasion":
                return OnFrameThread(Headless.Evasion);
            case "busy":
                return OnFrameThread(Headless.Busy);
            case "changes":
                // Three rounds when no count is given.
                return OnFrameThread(() => ChangeProfile.Run(args.Length > 1 ? Number(args[1]) : 3));
            case "paths":
                return OnFrameThread(Headless.Paths);
            case "headless":
                return OnFrameThread(Headless.Run);
            case "soak":
                // Without a seed, the low 16 bits of the tick count serve, giving 0 to 65535 even
                // when the count is negative: -1 becomes 65535.
                return Soak.Run(args.Length > 1 ? Number(args[1]) : Environment.TickCount & 0xFFFF);
            case "soak-play" when args.Length == 3:
                // The frame count is a long, unlike the seeds, so a long soak can ask for more
                // than an int holds.
                return OnFrameThread(() => RandomPlay.Run(Number(args[1]), long.Parse(args[2], CultureInfo.InvariantCulture)));
            case "soak-episode" when args.Length == 3:
                return OnFrameThread(() => RandomPlay.Replay(args[1], Number(args[2])));
            case "soak-kills" when args.Length == 3:
                return KillSoak.Run(Number(args[1]), Number(args[2]));
            case "soak-saver" when args.Length == 3:
                return OnFrameThread(() => KillSoak.Saver(args[1], Number(args[2])));
            case "soak-check" when args.Length == 2:
                return OnFrameThread(() => KillSoak.Check(args[1]));
            case "soak-files" when args.Length == 3:
                return OnFrameThread(() => FileSoak.Run(Number(args[1]), Number(args[2])));
            case "soak-readonly":
                return OnFrameThread(ReadOnlySoak.Run);
            case "soak-places":
                return OnFrameThread(PlacesSoak.Run);
            case "soak-full-disk":
                return OnFrameThread(FullDiskSoak.Run);
            case "soak-rooms" when args.Length == 2:
                return OnFrameThread(() => RoomChanges.Run(Number(args[1])));
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>Runs on a thread with the deep stack that the game's routine chains need, as the game does.</summary>
    private static int OnFrameThread(Func<int> run)
    {
        // The lambda writes this local from the other thread; Join has to come before the read, or
        // the starting 1 could be returned.
        int code = 1;
        // The stack size can only be given when a thread is created, hence a new thread for each
        // run.
        var thread = new Thread(() => code = run(), Engine.FrameThreadStackBytes) { Name = "Frames" };
        thread.Start();
        thread.Join();
        return code;
    }
}
