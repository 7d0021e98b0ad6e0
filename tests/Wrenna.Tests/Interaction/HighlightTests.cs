/*
 * Checks the fading, instant, flashing and pulsing modes of a sprite highlight, whose value runs
 * from 1 when off to 2 when fully on and ends up in the material's colour. Lamp builds a
 * highlighted sprite with its own material and returns both, so tests can compare the value with
 * the colour it produces. The started room supplies the frames, each a sixtieth of a second, and
 * the expected values follow from frame count over fade time.
 */
namespace Wrenna.Tests.Interaction;

public sealed class HighlightTests
{
    private static (Highlight Highlight, Material Material) Lamp(float fadeTime = 0.3f)
    {
        var lamp = new SceneObject("Lamp");
        SpriteRenderer renderer = lamp.AddComponent<SpriteRenderer>();
        renderer.SharedMaterial = new Material();
        Highlight highlight = lamp.AddComponent<Highlight>();
        highlight.fadeTime = fadeTime;
        return (highlight, renderer.SharedMaterials[0]!);
    }

    [Fact]
    public void AFadeOnBrightensTheSpriteToTwoInItsFadeTimeAndAFadeOffTurnsBackFromWhereItIs()
    {
        using var room = RoomFixture.Start();
        (Highlight highlight, Material material) = Lamp();

        highlight.HighlightOn();
        // Nine frames are 0.15 of the 0.3 seconds, so the value should be near 1.5.
        room.Host.RunFrames(9);
        float halfway = highlight.highlight;
        Assert.InRange(halfway, 1.4f, 1.6f);

        highlight.HighlightOff();
        room.Host.Step(1.0 / 60.0);
        // One frame changes the value by about 0.056, so it must lie just below where the fade
        // turned, not restart from 2.
        Assert.InRange(highlight.highlight, halfway - 0.1f, halfway);
        // Falling from about 1.5 takes some nine frames, so twelve are enough to finish.
        room.Host.RunFrames(12);
        Assert.Equal(HighlightState.None, highlight.highlightState);
        Assert.Equal(1f, material.Color.R, 3);

        highlight.HighlightOn();
        room.Host.RunFrames(20);
        Assert.Equal(HighlightState.On, highlight.highlightState);
        Assert.Equal(2f, material.Color.R, 3);
        // Full highlight, a value of 2, reads as an intensity of 0.5.
        Assert.Equal(0.5f, highlight.GetHighlightIntensity(), 3);
    }

    [Fact]
    public void AnInstantHighlightAfterAFadeOffStaysOn()
    {
        using var room = RoomFixture.Start();
        (Highlight highlight, Material material) = Lamp();
        highlight.HighlightOn();
        room.Host.RunFrames(30);
        highlight.HighlightOff();
        room.Host.RunFrames(30);

        highlight.HighlightOnInstant();
        // Half a second is longer than the fade, so a leftover fade-off would have darkened the
        // sprite by now.
        room.Host.RunFrames(30);

        Assert.Equal(HighlightState.On, highlight.highlightState);
        Assert.Equal(2f, material.Color.R, 3);
    }

    [Fact]
    public void AFadeTimeOfZeroIsInstantAndNeverNaN()
    {
        using var room = RoomFixture.Start();
        (Highlight highlight, Material material) = Lamp(fadeTime: 0f);

        // A fade time of 0 would be a division by zero if used as a rate; one frame must still
        // reach the exact end value.
        highlight.HighlightOn();
        room.Host.Step(1.0 / 60.0);
        Assert.Equal(2f, highlight.highlight);
        highlight.HighlightOff();
        room.Host.Step(1.0 / 60.0);
        Assert.Equal(1f, highlight.highlight);
        Assert.False(float.IsNaN(material.Color.R));
    }

    [Fact]
    public void AFlashWhileFadingUpDoesNothingAndAPulseNeverSettlesUntilPutOut()
    {
        using var room = RoomFixture.Start();
        (Highlight highlight, _) = Lamp();

        highlight.HighlightOn();
        room.Host.RunFrames(3);
        highlight.Flash();
        // Normal is the state of a fade under way, so the flash has left that fade alone.
        Assert.Equal(HighlightState.Normal, highlight.highlightState);

        highlight.Pulse();
        // Two seconds is many times the fade time, long enough for anything that settles to have
        // done so.
        room.Host.RunFrames(120);
        Assert.Equal(HighlightState.Pulse, highlight.highlightState);
        highlight.HighlightOffInstant();
        room.Host.RunFrames(2);
        Assert.Equal(1f, highlight.highlight);
        Assert.Equal(HighlightState.None, highlight.highlightState);
    }
}
