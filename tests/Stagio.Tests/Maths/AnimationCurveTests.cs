/*
 * Checks AnimationCurve: evaluation between and beyond its keys, the effect of tangents, and the
 * editing of keys. Expected values are worked out by hand from cubic Hermite segments. The key
 * test edits one curve step by step, so its later checks depend on the earlier ones.
 */
namespace Stagio.Tests.Maths;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(-1f, 10f)]
    [InlineData(0f, 10f)]
    [InlineData(1f, 15f)]
    [InlineData(2f, 20f)]
    [InlineData(9f, 20f)]
    public void ALinearCurveIsStraightAndHoldsItsEndValues(float time, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 10f, 2f, 20f).Evaluate(time), 1e-4f);

    [Fact]
    public void TangentsShapeTheSegments()
    {
        // A rise with slope 4 leaving the first key overshoots the straight line early on.
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(1f, 1f, 0f, 0f));
        // Halfway along, the first key's tangent weighs 0.125 and the second key's value 0.5, so
        // the result is 0.5 + 0.5 = 1, twice the straight line's 0.5.
        Assert.Equal((0.125f * 4f) + 0.5f, curve.Evaluate(0.5f), 1e-4f);

        // An infinite tangent holds the value: a step.
        var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 3f));
        Assert.Equal(1f, step.Evaluate(0.99f));
        Assert.Equal(3f, step.Evaluate(1f));
    }

    [Fact]
    public void KeysAreExposedSortedAndCopied()
    {
        var curve = new AnimationCurve(new Keyframe(2f, 20f), new Keyframe(0f, 0f));
        Assert.Equal([0f, 2f], curve.Keys.Select(k => k.Time));
        Assert.Equal(1, curve.AddKey(1f, 5f));
        // A second key at the same time is refused with -1, and the first one keeps its value of
        // 5.
        Assert.Equal(-1, curve.AddKey(1f, 6f));
        Assert.Equal(3, curve.Length);

        // The new key's tangents follow its neighbours (20 over 2 seconds).
        Assert.Equal(10f, curve[1].InTangent);
        Assert.Equal(5f, curve.Evaluate(1f));

        var keys = curve.Keys;
        // Keys returns a copy, so the edit does not reach the curve until the array is assigned
        // back.
        keys[0].Value = 99f;
        Assert.Equal(0f, curve.Evaluate(0f));
        curve.Keys = keys;
        Assert.Equal(99f, curve.Evaluate(0f));
        curve.RemoveKey(0);
        // The first key is now the one at time 1, and its value holds for earlier times too.
        Assert.Equal(5f, curve.Evaluate(0f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
    }
}
