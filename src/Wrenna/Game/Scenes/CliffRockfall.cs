namespace Wrenna;

/// <summary>
/// Tolland Peak's rockfall: Wrenna steps out along the cliff path, the rain-loosened wall lets go, the rocks come
/// down on the path ahead of her and she jumps back. The rocks are dropped here and fall under gravity until they
/// strike the path; a skip lands them all at once.
/// </summary>
public sealed class CliffRockfall : ExtendedScript
{
    /// <summary>Downward pull on a falling rock, in world units per second squared.</summary>
    public float Gravity = 30f;

    /// <summary>The fastest a rock falls. A rock is tested for its impact every few physics steps only, so it must
    /// not cross the path's surface between two tests.</summary>
    public float MaxFallSpeed = 12f;

    /// <summary>Seconds between one rock letting go and the next.</summary>
    public float Stagger = 0.18f;

    /// <summary>Where Wrenna stops on the path when the wall gives, and where she jumps back to.</summary>
    public Vector2 StepOut = new(-2.6f, -3.6f);
    public Vector2 JumpBack = new(-4.6f, -3.7f);

    /// <summary>A rock that somehow misses the path is landed once it falls this low.</summary>
    public float LowestY = -8f;

    public List<FallingRock> Rocks = [];

    public Sound? Rumble;

    /// <summary>Received from the execute-script action of the rockfall's cutscene.</summary>
    public void Play(ActionExecuteScript action) => Execute(Steps(), action);

    private IEnumerable<RoutineWait> Steps()
    {
        Char? wrenna = cWrenna;
        if (wrenna != null)
        {
            foreach (RoutineWait step in wrenna.Walk(StepOut.X, StepOut.Y))
            {
                yield return step;
            }
        }

        Rumble.Live()?.Play();
        yield return StartRoutine(Wait(0.4f));
        var speeds = new float[Rocks.Count];
        for (int i = 0; i < Rocks.Count; i++)
        {
            Rocks[i].TurnOn();
            if (i == Rocks.Count / 2 && wrenna != null)
            {
                // The first stones crack down; she is already moving.
                wrenna.Walk(JumpBack.X, JumpBack.Y, false);
            }

            yield return StartRoutine(Wait(Stagger));
        }

        // Each rock falls until its impact switches it off.
        while (!bSkipping && Rocks.Any(r => r.Enabled))
        {
            for (int i = 0; i < Rocks.Count; i++)
            {
                FallingRock rock = Rocks[i];
                if (rock.Enabled)
                {
                    speeds[i] = Math.Min(speeds[i] + (Gravity * Time.DeltaTime), MaxFallSpeed);
                    rock.Transform.Position -= new Vector3(0f, speeds[i] * Time.DeltaTime, 0f);
                    if (rock.Transform.Position.Y < LowestY)
                    {
                        rock.HandleImpact(false);
                    }
                }
            }

            yield return RoutineWait.NextFrame;
        }

        if (bSkipping)
        {
            // Hurried: every rock that is still in the air lands where it would have.
            foreach (FallingRock rock in Rocks.Where(r => r.Enabled))
            {
                rock.HandleImpact(false);
            }
        }

        if (wrenna != null)
        {
            foreach (RoutineWait step in wrenna.Walk(JumpBack.X, JumpBack.Y))
            {
                yield return step;
            }
        }

        foreach (RoutineWait step in Finish())
        {
            yield return step;
        }
    }
}
