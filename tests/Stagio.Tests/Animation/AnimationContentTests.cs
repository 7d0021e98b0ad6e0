/*
 * Builds a small content folder from YAML text and a generated image, then checks that an actor
 * loaded from it by name plays its clips, changes state and raises clip events. The constructor
 * adds the PNG that the sprite rects cut up and opens the library on the folder, before the test
 * loads anything. The fixture also supplies the host whose frames drive the animator.
 */
using Stagio.Tests.Content;

namespace Stagio.Tests.Animation;

public sealed class AnimationContentTests : IDisposable
{
    /// <summary>
    /// Both states play the same clip, but idle has speed 0, so its time stands still and the event
    /// at 0.1 s can come only from walk.
    /// </summary>
    private readonly ContentFixture content = new(
        ("anim/walk.yaml", """
            AnimationClip:
              frameRate: 10
              wrapMode: Loop
              frames: [art/strip#a, art/strip#b]
              events: [{ time: 0.1, functionName: Say, stringParameter: step }]
            """),
        ("anim/Actor.yaml", """
            AnimatorController:
              parameters: [{ name: Moving, type: Bool }]
              layers:
                - name: Base Layer
                  states:
                    - { name: idle, clip: anim/walk, speed: 0 }
                    - name: walk
                      clip: anim/walk
                      transitions: [{ destination: idle, conditions: [{ parameter: Moving, mode: IfNot }] }]
                  anyStateTransitions: [{ destination: walk, conditions: [{ parameter: Moving, mode: If }] }]
            """),
        ("Actor.yaml", """
            SpriteRenderer: {}
            Animator: { controller: anim/Actor }
            EventLog: {}
            """),
        ("art/strip.sprites.yaml", """
            sprites:
              - { name: a, rect: [0, 0, 1, 1] }
              - { name: b, rect: [1, 0, 1, 1] }
            """));

    public AnimationContentTests()
    {
        // Two pixels wide to fit the rects: sprite a is the pixel at x 0, sprite b the one at x 1.
        var strip = new Texture2D(2, 1);
        File.WriteAllBytes(Path.Combine(content.Root, "art/strip.png"), strip.EncodeToPng());
        ContentLibrary.Open(content.Root);
    }

    public void Dispose() => content.Dispose();

    [Fact]
    public void AnAuthoredControllerRunsItsClipsTransitionsAndEvents()
    {
        SceneObject actor = StagioObject.Instantiate(Resources.Load<SceneObject>("Actor")!);
        Animator animator = actor.GetComponent<Animator>()!;
        // One host frame lasts one clip frame (1 / 10 s), so the four frames run below cover the
        // 0.2 s loop twice and pass the event.
        content.Host.FrameSeconds = 0.1;
        content.Host.RunFrames(3);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));

        animator.SetBool("Moving", true);
        content.Host.RunFrames(4);

        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("walk"));
        Assert.Same(Resources.Load<AnimatorController>("anim/Actor"), animator.Controller);
        // The clip loops, so either sprite may be showing.
        Assert.Contains(actor.GetComponent<SpriteRenderer>()!.Sprite!.Name, new[] { "a", "b" });
        Assert.Contains("Say step", actor.GetComponent<EventLog>()!.Calls);
    }
}
