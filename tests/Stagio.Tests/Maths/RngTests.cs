/*
 * Checks the static Rng generator: seeding, saved state, ranges, scripted draws and resets. The
 * generator is shared by the whole process, so the constructor and Dispose return it to its start
 * around each test. Within a test the order of calls matters, as draws move the sequence on unless
 * a script supplies them.
 */
namespace Stagio.Tests.Maths;

public sealed class RngTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this runs before every one of them.
    /// </summary>
    public RngTests() => Rng.ResetToStart();

    public void Dispose() => Rng.ResetToStart();

    private static float[] Draw(int count)
    {
        var values = new float[count];
        for (int i = 0; i < count; i++)
        {
            values[i] = Rng.Value;
        }

        return values;
    }

    [Fact]
    public void ASeedGivesTheSameSequenceAndOtherSeedsOthers()
    {
        Rng.Seed(42);
        var first = Draw(20);
        Rng.Seed(42);
        Assert.Equal(first, Draw(20));
        Rng.Seed(43);
        var neighbour = Draw(20);
        Assert.NotEqual(first, neighbour);

        // A neighbouring seed is not the same sequence shifted along.
        Assert.NotEqual(first[1..], neighbour[..^1]);
    }

    [Fact]
    public void TheSequenceIsFixedForEveryRunAndMachine()
    {
        // Saves and recorded tests depend on these exact numbers.
        Rng.Seed(7);
        Assert.Equal([5, 7, 4, 4, 0], Enumerable.Range(0, 5).Select(_ => Rng.Range(0, 10)));
    }

    [Fact]
    public void TheStateRestoresThePositionInTheSequence()
    {
        Rng.Seed(5);
        Draw(1000);
        var saved = Rng.State;
        // The state is the seed plus the number of draws made, so 1000 draws after seed 5 give (5,
        // 1000).
        Assert.Equal(new RngState(5, 1000), saved);
        var next = Draw(10);
        // Moves both the seed and the position away, so that restoring has to bring back both.
        Rng.Seed(99);
        Draw(3);
        Rng.State = saved;
        Assert.Equal(next, Draw(10));
        Assert.Throws<ArgumentOutOfRangeException>(() => Rng.State = new RngState(1, -1));
    }

    [Fact]
    public void IntegerRangesLeaveOutTheTopButReachEverythingElse()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int v = Rng.Range(-3, 4);
            Assert.InRange(v, -3, 3);
            seen.Add(v);
        }

        // From -3 to 3 there are seven values, and all must turn up.
        Assert.Equal(7, seen.Count);
        // An empty range returns its lower bound instead of throwing.
        Assert.Equal(5, Rng.Range(5, 5));
        // The width of this range is 4294967295, which overflows an int.
        Assert.InRange(Rng.Range(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue - 1);

        // A reversed range runs downwards, from min to just above maxExclusive.
        for (int i = 0; i < 200; i++)
        {
            Assert.InRange(Rng.Range(5, 2), 3, 5);
        }
    }

    [Fact]
    public void ScriptedDrawsReachBothEndsOfEveryRange()
    {
        Rng.Seed(3);
        var state = Rng.State;
        // Each call below uses up one scripted value, in order. A 1 reaches the top of a float
        // range, 2 + 5 = 7, but in an integer range it must stop at 9, below the excluded 10.
        using (Rng.Script(0f, 1f, 1f, 0.5f, 0f, 0.999f))
        {
            Assert.Equal(2f, Rng.Range(2f, 7f));
            Assert.Equal(7f, Rng.Range(2f, 7f));
            Assert.Equal(9, Rng.Range(0, 10));
            Assert.Equal(5, Rng.Range(0, 10));
            Assert.Equal(-1, Rng.Range(-1, 1));
            Assert.Equal(0.999f, Rng.Value);
            // A seventh draw throws instead of falling back to the real sequence.
            var error = Assert.Throws<InvalidOperationException>(() => Rng.Value);
            Assert.Contains("6 scripted", error.Message);
        }

        // Scripted draws leave the real position untouched.
        Assert.Equal(state, Rng.State);
        Assert.Throws<ArgumentOutOfRangeException>(() => Rng.Script(1.5f));
    }

    [Fact]
    public void ScriptedDrawsNestAndEndWithTheirScope()
    {
        using var outer = Rng.Script(0.25f, 0.75f);
        // The inner script takes over until it is disposed, and then the outer one continues with
        // its own first value.
        using (Rng.Script(0.5f))
        {
            Assert.Equal(0.5f, Rng.Value);
        }

        Assert.Equal(0.25f, Rng.Value);
        // Ends the script with 0.75 still unused. The using declaration disposes it again at the
        // end of the test, so a second Dispose must do no harm.
        outer.Dispose();
        Rng.Seed(1);
        float unscripted = Rng.Value;
        Assert.NotEqual(0.75f, unscripted);
    }

    [Fact]
    public void PointsFallInsideOrOnTheirShapes()
    {
        for (int i = 0; i < 500; i++)
        {
            Assert.InRange(Rng.InsideUnitCircle.Magnitude, 0f, 1.0001f);
            Assert.InRange(Rng.InsideUnitSphere.Magnitude, 0f, 1.0001f);
            Assert.InRange(Rng.OnUnitSphere.Magnitude, 0.9999f, 1.0001f);
        }

        // The first value gives the full radius and the second a quarter turn, which lands on up.
        using (Rng.Script(1f, 0.25f))
        {
            Assert.True(Rng.InsideUnitCircle == Vector2.Up);
        }
    }

    [Fact]
    public void ValuesSpreadOverTheWholeInterval()
    {
        var values = Draw(4000);
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        for (int bucket = 0; bucket < 10; bucket++)
        {
            int count = values.Count(v => v >= bucket / 10f && v < (bucket + 1) / 10f);
            // An even spread puts 400 of the 4000 values in each bucket, and a quarter more or
            // less is allowed.
            Assert.InRange(count, 300, 500);
        }
    }

    [Fact]
    public void ResetReturnsToTheStartingSequenceAndDropsScripts()
    {
        var start = Draw(5);
        Rng.Seed(1234);
        // The script is deliberately not disposed. If the reset left it in place, the draws below
        // would return 0.5 and then run out.
        _ = Rng.Script(0.5f);
        Rng.ResetToStart();
        Assert.Equal(new RngState(0, 0), Rng.State);
        Assert.Equal(start, Draw(5));
    }

    [Fact]
    public void AnEngineRestartReturnsTheGeneratorToItsStart()
    {
        using var host = TestHost.Start();
        var start = Draw(5);
        Rng.Seed(77);
        Draw(3);
        _ = Rng.Script(0.5f);
        host.Restart();
        Assert.Equal(new RngState(0, 0), Rng.State);
        Assert.Equal(start, Draw(5));
    }
}
