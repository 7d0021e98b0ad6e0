namespace Wrenna;

/// <summary>The random split of scene objects into those to use and those to leave out.</summary>
public class RandomSceneObjects : RandomElements<SceneObject>
{
}
