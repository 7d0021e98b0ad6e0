namespace QM;

/// <summary>Whether a scene-object parameter holds a template or an object of a scene.</summary>
public enum SceneObjectParameterReferences
{
    ReferenceTemplate = 0,
    ReferenceSceneInstance = 1,
}
