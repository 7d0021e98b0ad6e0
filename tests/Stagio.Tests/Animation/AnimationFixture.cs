namespace Stagio.Tests.Animation;

/// <summary>Clips and controllers made in code for the animation tests: numbered one-pixel sprites, so that a
/// renderer's sprite tells which frame shows.</summary>
internal static class AnimationFixture
{
    public static Sprite[] Frames(string name, int count)
    {
        var texture = new Texture2D(count, 1) { Name = name };
        return [.. Enumerable.Range(0, count).Select(i =>
        {
            Sprite s = Sprite.Create(texture, new Rect(i, 0, 1, 1), new Vector2(0.5f, 0.5f), 20f);
            s.Name = $"{name}{i}";
            return s;
        })];
    }

    /// <summary>A clip of <paramref name="count"/> frames at 10 frames a second.</summary>
    public static AnimationClip Clip(string name, int count, WrapMode wrap = WrapMode.Loop) => new()
    {
        Name = name,
        frameRate = 10,
        frames = [.. Frames(name, count)],
        wrapMode = wrap,
    };

    public static AnimatorController Controller(params AnimatorState[] states) => new()
    {
        Name = "controller",
        layers = [new AnimatorControllerLayer { name = "Base Layer", states = [.. states] }],
    };

    public static AnimatorState State(AnimationClip clip) => new() { name = clip.Name, clip = clip };

    /// <summary>An active object with a sprite renderer and an animator running the controller.</summary>
    public static Animator Animated(AnimatorController controller, string name = "Actor")
    {
        var obj = new SceneObject(name);
        obj.AddComponent<SpriteRenderer>();
        Animator animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    public static string? Shown(Component c) => c.GetComponent<SpriteRenderer>()!.Sprite?.Name;
}

/// <summary>Receives clip events as the game's event receivers do, counting the calls.</summary>
public sealed class EventLog : Component
{
    public List<string> Calls { get; } = [];

    public void Step() => Calls.Add("Step");

    public void Say(string text) => Calls.Add("Say " + text);

    public void Flip(int value) => Calls.Add("Flip " + value);

    public void Sound(AudioClip? clip) => Calls.Add("Sound " + clip?.Name);
}
