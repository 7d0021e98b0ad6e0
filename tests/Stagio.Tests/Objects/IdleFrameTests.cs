namespace Stagio.Tests.Objects;

public sealed class IdleFrameTests
{
    [Fact]
    public void AnIdleFrameAllocatesNothingInAnyAreaEvenWithSearchesAndWaitingRoutines()
    {
        using var host = TestHost.Start();

        // Every area takes part, as it does once any test has used it: the mixer renders silence each frame, the
        // camera draws, the canvas lays out, the event system and a selectable tick, and the physics steps.
        _ = AudioSystem.Instance;
        _ = AnimationSystem.Instance;
        _ = SequencerSystem.Instance;
        _ = VideoSystem.Instance;
        _ = UISystem.Instance;
        PhysicsSystem.Ensure();
        host.RegisterScene("Busy", _ =>
        {
            new SceneObject("Camera").AddComponent<Camera>();
            new SceneObject("Ears").AddComponent<AudioListener>();
            Canvas canvas = new SceneObject("Canvas").AddComponent<Canvas>();
            canvas.SceneObject.AddComponent<GraphicRaycaster>();
            var button = new SceneObject("Button");
            button.AddComponent<RectTransform>().SetParent(canvas.Transform, worldPositionStays: false);
            button.AddComponent<UIButton>();
            button.AddComponent<HorizontalLayoutGroup>();
            var events = new SceneObject("EventSystem");
            events.AddComponent<UIEventSystem>();
            events.AddComponent<UIInputModule>();
            for (int i = 0; i < 50; i++)
            {
                var obj = new SceneObject($"thing {i}") { Tag = i % 2 == 0 ? "Even" : "Untagged" };
                obj.AddComponent<Searcher>();
                new SceneObject($"child {i}").Transform.SetParent(obj.Transform);
            }
        });
        host.LoadScene("Busy").RunFrames(10);

        // A steady cost shows in every window; a one-off (a method's first call, a buffer sized to a slow frame on a
        // busy machine) in one at most.
        var windows = new long[3];
        for (int i = 0; i < windows.Length; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrames(100);
            windows[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }


        Assert.Contains(0L, windows);
        Assert.True(SceneObject.FindObjectOfType<Searcher>()!.Found);
    }

    private sealed class Searcher : Component
    {
        public bool Found;

        protected internal override void WhenStarted() => StartRoutine(Wait());

        protected internal override void EachFrame()
        {
            Found = SceneObject.Find("thing 3") != null && SceneObject.FindWithTag("Even") != null &&
                SceneObject.FindObjectOfType<Searcher>() != null && SceneObject.Find("nothing") == null &&
                SceneObject.FindObjectOfType<IDisposable>() == null && Transform.Find("child") == null;
        }

        protected internal override void LateFrame() => Transform.LocalPosition += new Vector3(0.01f, 0, 0);

        private IEnumerable<RoutineWait> Wait()
        {
            while (true)
            {
                yield return RoutineWait.NextFrame;
                yield return RoutineWait.EndOfFrame;
                yield return RoutineWait.Seconds(0.05f);
                yield return RoutineWait.NextPhysicsStep;
            }
        }
    }
}
