namespace Wrenna.Tests.Interaction;

public sealed class ClickMarkerTests
{
    private static RoomFixture StartWithMarker(float lifeTime) =>
        RoomFixture.Start(extra: _ =>
        {
            SceneObject template = ZovuDededoz.settingsManager!.clickPrefab!.SceneObject;
            template.Transform.LocalScale = new Vector3(2f, 2f, 2f);
            template.AddComponent<ClickMarker>().lifeTime = lifeTime;
        });

    [Fact]
    public void TheMarkerShrinksEasingInAndIsGoneAfterItsLifeTime()
    {
        using var room = StartWithMarker(0.5f);

        room.Click(0f, -3f);
        // The room keeps its template switched off, so each copy is switched on as a shipped template would be.
        SceneObject marker = room.Movement.clickPrefabInstance!;
        marker.SetActive(true);

        // Easing in, a quarter of the way through it has lost little; halfway it has lost about 29 %.
        room.Host.RunFrames(8);
        float quarter = marker.Transform.LocalScale.X;
        Assert.InRange(quarter, 1.8f, 2f);
        room.Host.RunFrames(8);
        float half = marker.Transform.LocalScale.X;
        Assert.InRange(half, 1.3f, 1.6f);
        Assert.Equal(half, marker.Transform.LocalScale.Y, 3);

        room.Host.RunFrames(20);
        Assert.False(marker);
    }

    [Fact]
    public void AMarkerWithNoLifeTimeGoesAtOnceWithoutShrinking()
    {
        using var room = StartWithMarker(0f);

        room.Click(0f, -3f);
        SceneObject marker = room.Movement.clickPrefabInstance!;
        marker.SetActive(true);
        room.Host.RunFrames(2);

        Assert.False(marker);
        Assert.Equal(2f, marker.Transform.LocalScale.X);
        Assert.True(room.Player.IsMovingAlongPath());
    }
}
