namespace Stagio;

/// <summary>
/// Creates a scene's objects by its name; the content loader is one, scenes registered from code are another.
/// </summary>
/// <remarks>Objects created during <see cref="Build"/> go into the scene and stay dormant; the loader wakes them
/// together once the build is complete. A build that throws leaves no object behind.</remarks>
public interface ISceneBuilder
{
    bool CanBuild(string sceneName);

    void Build(string sceneName, Scene scene);
}
