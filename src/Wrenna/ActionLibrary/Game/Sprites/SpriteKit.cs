namespace Wrenna;

/// <summary>What the sprite kinds share: finding renderers and players below an object, and the sprite waits.
/// </summary>
internal static class SpriteKit
{
    public static SpriteRenderer? Renderer(SceneObject? sceneObject) =>
        sceneObject == null ? null : sceneObject.GetComponentInChildren<SpriteRenderer>(true);

    public static SpriteAnimation? Player(SceneObject? sceneObject) =>
        sceneObject == null ? null : sceneObject.GetComponentInChildren<SpriteAnimation>(true);

    /// <summary>Every sprite renderer on or below <paramref name="character"/> whose object is named "Shadow".
    /// </summary>
    public static void ShowShadow(Char? character, bool show)
    {
        if (character == null)
        {
            return;
        }

        foreach (SpriteRenderer renderer in character.SceneObject.GetComponentsInChildren<SpriteRenderer>(true))
        {
            if (string.Equals(renderer.SceneObject.Name, "Shadow", StringComparison.OrdinalIgnoreCase))
            {
                renderer.Enabled = show;
            }
        }
    }

    /// <summary>
    /// The entry of <paramref name="sprites"/> at which a sprite wait is over, or -1 while it goes on: the first
    /// listed sprite the renderer shows (or 0 when it shows none), else, once the object's animation has played
    /// through and <paramref name="waitIfNoAnimIsRunning"/> is off, entry 0.
    /// </summary>
    public static int FoundSprite(SceneObject sceneObject, List<Sprite?> sprites, bool waitIfNoAnimIsRunning)
    {
        SpriteRenderer? renderer = Renderer(sceneObject);
        if (renderer == null || renderer.Sprite == null)
        {
            return 0;
        }

        for (int i = 0; i < sprites.Count; i++)
        {
            if (renderer.Sprite == sprites[i])
            {
                return i;
            }
        }

        if (waitIfNoAnimIsRunning)
        {
            return -1;
        }

        Animator? animator = sceneObject.GetComponentInChildren<Animator>(true);
        SpriteAnimation? player = Player(sceneObject);
        // Without an animator, a sprite-animation player that has reached its clip's end has played through.
        bool played = animator != null ? animator.GetNormalizedTime(0) >= 1f
            : player != null && player.IsAnimating && !player.IsPlaying;
        bool looping = player != null && player.Clip != null && player.Clip.IsLooping;
        return played && !looping ? 0 : -1;
    }
}
