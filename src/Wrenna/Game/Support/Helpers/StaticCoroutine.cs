using System.Reflection;

namespace Wrenna;

/// <summary>
/// Lets static code run routines across frames, on one host component in the open scenes. The host goes with its
/// scene; the next call after a scene change makes a new one.
/// </summary>
public sealed class StaticCoroutine : Component
{
    public static StaticCoroutine? m_instance;

    /// <summary>The host: the remembered one while it lives, else one found in the scenes, else a new one.</summary>
    public static StaticCoroutine? Build()
    {
        if (m_instance != null)
        {
            return m_instance;
        }

        m_instance = SceneObject.FindObjectOfType<StaticCoroutine>();
        if (m_instance == null)
        {
            var host = new SceneObject(nameof(StaticCoroutine));
            m_instance = host.AddComponent<StaticCoroutine>();
        }

        if (m_instance == null)
        {
            Stagio.Log.Error("Build did not generate a replacement instance. Method Failed!");
            return null;
        }

        return m_instance;
    }

    public static Routine? Start(IEnumerable<RoutineWait> routine) => Build().Live()?.StartRoutine(routine);

    /// <summary>Starts a routine method of the host by its name.</summary>
    public static Routine? Start(string methodName) => Build().Live()?.StartNamed(methodName, []);

    public static Routine? Start(string methodName, object? argument) =>
        Build().Live()?.StartNamed(methodName, [argument]);

    private Routine? StartNamed(string methodName, object?[] arguments)
    {
        MethodInfo? method = GetType().GetMethod(methodName,
            BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic);
        if (method == null || method.GetParameters().Length != arguments.Length ||
            method.Invoke(method.IsStatic ? null : this, arguments) is not IEnumerable<RoutineWait> routine)
        {
            Stagio.Log.Error("StaticCoroutine has no routine named " + methodName);
            return null;
        }

        return StartRoutine(routine, methodName);
    }

    protected override void WhenDestroyed() => StopRemembered();

    protected override void WhenQuitting() => StopRemembered();

    private static void StopRemembered()
    {
        // The engine reports a destroyed host as absent, so its routines are stopped through the reference itself.
        if (m_instance.Live() is { } host)
        {
            host.StopAllRoutines();
        }
    }
}
