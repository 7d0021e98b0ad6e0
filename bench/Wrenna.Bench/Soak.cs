/*
 * Starts this same program several times over as child processes, some playing at random and one
 * for each long check, then waits for them one after another in the order they were started. Run
 * owns the list of children, the shared deadline and the totals; Start and StartAs build each
 * command line and begin reading its output at once. Each child reports through standard output
 * and its exit code, which Run turns into summed figures and a single result of 0 or 1.
 */
using System.Diagnostics;
using System.Globalization;

namespace Wrenna.Bench;

/// <summary>
/// The soak: spreads seeded random play over parallel processes of this program, runs the long checks beside it,
/// adds up their counts, and fails with the seed that repeats a failure. Bounded to ten minutes.
/// </summary>
internal static class Soak
{
    private const long TotalFrames = 1_000_000;
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(10);

    public static int Run(int seed)
    {
        int workers = Math.Clamp(Environment.ProcessorCount - 3, 1, 8);
        // Rounds up, so that the shares together never fall short of the total: 7 workers get
        // 142858 frames each, 1000006 in all.
        long framesEach = (TotalFrames + workers - 1) / workers;
        Console.WriteLine($"soak: seed {seed}, {workers} processes of random play, {framesEach} frames each");
        var children = new List<(string Name, Process Process, Task<string> Output)>();
        for (int i = 0; i < workers; i++)
        {
            // Each worker plays from its own seed, counted up from the base seed, so giving the
            // base seed again repeats them all if the number of workers is the same.
            children.Add(Start($"play {i}", "soak-play", (seed + i).ToString(CultureInfo.InvariantCulture),
                framesEach.ToString(CultureInfo.InvariantCulture)));
        }

        string seedText = seed.ToString(CultureInfo.InvariantCulture);
        children.Add(Start("rooms", "soak-rooms", seedText));
        children.Add(Start("kills", "soak-kills", seedText, "100"));
        children.Add(Start("files", "soak-files", seedText, "10000"));
        children.Add(Start("readonly", "soak-readonly"));
        children.Add(Start("full disk", "soak-full-disk"));

        // Files that nobody may read can be made only for a user other than the administrator.
        children.Add(StartAs(Environment.GetEnvironmentVariable("WRENNA_SOAK_USER"), "places", "soak-places"));

        var deadline = Stopwatch.StartNew();
        var totals = new Dictionary<string, double>(StringComparer.Ordinal);
        int failed = 0;
        foreach ((string name, Process process, Task<string> output) in children)
        {
            // One clock serves all the children, so time spent waiting for one is gone for the
            // next. Once it runs out the wait is zero, not negative, and a child that has already
            // exited still has its output counted.
            TimeSpan left = Limit - deadline.Elapsed;
            if (!process.WaitForExit(left < TimeSpan.Zero ? TimeSpan.Zero : left))
            {
                process.Kill(entireProcessTree: true);
                Console.WriteLine($"failure: {name} did not finish within ten minutes (seed {seed})");
                failed++;
                continue;
            }

            foreach (string line in output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                // A failure line is only passed on; what fails the soak is the child's exit code
                // or its running out of time.
                if (line.StartsWith("failure: ", StringComparison.Ordinal))
                {
                    Console.WriteLine(line);
                    continue;
                }

                string[] parts = line.Split(": ", 2);
                if (parts.Length == 2 && double.TryParse(parts[1], CultureInfo.InvariantCulture, out double value)
                    && !parts[0].Contains(' '))
                {
                    // Equal names are added up: "frames: 10" from play 0 and "frames: 20" from
                    // play 1 give play_frames 30. The prefix keeps these apart from the checks'
                    // figures.
                    string key = name.StartsWith("play", StringComparison.Ordinal) ? "play_" + parts[0] : parts[0];
                    totals[key] = totals.GetValueOrDefault(key) + value;
                }
            }

            if (process.ExitCode != 0)
            {
                Console.WriteLine($"failure: {name} exited with {process.ExitCode} (seed {seed})");
                failed++;
            }
        }

        foreach ((string key, double value) in totals.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            Figures.Print(key, value);
        }

        Figures.Print("seconds", deadline.Elapsed.TotalSeconds);
        if (failed > 0)
        {
            Console.WriteLine($"soak failed; repeat it with: bench/run.sh soak {seed}");
        }

        return failed == 0 ? 0 : 1;
    }

    private static (string, Process, Task<string>) Start(string name, params string[] args) =>
        StartAs(null, name, args);

    private static (string, Process, Task<string>) StartAs(string? user, string name, params string[] args)
    {
        // Without a user name, or without the privilege to switch user, the child runs as the
        // current user.
        bool other = !string.IsNullOrEmpty(user) && Environment.IsPrivilegedProcess;
        var info = new ProcessStartInfo(other ? "runuser" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (other)
        {
            string home = Path.Combine(Path.GetTempPath(), "wrenna-soak-home");
            Directory.CreateDirectory(home);
            if (!OperatingSystem.IsWindows())
            {
                // Set after creation because the umask may narrow a new folder's mode, and the
                // other user must be able to write here.
                File.SetUnixFileMode(home, (UnixFileMode)0x1FF);
            }

            info.Environment["HOME"] = home;
            info.Environment["DOTNET_CLI_HOME"] = home;
            info.Environment["TMPDIR"] = home;
            foreach (string arg in new[] { "-u", user!, "--", "dotnet" })
            {
                info.ArgumentList.Add(arg);
            }
        }

        info.ArgumentList.Add(typeof(Soak).Assembly.Location);
        foreach (string arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        Process process = Process.Start(info) ?? throw new InvalidOperationException("could not start " + name);
        // Both pipes are drained from the start, since a child blocks once a pipe is full; the
        // error text is dropped.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        return (name, process, output);
    }
}
