namespace Stagio;

/// <summary>Logs the failures of tasks that nobody awaited, once the runtime notices them.</summary>
internal static class TaskErrors
{
    [ProcessWide]
    private static bool watching;

    public static void Watch()
    {
        if (watching)
        {
            return;
        }

        watching = true;
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            if (Engine.IsRunning)
            {
                Log.Exception(e.Exception.InnerExceptions.Count == 1 ? e.Exception.InnerExceptions[0] : e.Exception);
            }

            e.SetObserved();
        };
    }
}
