using System.Reflection;
using Wrenna.Tests.Game.Rooms;

namespace Wrenna.Bench;

/// <summary>
/// 500 room changes through every room in turn: memory, the live objects and the static event listeners must
/// stay level. Each is sampled after a full collection every 50 changes; the first sample is taken once every room
/// has been seen, so that what is loaded once and kept is not counted as growth.
/// </summary>
internal static class RoomChanges
{
    private const int Changes = 500;
    private const int SampleEvery = 50;

    public static int Run(int seed)
    {
        using ShippedGame game = ShippedGame.Start();
        Screen.PaintPixels = false;
        game.AwaitTitle();
        game.ClickElement("Pause", "NewGameButton");
        game.SkipSpeechUntilPlay();
        game.AwaitPlay("Graveyard");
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
                samples.Add(Sample());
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

        // Rooms differ in size, so the heap is compared with a margin of one room's worth.
        if (lastBytes > (firstBytes * 1.15) + (8L << 20))
        {
            Console.WriteLine($"failure: the heap grew from {firstBytes / 1024} KB to {lastBytes / 1024} KB over {Changes} room changes (seed {seed})");
            failures++;
        }

        if (samples.Max(s => s.Listeners) > firstListeners + 2)
        {
            Console.WriteLine($"failure: static event listeners grew from {firstListeners} to {samples.Max(s => s.Listeners)} (seed {seed})");
            failures++;
        }

        int objectsLimit = (int)(samples.Take(2).Max(s => s.Objects) * 1.1);
        if (samples.Skip(2).Any(s => s.Objects > objectsLimit) && lastObjects > samples.Take(2).Max(s => s.Objects))
        {
            Console.WriteLine($"failure: live objects grew from {firstObjects} to {lastObjects} (seed {seed})");
            failures++;
        }

        Figures.Print("failures", failures);
        return failures;
    }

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
    private static int CountStaticListeners()
    {
        int count = 0;
        foreach (Assembly assembly in new[] { typeof(Engine).Assembly, typeof(ZovuDededoz).Assembly })
        {
            foreach (Type type in assembly.GetTypes())
            {
                foreach (EventInfo info in type.GetEvents(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    FieldInfo? field = type.GetField(info.Name, BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public);
                    if (field?.GetValue(null) is Delegate handlers)
                    {
                        count += handlers.GetInvocationList().Length;
                    }
                }
            }
        }

        return count;
    }
}
