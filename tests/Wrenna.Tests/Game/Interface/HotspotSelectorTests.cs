/*
 * Checks how `HotspotSelector` turns hotspot positions into angles around a centre, spreads them
 * to a minimum slice and picks one for a stick angle. `AtAngles` builds hotspots at known angles,
 * and each test passes them to `GetSelected`, which also fills `selector.angles`, where the
 * adjusted values can be read. Hotspots are scene objects, so a `RoomFixture` must be running
 * before any is made.
 */
using Wrenna.Tests.Interaction;

namespace Wrenna.Tests.Game.Interface;

public sealed class HotspotSelectorTests
{
    // Hotspots on a circle of radius 4 around the origin, at the given angles from straight up.
    private static List<Hotspot> AtAngles(params float[] degrees) =>
    [
        .. degrees.Select((d, i) =>
        {
            // Sine goes to X and cosine to Y because 0 is straight up and positive turns right: 90
            // gives (4, 0).
            float r = d * MathF.PI / 180f;
            return InterfaceRoom.AddHotspot("Spot" + i, new Vector2(4f * MathF.Sin(r), 4f * MathF.Cos(r)));
        }),
    ];

    /// <summary>
    /// In the second row 5 is pushed by 15 to 20 and 10 by 30 to 40. Half the last push, 15, is
    /// then taken off all three, giving -15, 5 and 25. The third row is already wider than the
    /// slice and stays.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10f, 12f }, 20f, new[] { 1f, 21f })]
    [InlineData(new[] { 0f, 5f, 10f }, 20f, new[] { -15f, 5f, 25f })]
    [InlineData(new[] { -90f, 90f }, 20f, new[] { -90f, 90f })]
    public void CloseAnglesAreSpreadToTheMinimumSliceAndShiftedByHalfTheLastPush(float[] degrees, float slice,
        float[] expected)
    {
        using RoomFixture room = RoomFixture.Start();
        var selector = new HotspotSelector(slice);

        selector.GetSelected(AtAngles(degrees), Vector2.Zero, 0f);

        Assert.Equal(expected, selector.angles.Select(a => MathF.Round(a.signedAngle, 2)));
    }

    /// <summary>
    /// 40 and 42 spread to 31 and 51, so the border lies at 41: 25 falls to the first and 55 to the
    /// second. A lone hotspot wins at any angle, and an empty list gives null.
    /// </summary>
    [Fact]
    public void TheStickPicksTheNearestAdjustedAngleEvenBetweenHotspotsTwoDegreesApart()
    {
        using RoomFixture room = RoomFixture.Start();
        List<Hotspot> spots = AtAngles(40f, 42f);
        var selector = new HotspotSelector(20f);

        Assert.Same(spots[0], selector.GetSelected(spots, Vector2.Zero, 25f));
        Assert.Same(spots[1], selector.GetSelected(spots, Vector2.Zero, 55f));
        Assert.Null(selector.GetSelected([], Vector2.Zero, 0f));
        Assert.Same(spots[1], selector.GetSelected([spots[1]], Vector2.Zero, -170f));
    }

    [Fact]
    public void AnglesAcrossStraightDownAreCloseAndStackedHotspotsChainByAngle()
    {
        using RoomFixture room = RoomFixture.Start();
        Hotspot below = InterfaceRoom.AddHotspot("Below", new Vector2(-0.07f, -4f));
        var entry = new HotspotSelector.HotspotAngle(below, Vector2.Zero);
        // The hotspot lies about one degree past straight down and 179 one degree before it, so
        // the gap is 2, not 358.
        Assert.Equal(2f, entry.AngleDiffTo(179f), 0);

        Hotspot low = InterfaceRoom.AddHotspot("Low", new Vector2(2f, 1f));
        Hotspot high = InterfaceRoom.AddHotspot("High", new Vector2(2f, 5f));
        var selector = new HotspotSelector(5f);
        // Both share X = 2 but lie at about 21.8 and 63.4 degrees, far enough apart for a slice of
        // 5 to push neither.
        selector.GetSelected([high, low], Vector2.Zero, 0f);
        Assert.Equal([high, low], selector.angles.Select(a => a.hotspot));
    }
}
