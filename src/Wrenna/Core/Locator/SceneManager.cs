namespace QM;

/// <summary>The scene manager asset; it has no fields and only has to exist.</summary>
public sealed class SceneManager : Asset
{
}
