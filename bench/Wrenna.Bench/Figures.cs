using System.Diagnostics;
using System.Globalization;

namespace Wrenna.Bench;

/// <summary>Prints measured figures as "name: value" lines and works out the usual statistics.</summary>
internal static class Figures
{
    public static void Print(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.###}"));

    public static void Print(string name, long value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value}"));

    /// <summary>The value below which <paramref name="fraction"/> of the samples fall (nearest rank).</summary>
    public static double Percentile(IReadOnlyList<double> samples, double fraction)
    {
        if (samples.Count == 0)
        {
            return double.NaN;
        }

        double[] sorted = [.. samples.Order()];
        int rank = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public static double Median(IReadOnlyList<double> samples) => Percentile(samples, 0.5);

    /// <summary>The process's peak resident memory in kilobytes, from the kernel's own count.</summary>
    public static long PeakResidentKilobytes() => StatusKilobytes("VmHWM");

    /// <summary>One of the kernel's memory counts of this process, in kilobytes (-1 when it gives none).</summary>
    public static long StatusKilobytes(string name)
    {
        foreach (string line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith(name + ":", StringComparison.Ordinal))
            {
                return long.Parse(line[(name.Length + 1)..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
            }
        }

        return -1;
    }

    /// <summary>Milliseconds from the process's start to now.</summary>
    public static double MillisecondsSinceProcessStart() =>
        (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>
    /// Repeats a step until the runtime has compiled nothing new for <paramref name="quietSeconds"/> (or for at most
    /// <paramref name="maxSeconds"/>): code starts unoptimised and is compiled again, optimised, in the background after
    /// it has run a while, so early timings measure the compiler. A game reaches that state in its first seconds;
    /// a run of uncapped frames would otherwise spend its whole measure there.
    /// </summary>
    public static void WarmUp(System.Action step, double quietSeconds = 0.5, double maxSeconds = 20)
    {
        long start = Stopwatch.GetTimestamp();
        long quietSince = start;
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        while (true)
        {
            step();
            long now = Stopwatch.GetTimestamp();
            long count = System.Runtime.JitInfo.GetCompiledMethodCount();
            if (count != compiled)
            {
                compiled = count;
                quietSince = now;
            }

            if (Milliseconds(quietSince, now) >= quietSeconds * 1000 || Milliseconds(start, now) >= maxSeconds * 1000)
            {
                return;
            }
        }
    }

    public static double Milliseconds(long startTicks, long endTicks) =>
        (endTicks - startTicks) * 1000.0 / Stopwatch.Frequency;
}
