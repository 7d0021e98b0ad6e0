/*
 * Checks what QuorvelChar adds to a character: swapped expression tokens in speech, membership of
 * footstep zones, and a footstep at the end of a path. Every test builds its own world and
 * characters, then calls the component, toggles it or raises the static events of EventManager by
 * hand. Those events reach whichever components are listening, so the objects a test puts in the
 * scene matter.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Support;

public sealed class QuorvelCharTests
{
    /// <summary>
    /// Gives an expression its own named portrait texture, so that no two expressions share an
    /// icon.
    /// </summary>
    private static Expression Look(int id, string label, string texture) => new()
    {
        ID = id,
        label = label,
        portraitIcon = new CursorIconBase { texture = new Texture2D(2, 2) { Name = texture } },
    };

    [Fact]
    public void WhileTheAlternativePortraitShowsTheFirstMatchingPairSwapsItsExpression()
    {
        using QMWorld world = QMWorld.Start();
        world.Scene("Porch").Load("Porch");
        var holder = new SceneObject("CharSue");
        NPC sue = holder.AddComponent<NPC>();
        sue.useExpressions = true;
        sue.expressions.AddRange([
            Look(0, "Neutral", "SueNeutral"), Look(1, "Angry", "SueAngry"), Look(2, "Sad", "SueSad"),
            Look(3, "Hooded", "SueHooded"), Look(4, "AngryAlt", "SueAngryAlt"), Look(5, "SadAlt", "SueSadAlt"),
        ]);
        QuorvelChar extension = holder.AddComponent<QuorvelChar>();
        extension.PortraitVariationBase = 3;
        // The array is read as pairs of expression IDs, from and to: Angry (1) becomes AngryAlt
        // (4), and Sad (2) becomes SadAlt (5). The base, 3, is the Hooded expression that must be
        // showing for a swap.
        extension.PortraitVariations = [1, 4, 2, 5];
        const string Both = "[expression:Angry]No. [expression:Sad]Fine.";

        sue.SetExpression(3);
        Assert.Equal("[expression:AngryAlt] Go away.", extension.ProcessSpeech("[expression:Angry] Go away."));
        // Only one pair is applied to a line. The Angry pair comes first and matches, so the Sad
        // token stays as it was, though it is swapped when it stands alone.
        Assert.Equal("[expression:AngryAlt]No. [expression:Sad]Fine.", extension.ProcessSpeech(Both));
        Assert.Equal("[expression:SadAlt]Fine.", extension.ProcessSpeech("[expression:Sad]Fine."));

        sue.SetExpression(0);
        Assert.Equal(Both, extension.ProcessSpeech(Both));
        // With the base expression showing again but no pairs to look through, the line comes back
        // unchanged.
        extension.PortraitVariations = [];
        sue.SetExpression(3);
        Assert.Equal(Both, extension.ProcessSpeech(Both));
    }

    [Fact]
    public void ACharacterJoinsEachFootstepZoneOnceAndLeavesItWhenDisabled()
    {
        using QMWorld world = QMWorld.Start();
        world.Scene("Porch", _ =>
        {
            new SceneObject("Gravel", typeof(FootstepTrigger), typeof(BoxCollider2D), typeof(QM_Trigger));
        }).Load("Porch");
        QM_Trigger trigger = SceneObject.Find("Gravel")!.GetComponent<QM_Trigger>()!;
        // Later counts are measured against these, so whatever the trigger already detects after
        // loading does not matter.
        int before = trigger.obsToDetect.Count;
        int statesBefore = trigger.lastFrameWithins.Count;
        var holder = new SceneObject("CharSue", typeof(NPC));
        // The child with the footsteps is in place before QuorvelChar is added, because the zone
        // is expected to hold the character straight after AddComponent.
        new SceneObject("Feet", typeof(AudioSource), typeof(FootstepSounds)).Transform.SetParent(holder.Transform);
        QuorvelChar extension = holder.AddComponent<QuorvelChar>();

        Assert.Equal(1, trigger.obsToDetect.Count(o => o == holder));
        extension.Enabled = false;
        Assert.Equal(0, trigger.obsToDetect.Count(o => o == holder));
        extension.Enabled = true;
        Assert.Equal(1, trigger.obsToDetect.Count(o => o == holder));
        // The end of a load is announced while the character is already in the zone, which must
        // not enter it a second time.
        EventManager.OnFinishLoading?.Invoke();
        Assert.Equal(1, trigger.obsToDetect.Count(o => o == holder));
        Assert.Equal(before + 1, trigger.obsToDetect.Count);
        // The trigger keeps one lastFrameWithins entry beside each detected object, so joining and
        // leaving must change both lists together.
        Assert.Equal(statesBefore + 1, trigger.lastFrameWithins.Count);

        extension.Enabled = false;
        Assert.DoesNotContain(holder, trigger.obsToDetect);
        Assert.Equal(statesBefore, trigger.lastFrameWithins.Count);
    }

    [Fact]
    public void AFootstepEndsAPathUnlessOneStartedInTheLastQuarterSecond()
    {
        using QMWorld world = QMWorld.Start();
        world.Scene("Porch").Load("Porch");
        new SceneObject("Ears").AddComponent<AudioListener>();
        var walker = new SceneObject("CharSue");
        NPC sue = walker.AddComponent<NPC>();
        var feet = new SceneObject("Feet", typeof(AudioSource));
        feet.Transform.SetParent(walker.Transform);
        FootstepSounds footsteps = feet.AddComponent<FootstepSounds>();
        footsteps.character = sue;
        footsteps.footstepSounds = [Speech.SpeechWorld.Tone("step", 5)];
        // The walker has no QuorvelChar of its own, but three bystanders do, so one event is
        // raised with several of the components in the scene.
        for (int i = 0; i < 3; i++)
        {
            new SceneObject("Other" + i, typeof(NPC), typeof(QuorvelChar));
        }

        AudioSource source = feet.GetComponent<AudioSource>()!;
        // No path is really walked: the moving state is set by hand and the event raised as if a
        // path had just ended.
        sue.charState = CharState.Move;
        EventManager.OnCharacterEndPath?.Invoke(sue, null);
        Assert.True(source.IsPlaying);
        world.Host.RunFrames(6);
        float playedFor = source.Time;
        Assert.InRange(playedFor, 0.05f, 0.2f);

        EventManager.OnCharacterEndPath?.Invoke(sue, null);
        // An unchanged position shows that the second event left the sound alone, since a restart
        // would have put the time back to zero.
        Assert.Equal(playedFor, source.Time);

        // At 60 frames a second the first step is now 18 frames or 0.3 seconds old, past the
        // quarter second, so the next event starts the sound afresh.
        world.Host.RunFrames(12);
        EventManager.OnCharacterEndPath?.Invoke(sue, null);
        Assert.True(source.Time < 0.05f);
    }
}
