/*
 * Checks a particle system's play states, its particle cap and its repeatability when seeking.
 * Both tests get their emitter from AddParticles and advance it by hand through Step, in sixtieths
 * of a second, so the expected counts follow from the rate and lifetime set there. The seeking
 * test also draws frames through a RenderScene and compares whole pictures.
 */
namespace Stagio.Tests.Rendering;

public sealed class ParticleSystemTests
{
    [Fact]
    public void ParticlesPlayPauseStopAndEmit()
    {
        using var scene = new RenderScene();
        ParticleSystem particles = AddParticles();

        particles.Play();
        Step(particles, 1f);
        Assert.True(particles.IsPlaying);
        // At 10 a second for one second about 10 exist, and none has yet reached its 1.5 s
        // lifetime.
        Assert.InRange(particles.ParticleCount, 9, 11);

        particles.Pause();
        Step(particles, 1f);
        Assert.True(particles.IsPaused);
        Assert.InRange(particles.ParticleCount, 9, 11);

        particles.Stop();
        Step(particles, 1f);
        Assert.False(particles.IsPlaying);
        Assert.InRange(particles.ParticleCount, 1, 10); // those emitted live out their time

        particles.Stop(clear: true);
        Assert.True(particles.IsStopped);
        particles.MaxParticles = 25;
        particles.Emit(100);
        Assert.Equal(25, particles.ParticleCount);
    }

    [Fact]
    public void SeekingReplaysTheSameParticles()
    {
        using var scene = new RenderScene();
        Camera camera = RenderScene.AddCamera();
        camera.OrthographicSize = 6f;
        ParticleSystem particles = AddParticles();
        particles.Play();

        particles.Time = 1.5f;
        scene.Frame();
        Color[] first = RenderScene.Picture().GetPixels();
        int count = particles.ParticleCount;

        Step(particles, 0.7f);
        // Returning to the same time after further steps must restore positions as well as the
        // count, hence the pixel comparison below.
        particles.Time = 1.5f;
        scene.Frame();

        Assert.Equal(count, particles.ParticleCount);
        Assert.Equal(first, RenderScene.Picture().GetPixels());
        Assert.Contains(first, c => c.R > 0.9f && c.G < 0.1f); // red squares are drawn
        Assert.True(particles.IsPaused);
    }

    private static ParticleSystem AddParticles()
    {
        var obj = new SceneObject("sparks");
        ParticleSystem particles = obj.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.RateOverTime = 10f;
        particles.StartLifetime = 1.5f;
        particles.StartSpeed = 2f;
        particles.StartSize = 0.3f;
        particles.StartColor = Color.Red;
        particles.EndColor = Color.Red;
        return particles;
    }

    private static void Step(ParticleSystem particles, float seconds)
    {
        // Rounding keeps a float product just short of a whole number from losing a step: 0.7 s
        // gives 42.
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++)
        {
            particles.Step(1f / 60f, 1f / 60f);
        }
    }
}
