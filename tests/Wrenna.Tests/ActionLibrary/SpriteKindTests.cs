/*
 * Checks the actions that play sprite animations, wait for a sprite to be shown, compare distances
 * and stop a character's animation. Most tests call AssignValues and then Run or End directly,
 * reading the returned number as the time to wait: positive for seconds, 0 for finished, negative
 * for keep waiting. The character clip test instead plays a whole cutscene in a ListWorld, because
 * it needs two branches running side by side. Frames, Clip and Animated build the sprites, clips
 * and animated objects from scratch, so no art is loaded.
 */
using Wrenna.Tests.Actions;
using Wrenna.Tests.Core;

namespace Wrenna.Tests.ActionLibrary;

public sealed class SpriteKindTests
{
    /// <summary>
    /// Makes one texture that is count pixels wide and cuts a one-pixel sprite from each column.
    /// Names get the index added, so Frames("Dial", 3) gives Dial0, Dial1 and Dial2. The tests tell
    /// frames apart by these separate sprite objects.
    /// </summary>
    private static Sprite[] Frames(string name, int count)
    {
        var texture = new Texture2D(count, 1) { Name = name };
        return [.. Enumerable.Range(0, count).Select(i =>
        {
            Sprite s = Sprite.Create(texture, new Rect(i, 0, 1, 1), new Vector2(0.5f, 0.5f), 20f);
            s.Name = name + i;
            return s;
        })];
    }

    /// <summary>A clip of <paramref name="count"/> frames at 10 frames a second.</summary>
    private static AnimationClip Clip(string name, int count, WrapMode wrap = WrapMode.Once) => new()
    {
        Name = name,
        frameRate = 10,
        frames = [.. Frames(name, count)],
        wrapMode = wrap,
    };

    private static (SpriteRenderer Renderer, SpriteAnimation Player) Animated(string name)
    {
        var sceneObject = new SceneObject(name);
        SpriteRenderer renderer = sceneObject.AddComponent<SpriteRenderer>();
        SpriteAnimation player = sceneObject.AddComponent<SpriteAnimation>();
        // Starts disabled so that nothing plays until an action or the test itself starts a clip.
        player.Enabled = false;
        return (renderer, player);
    }

    [Fact]
    public void PlayAnimationWaitsBeforeThenForTheClipAndEndsAtOnceWithNoWaitAfter()
    {
        using QMWorld world = QMWorld.Start();
        world.Scene("Room").Load("Room");
        (_, SpriteAnimation player) = Animated("Lamp");
        var play = new ActionPlayAnim { spriteAnimator = player, clip = Clip("Flicker", 5), waitBefore = 1f };

        play.AssignValues(null);
        // The array elements are evaluated from left to right, so this is three calls in order: 1
        // s of waitBefore, then 5 frames at 10 a second, which is 0.5 s, then 0 because there is
        // nothing left to wait for.
        Assert.Equal([1f, 0.5f, 0f], new[] { play.Run(), play.Run(), play.Run() });
    }

    [Fact]
    public void AWaitBeforeGivenByParameterIsWaitedAndOneOfZeroStillPlaysTheClip()
    {
        using QMWorld world = QMWorld.Start();
        world.Scene("Room").Load("Room");
        (_, SpriteAnimation player) = Animated("Lamp");
        // The field says 3 s, but parameter 0 supplies 0 and takes its place. The first Run must
        // therefore skip the wait and return the clip's 0.5 s; neither 3 nor an early 0 would be
        // right.
        var play = new ActionPlayAnim
        {
            spriteAnimator = player,
            clip = Clip("Flicker", 5),
            waitBefore = 3f,
            parameterIDWaitBefore = 0,
        };
        play.Reset(null!);
        play.AssignValues([new ActionParameter { ID = 0, parameterType = ParameterType.Float, floatValue = 0f }]);

        Assert.Equal(0.5f, play.Run());
        Assert.Same(play.clip, player.Clip);
    }

    [Fact]
    public void ALoopingClipEndsTheActionAtOnceAndGoesOnAtSpeedOne()
    {
        using QMWorld world = QMWorld.Start();
        world.Scene("Room").Load("Room");
        (_, SpriteAnimation player) = Animated("Fan");
        var play = new ActionPlayAnim { spriteAnimator = player, clip = Clip("Spin", 4, WrapMode.Loop), animSpeed = 2f };

        play.AssignValues(null);

        // A looping clip has no end to wait for, so Run returns 0 while the player goes on
        // playing. The animSpeed of 2 is not carried into the player, whose speed reads 1.
        Assert.Equal(0f, play.Run());
        Assert.True(player.IsPlaying);
        Assert.Equal(1f, player.Speed);
    }

    [Fact]
    public void ACharacterClipHidesTheShadowThenIdlesAtItsEndWhileAParallelWaitCatchesItsLastFrame()
    {
        var clip = Clip("Kneel", 5);
        SpriteRenderer? body = null;
        NPC? npc = null;
        using var world = ListWorld.Start(_ =>
        {
            var ada = new SceneObject("Ada");
            npc = ada.AddComponent<NPC>();
            var sprite = new SceneObject("Sprite");
            sprite.Transform.SetParent(ada.Transform);
            body = sprite.AddComponent<SpriteRenderer>();
            sprite.AddComponent<SpriteAnimation>().Enabled = false;
            // The name is in lower case here and capitalised in the skipping test below, and the
            // shadow has to be hidden in both.
            var shadow = new SceneObject("shadow");
            shadow.Transform.SetParent(ada.Transform);
            shadow.AddComponent<SpriteRenderer>();
        });
        SpriteRenderer shadowRenderer = SceneObject.Find("shadow")!.GetComponent<SpriteRenderer>()!;
        var play = new ActionPlayCharAnim
        {
            m_RunTimeChar = npc,
            clip = clip,
            waitBefore = 1f,
            m_bDisableShadow = true,
            m_bFlipped = true,
        };
        // Index 4 is the fifth and last frame, on screen only for the final tenth of a second of
        // the clip.
        var wait = new ActionWaitUntilAtSprite { renderObj = body!.SceneObject, lSprites = [clip.frames[4]] };
        Probe seen = world.Step("last frame");
        // Skip targets are positions in the list below: split 0, play 1, wait 2, seen 3, idle 4.
        // The split starts 1 and 2 together. The clip branch goes on to 4, and the waiting branch
        // goes to 3 and stops there.
        var split = new ActionParallel { endings = [new ActionEnd(1), new ActionEnd(2)] };
        split.endings[0].resultAction = ResultAction.Skip;
        split.endings[1].resultAction = ResultAction.Skip;
        Probe idle = world.Step("idle");
        play.endAction = ResultAction.Skip;
        play.skipAction = 4;
        wait.endAction = ResultAction.Skip;
        wait.skipAction = 3;
        seen.endAction = ResultAction.Stop;
        Cutscene list = world.List<Cutscene>("Kneel", split, play, wait, seen, idle);
        // A sprite outside the clip, so the wait cannot be met before the animation begins.
        body.Sprite = Frames("Stand", 1)[0];

        list.Interact();
        // At 0.9 s the action is still in its 1 s waitBefore and the shadow must be visible. At
        // 1.2 s the clip has run for 0.2 s, so the character is in its custom state, but the last
        // frame is not due until about 1.4 s. At 1.7 s the clip, which ends at about 1.5 s, is
        // over.
        world.Seconds(0.9);
        Assert.True(shadowRenderer.Enabled);
        world.Seconds(0.3);
        Assert.Equal(CharState.Custom, npc!.charState);
        Assert.False(shadowRenderer.Enabled);
        Assert.True(body.FlipX);
        Assert.DoesNotContain("last frame", world.Log);
        world.Seconds(0.5);

        // The order matters: the parallel wait has to see the last frame before the clip branch
        // ends and idles the character, which puts the shadow and the flip back.
        Assert.Equal(["last frame", "idle"], world.Log);
        Assert.Equal(CharState.Idle, npc.charState);
        Assert.True(shadowRenderer.Enabled);
        Assert.False(body.FlipX);
    }

    [Fact]
    public void SkippingAWaitedCharacterClipEndsItAsWatchingItDoes()
    {
        using QMWorld world = QMWorld.Start();
        world.Scene("Room").Load("Room");
        NPC npc = new SceneObject("Ada").AddComponent<NPC>();
        // The renderer sits on the character itself here, not on a child as in the test above.
        npc.SceneObject.AddComponent<SpriteRenderer>();
        SpriteAnimation player = npc.SceneObject.AddComponent<SpriteAnimation>();
        var shadow = new SceneObject("Shadow");
        shadow.Transform.SetParent(npc.Transform);
        SpriteRenderer shadowRenderer = shadow.AddComponent<SpriteRenderer>();
        var play = new ActionPlayCharAnim { m_RunTimeChar = npc, clip = Clip("Kneel", 5), m_bDisableShadow = true };
        play.AssignValues(null);
        play.Run();
        Assert.False(shadowRenderer.Enabled);

        // Only one Run has been made, so the clip is still under way. Skip has to do the tidying
        // that a later Run would have done: idle the character, disable the player and bring the
        // shadow back.
        play.Skip();

        Assert.Equal(CharState.Idle, npc.charState);
        Assert.False(player.Enabled);
        Assert.True(shadowRenderer.Enabled);
    }

    /// <summary>
    /// The first number is the index of the sprite on display and the second the expected match.
    /// With -1 an unlisted sprite is shown and the clip is over, so the result falls back to index
    /// 0 instead of waiting on.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    public void WaitForSpriteMultipleFollowsTheSpriteShownOrTheFirstOnceTheAnimationEnds(int shown, int output)
    {
        using QMWorld world = QMWorld.Start();
        world.Scene("Room").Load("Room");
        Sprite[] sprites = Frames("Dial", 3);
        (SpriteRenderer renderer, SpriteAnimation player) = Animated("Dial");
        renderer.Sprite = shown >= 0 ? sprites[shown] : sprites[2];
        if (shown < 0)
        {
            // A clip that has played through without showing either listed sprite.
            player.Play(new AnimationClip { frames = [sprites[2]], frameRate = 10 });
            // One frame at 10 a second lasts 0.1 s, so a time of 1 s is well past the end.
            player.Time = 1f;
        }

        var wait = new ActionWaitUntilAtSpriteMultiple { renderObj = renderer.SceneObject, lSprites = [sprites[0], sprites[1]] };
        ActionKit.EnsureEndings(wait, 2);
        wait.endings[1].resultAction = ResultAction.Stop;
        wait.AssignValues(null);

        Assert.Equal(0f, wait.Run());
        Assert.Equal(output, wait.iFoundSprite);
    }

    [Fact]
    public void WaitForSpriteWithTheFlagOnKeepsWaitingAfterTheAnimationEnds()
    {
        using QMWorld world = QMWorld.Start();
        world.Scene("Room").Load("Room");
        Sprite[] sprites = Frames("Dial", 3);
        (SpriteRenderer renderer, SpriteAnimation player) = Animated("Dial");
        renderer.Sprite = sprites[2];
        player.Play(new AnimationClip { frames = [sprites[2]], frameRate = 10 });
        player.Time = 1f;
        var wait = new ActionWaitUntilAtSprite
        {
            renderObj = renderer.SceneObject,
            lSprites = [sprites[0]],
            WaitIfNoAnimIsRunning = true,
        };
        wait.AssignValues(null);

        // The clip has ended on an unlisted sprite, which would end the wait without the flag.
        // With it, Run returns a negative number to be asked again, and only an empty renderer
        // lets it finish.
        Assert.True(wait.Run() < 0f);
        renderer.Sprite = null;
        Assert.Equal(0f, wait.Run());
    }

    /// <summary>
    /// The limit is 2 and is inclusive: exactly 2 apart takes output 0, which keeps its Continue
    /// ending, while 2.01 takes output 1, set to Stop below.
    /// </summary>
    [Theory]
    [InlineData(2f, 0)]
    [InlineData(2.01f, 1)]
    public void DistanceCheckCountsExactlyTheDistanceAsWithin(float apart, int output)
    {
        using QMWorld world = QMWorld.Start();
        world.Scene("Room").Load("Room");
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        b.Transform.Position = new Vector3(apart, 0f, 0f);
        var check = new ActionDistCheck { obFirst = a, obSecond = b, dist = 2f };
        ActionKit.EnsureEndings(check, 2);
        check.endings[1].resultAction = ResultAction.Stop;
        check.AssignValues(null);

        Assert.Equal(output == 0 ? ResultAction.Continue : ResultAction.Stop, check.End([check]).resultAction);
    }

    [Fact]
    public void StopAnimationWithoutAChosenDirectionFacesDown()
    {
        using QMWorld world = QMWorld.Start(settings =>
        {
            settings.cameraPerspective = CameraPerspective.TwoD;
            settings.movingTurning = MovingTurning.Stagio2D;
        });
        world.Scene("Room", _ => new SceneObject("Ada", typeof(NPC), typeof(SpriteRenderer), typeof(SpriteAnimation)));
        world.Load("Room");
        NPC npc = SceneObject.Find("Ada")!.GetComponent<NPC>()!;
        // Left is only what the field happens to hold; no direction has been chosen, so the action
        // must overwrite it with Down. In this 2D setup, facing down shows as a lookDirection with
        // negative Z.
        var stop = new ActionStopCharAnim { m_RunTimeChar = npc, m_CharDir = CharDirection.Left };

        stop.AssignValues(null);
        stop.Run();

        Assert.Equal(CharDirection.Down, stop.m_CharDir);
        Assert.True(npc.lookDirection.Z < 0f);
        Assert.False(npc.GetComponent<SpriteAnimation>()!.Enabled);
    }
}
