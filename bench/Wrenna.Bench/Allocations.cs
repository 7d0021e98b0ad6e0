using System.Diagnostics.Tracing;
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Bench;

/// <summary>
/// Where the idle frames' allocations come from: the runtime's sampled allocation notices (one about every 100 KB)
/// counted by type while Wrenna stands in the churchyard, unpainted, or, asked for the busy room, while she walks and
/// talks there in the rain with every name shown. A profiler's first look, kept for reuse.
/// </summary>
internal sealed class Allocations : EventListener
{
    private readonly Dictionary<string, long> bytesByType = new(StringComparer.Ordinal);
    private bool counting;

    public static int Run(bool busy)
    {
        using ShippedGame game = Churchyard.NewGame();
        game.Host.RunFrames(300);
        if (busy)
        {
            Headless.BusyFrames(game, 1);
        }

        using var listener = new Allocations();
        listener.counting = true;
        if (busy)
        {
            Headless.BusyFrames(game, 3000, warmUp: false);
        }
        else
        {
            game.Host.RunFrames(3000);
        }

        listener.counting = false;
        foreach ((string type, long bytes) in listener.bytesByType.OrderByDescending(p => p.Value).Take(25))
        {
            Console.WriteLine($"{bytes / 3000,8} bytes/frame  {type}{Owners(type)}");
        }

        return 0;
    }

    /// <summary>For a closure's compiler-made class, the classes it is nested in and the names it captures.</summary>
    private static string Owners(string type)
    {
        if (!type.StartsWith("<>c__DisplayClass", StringComparison.Ordinal))
        {
            return "";
        }

        var owners = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => a.GetName().Name is "Stagio" or "Wrenna" or "Zarv")
            .SelectMany(a => a.GetTypes())
            .Where(t => t.Name == type && t.DeclaringType is not null)
            .Select(t => t.DeclaringType!.FullName + " {" + string.Join(",", t.GetFields().Select(f => f.Name)) + "}");
        return "  in " + string.Join("; ", owners);
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!counting || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null)
        {
            return;
        }

        int nameIndex = e.PayloadNames!.IndexOf("TypeName");
        int sizeIndex = e.PayloadNames.IndexOf("AllocationAmount64");
        string type = nameIndex >= 0 ? e.Payload[nameIndex]?.ToString() ?? "?" : "?";
        long size = sizeIndex >= 0 ? Convert.ToInt64(e.Payload[sizeIndex], System.Globalization.CultureInfo.InvariantCulture) : 0;
        lock (bytesByType)
        {
            bytesByType[type] = bytesByType.GetValueOrDefault(type) + size;
        }
    }
}
