/*
 * Pins down the order of the phases within one frame and how long a registered system lives.
 * PhaseSystem notes the system callbacks and Hooks the component callbacks, both in the shared
 * Journal, so that one list shows how they interleave. They write only while the static
 * PhaseSystem.Recording is set, which keeps warm-up frames out of the list.
 */
namespace Stagio.Tests.Objects;

public sealed class FrameOrderTests
{
    /// <summary>
    /// The Journal is static while xUnit makes a new instance of this class for each test, so lines
    /// left by an earlier test are dropped here.
    /// </summary>
    public FrameOrderTests() => Journal.Clear();

    [Fact]
    public void AFrameRunsSystemsAndHooksInTheirPhasesAndAShutdownEndsTheSystemsThatTheRunRegistered()
    {
        using var host = TestHost.Start();
        PhaseSystem first = EngineSystem.Register<PhaseSystem>()!;
        Assert.Same(first, EngineSystem.Get<PhaseSystem>());
        InputSystem input = EngineSystem.Get<InputSystem>()!;
        new SceneObject("c").AddComponent<Hooks>();
        // An unrecorded frame lets WhenStarted run and start the routine, so that it is already
        // waiting for the end of a frame when the recorded one begins.
        host.RunFrames(1);
        PhaseSystem.Recording = true;

        // The expected list has one PhysicsStep and one Simulate, so this frame must be long
        // enough for exactly one physics step.
        host.Step(0.02);

        PhaseSystem.Recording = false;
        Assert.Equal(
            ["BeginFrame", "PhysicsStep", "Simulate", "BeforeUpdate", "EachFrame", "AfterUpdate", "Animate",
                "LateFrame", "AfterLateFrame", "Render", "DrawPass", "AfterDrawPass", "EndOfFrame", "EndFrame"],
            Journal.Lines);

        // A later run is as a new process: the engine's own areas are made afresh, and this test's system is gone,
        // also from a host started after this one.
        host.Restart();
        Assert.NotSame(input, EngineSystem.Get<InputSystem>());
        Assert.Null(EngineSystem.Get<PhaseSystem>());
        host.Dispose();
        using var later = TestHost.Start();
        Assert.NotNull(EngineSystem.Get<InputSystem>());
        Assert.Null(EngineSystem.Get<PhaseSystem>());
    }

    [Fact]
    public void ASystemRegisteredWhileTheEngineIsStoppedDoesNotOutliveTheNextShutdown()
    {
        Engine.Shutdown();
        // While the engine is stopped, registering gives no instance; the system is made by the
        // next start, as the following assertion shows.
        Assert.Null(EngineSystem.Register<PhaseSystem>());
        Engine.Start();
        Assert.NotNull(EngineSystem.Get<PhaseSystem>());

        // This shutdown ends the run that took up the registration, so the host started next must
        // not see the system.
        Engine.Shutdown();
        using var host = TestHost.Start();
        Assert.Null(EngineSystem.Get<PhaseSystem>());
    }

    private sealed class PhaseSystem : EngineSystem
    {
        /// <summary>
        /// Shared with Hooks and static, so it outlives a host; the test sets it back to false once
        /// the frame is recorded.
        /// </summary>
        public static bool Recording;

        protected internal override void BeginFrame() => Note("BeginFrame");

        protected internal override void Simulate(float stepSeconds) => Note("Simulate");

        protected internal override void BeforeUpdate() => Note("BeforeUpdate");

        protected internal override void AfterUpdate() => Note("AfterUpdate");

        protected internal override void Animate(float deltaTime) => Note("Animate");

        protected internal override void AfterLateFrame() => Note("AfterLateFrame");

        protected internal override void Render() => Note("Render");

        protected internal override void AfterDrawPass() => Note("AfterDrawPass");

        protected internal override void EndFrame() => Note("EndFrame");

        private static void Note(string line)
        {
            if (Recording)
            {
                Journal.Write(line);
            }
        }
    }

    private sealed class Hooks : Component
    {
        protected internal override void WhenStarted() => StartRoutine(EndOfFrames());

        protected internal override void PhysicsStep() => Note("PhysicsStep");

        protected internal override void EachFrame() => Note("EachFrame");

        protected internal override void LateFrame() => Note("LateFrame");

        protected internal override void DrawPass() => Note("DrawPass");

        private static void Note(string line)
        {
            if (PhaseSystem.Recording)
            {
                Journal.Write(line);
            }
        }

        private static IEnumerable<RoutineWait> EndOfFrames()
        {
            while (true)
            {
                // Waiting comes before noting, so a line is written only when the engine resumes
                // the routine at a frame's end.
                yield return RoutineWait.EndOfFrame;
                Note("EndOfFrame");
            }
        }
    }
}
