// TODO: stand-in until game support scripts is built.
namespace Wrenna;

/// <summary>Stand-in: runs routines for static code on a host object kept across scenes, made on first use.</summary>
public sealed class StaticCoroutine : Component
{
    private static StaticCoroutine? host;

    public static Routine Start(IEnumerable<RoutineWait> routine)
    {
        if (host == null)
        {
            var hostObject = new SceneObject(nameof(StaticCoroutine));
            SceneObject.DontDestroyOnLoad(hostObject);
            host = hostObject.AddComponent<StaticCoroutine>();
        }

        return host.StartRoutine(routine);
    }
}
