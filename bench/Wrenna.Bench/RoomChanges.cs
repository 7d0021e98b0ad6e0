using System.Reflection;
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Bench;

/// <summary>
/// 500 room changes through every room in turn: memory, the live objects and the static event listeners must
/// stay level. Each is sampled after a full collection every 50 changes, always in the same room; the first samples
/// are taken while rooms are still seen for the first time, so that what is loaded once and kept is not counted as
/// growth.
/// </summary>
internal static class RoomChanges
{
    private const int Changes = 500;
    private const int SampleEvery = 50;
    private const string SampleRoom = "Graveyard";

    public static int Run(int seed)
    {
        using ShippedGame game = Churchyard.NewGame();
        string[] rooms = [.. Rooms.All];
        var random = new Random(seed);
        var samples = new List<(long Bytes, int Objects, int Listeners)>();
        for (int change = 1; change <= Changes; change++)
        {
            SceneLoader.Load(rooms[random.Next(rooms.Length)]);
            game.Host.RunFrames(20);
            game.Host.RunUntil(() => ZovuDededoz.sceneChanger is { isLoading: false }, 600);
            if (change % SampleEvery == 0)
            {
                // Rooms differ in what they hold, so every sample is taken in the same one.
                SceneLoader.Load(SampleRoom);
                game.Host.RunFrames(20);
                game.Host.RunUntil(() => ZovuDededoz.sceneChanger is { isLoading: false }, 600);
                samples.Add(Sample());
                if (Trace)
                {
                    TraceSample(game, change);
                }
            }
        }

        if (Trace)
        {
            // The host keeps every line logged, which the heap counts too.
            foreach (IGrouping<string, LogEntry> group in game.Host.Log.GroupBy(e => e.Severity + " " + e.Message.Split('\n')[0])
                .OrderByDescending(g => g.Count()).Take(15))
            {
                Console.Error.WriteLine($"log x{group.Count()}: {group.Key}");
            }
        }

        (long firstBytes, int firstObjects, int firstListeners) = samples[0];
        (long lastBytes, int lastObjects, int lastListeners) = samples[^1];
        Figures.Print("room_changes", Changes);
        Figures.Print("heap_kb_first", firstBytes / 1024);
        Figures.Print("heap_kb_last", lastBytes / 1024);
        Figures.Print("objects_first", firstObjects);
        Figures.Print("objects_last", lastObjects);
        Figures.Print("listeners_first", firstListeners);
        Figures.Print("listeners_last", lastListeners);
        int failures = 0;

        // The host keeps every line logged (about 0.6 MB over the run), so the heap has a margin for that.
        if (lastBytes > firstBytes + (2L << 20))
        {
            Console.WriteLine($"failure: the heap grew from {firstBytes / 1024} KB to {lastBytes / 1024} KB over {Changes} room changes (seed {seed})");
            failures++;
        }

        if (samples.Max(s => s.Listeners) > firstListeners + 2)
        {
            Console.WriteLine($"failure: static event listeners grew from {firstListeners} to {samples.Max(s => s.Listeners)} (seed {seed})");
            failures++;
        }

        if (samples.Max(s => s.Objects) > firstObjects + 10)
        {
            Console.WriteLine($"failure: live objects grew from {firstObjects} to {samples.Max(s => s.Objects)} (seed {seed})");
            failures++;
        }

        Figures.Print("failures", failures);
        return failures;
    }

    private static bool Trace => Environment.GetEnvironmentVariable("SOAK_TRACE") == "1";

    private static Dictionary<string, int> lastCounts = [];

    /// <summary>With SOAK_TRACE=1: the heap and the host's log, and which objects (by the path of their names) and
    /// which static events changed in number since the last sample.</summary>
    private static void TraceSample(ShippedGame game, int change)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (Transform t in SceneObject.FindObjectsOfType<Transform>(true))
        {
            string key = "object " + PathOf(t);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        foreach ((string name, int count) in StaticListeners())
        {
            counts["event " + name] = count;
        }

        Console.Error.WriteLine($"after {change} changes, in {SceneLoader.ActiveScene.Name}: heap {GC.GetTotalMemory(false) / 1024} KB, log {game.Host.Log.Count} lines");
        foreach (string key in counts.Keys.Union(lastCounts.Keys).Order(StringComparer.Ordinal))
        {
            int before = lastCounts.GetValueOrDefault(key);
            int now = counts.GetValueOrDefault(key);
            if (before != now && lastCounts.Count > 0)
            {
                Console.Error.WriteLine($"  {key}: {before} -> {now}");
            }
        }

        lastCounts = counts;
    }

    private static string PathOf(Transform t) => t.Parent == null ? t.SceneObject.Name : PathOf(t.Parent) + "/" + t.SceneObject.Name;

    private static (long Bytes, int Objects, int Listeners) Sample()
    {
        Resources.UnloadUnusedAssets();
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        return (GC.GetTotalMemory(forceFullCollection: true), SceneObject.FindObjectsOfType<Transform>(true).Length,
            CountStaticListeners());
    }

    /// <summary>The handlers held by every static event of the engine, the framework and the game.</summary>
    private static int CountStaticListeners() => StaticListeners().Sum(pair => pair.Count);

    private static IEnumerable<(string Event, int Count)> StaticListeners()
    {
        foreach (Assembly assembly in new[] { typeof(Engine).Assembly, typeof(ZovuDededoz).Assembly })
        {
            foreach (Type type in assembly.GetTypes())
            {
                foreach (EventInfo info in type.GetEvents(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    FieldInfo? field = type.GetField(info.Name, BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public);
                    if (field?.GetValue(null) is Delegate handlers)
                    {
                        yield return (type.Name + "." + info.Name, handlers.GetInvocationList().Length);
                    }
                }
            }
        }
    }
}
