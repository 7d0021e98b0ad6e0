/*
 * Checks that a restarted engine shows nothing of the run before, and that the audit guarding this
 * reports the statics that would carry state over. One test compares a description of a scene
 * before and after a restart. The others hold EngineState's list of types with statics against
 * reflection, and run its audit on the engine's assembly and on the small nested types below:
 * Leaky must be reported, Clean must pass, and Constants has nothing to record.
 */
namespace Stagio.Tests.Objects;

public sealed class EngineStateTests
{
    [Fact]
    public void ARestartBehavesLikeANewProcess()
    {
        using var host = TestHost.Start();
        host.RegisterScene("Room", _ => new SceneObject("lamp"));
        int firstId = new SceneObject("probe").InstanceId;
        string before = Describe(host);

        // Each of these lines disturbs a different piece of shared state, and each has its own
        // assertion after the restart.
        Time.TimeScale = 0.5f;
        LayerMask.SetLayerName(9, "Changed");
        SceneObject.DontDestroyOnLoad(new SceneObject("kept"));
        host.RunFrames(30);
        Log.Warning("noise");

        host.Restart();

        // The probe comes before Describe, as in the first run: the lamp's id is part of the
        // description, so making the objects in another order would shift it.
        Assert.Equal(firstId, new SceneObject("probe").InstanceId);
        Assert.Equal(before, Describe(host));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("", LayerMask.LayerToName(9));
        Assert.Null(SceneObject.Find("kept"));
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void TheEnginesAssemblyHasNoStaticThatEscapesTheReset() =>
        Assert.Equal("", string.Join(Environment.NewLine, EngineState.Audit(typeof(Engine).Assembly)));

    /// <summary>The types whose start values are recorded, read from the metadata, are exactly those that reflection
    /// finds with a static field other than a constant or with a type initializer, in the same order; this test
    /// assembly's own have both kinds.</summary>
    [Fact]
    public void TheTypesRecordedAreEveryTypeWithAStaticFieldOrAnInitializer()
    {
        foreach (System.Reflection.Assembly assembly in new[] { typeof(Engine).Assembly, typeof(EngineStateTests).Assembly })
        {
            const System.Reflection.BindingFlags statics = System.Reflection.BindingFlags.Static
                | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic
                | System.Reflection.BindingFlags.DeclaredOnly;
            Type[] expected = [.. assembly.GetTypes().Where(t => t.TypeInitializer is not null
                || t.GetFields(statics).Any(f => !f.IsLiteral))];

            Assert.Equal(expected, EngineState.TypesWithStatics(assembly));
        }

        // Naming one type on each side shows that the agreement above isn't that of two lists
        // missing the same type.
        Assert.Contains(typeof(Leaky), EngineState.TypesWithStatics(typeof(Leaky).Assembly));
        Assert.DoesNotContain(typeof(Constants), EngineState.TypesWithStatics(typeof(Constants).Assembly));
    }

    [Fact]
    public void TheAuditFindsMutableReadonlyStaticsStaticsInGenericTypesAndProcessWideRegistries()
    {
        IReadOnlyList<string> problems = EngineState.Audit([typeof(Leaky), typeof(Leaky.Generic<>), typeof(Clean)]);

        // Exactly three, so nothing in Clean was reported.
        Assert.Equal(3, problems.Count);
        Assert.Contains(problems, p => p.Contains("Leaky.Items", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("Generic`1.Count", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("Leaky.Registered", StringComparison.Ordinal));
    }

    private static string Describe(TestHost host)
    {
        host.LoadScene("Room").RunFrames(3);
        var lamp = SceneObject.Find("lamp");
        return $"{Time.FrameCount} {Time.GameTime} {SceneLoader.SceneCount} {SceneLoader.ActiveScene.Handle} " +
            $"{(lamp != null ? lamp.InstanceId : null)}";
    }

    private static class Constants
    {
        public const int Answer = 42;
    }

    private static class Leaky
    {
        /// <summary>
        /// Readonly fixes the reference, not the contents: an item added in one run would still be
        /// there in the next.
        /// </summary>
        public static readonly List<int> Items = [];

        // Exempt, yet a list: what a run adds to it would reach every later run.
        [ProcessWide]
        public static List<Type> Registered = [];

        public static class Generic<T>
        {
            /// <summary>
            /// Generic&lt;int&gt; and Generic&lt;string&gt; each have a Count of their own, so
            /// there is no single field to reset.
            /// </summary>
            public static int Count = 1;
        }
    }

    private static class Clean
    {
        public static readonly string Name = "x";
        public static readonly IReadOnlyList<string> Names = ["a"];
        public static readonly Vector3 Where = Vector3.One;
        /// <summary>
        /// Accepted although it is a list, unlike Leaky.Items, because a field that isn't readonly
        /// can be assigned anew.
        /// </summary>
        public static List<int> Mutable = [];

        [ProcessWide]
        public static Dictionary<Type, string> Lookup = [];

        [ProcessWide]
        public static readonly string[] Keys = ["a"];
    }
}
