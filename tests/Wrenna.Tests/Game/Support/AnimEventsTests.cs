/*
 * Drives AnimEvents, the receiver of animation callbacks, through a phone built as two nested
 * objects: the prop carries the renderer, the AudioSource and the Sound, and its child PhoneSprite
 * carries AnimEvents. Calls reach the child by message, by a clip's event or directly, while sound
 * and mirroring are checked on the parent. Phone starts a new world for each test, and the test
 * disposes it.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Support;

public sealed class AnimEventsTests
{
    private static (QMWorld World, SceneObject Prop, AnimEvents Events) Phone(float scale = 1f)
    {
        QMWorld world = QMWorld.Start();
        world.Scene("Office").Load("Office");
        new SceneObject("Ears").AddComponent<AudioListener>();
        var prop = new SceneObject("Phone", typeof(SpriteRenderer), typeof(AudioSource));
        prop.Transform.LocalScale = new Vector3(scale, 1f, 1f);
        prop.AddComponent<Sound>().soundType = SoundType.SFX;
        var sprite = new SceneObject("PhoneSprite", typeof(SpriteRenderer));
        sprite.Transform.SetParent(prop.Transform);
        // Two spellings of the shadow's name show that its case does not matter; Glow is there to
        // be left alone when shadows are hidden.
        foreach (string name in new[] { "Shadow", "SHADOW", "Glow" })
        {
            new SceneObject(name, typeof(SpriteRenderer)).Transform.SetParent(sprite.Transform);
        }

        return (world, prop, sprite.AddComponent<AnimEvents>());
    }

    /// <summary>
    /// The volume table gives aPhoneRing 0.05, and the prop's x scale of 0.5 halves that to 0.025.
    /// A clip without an entry counts as 1, so the same scale gives 0.5.
    /// </summary>
    [Theory]
    [InlineData("aPhoneRing", 1f, 0.05f)]
    [InlineData("aPhoneRing", 0.5f, 0.025f)]
    [InlineData("aUnlisted", 0.5f, 0.5f)]
    public void AnEventSoundPlaysOnTheParentsChannelAtTheTablesVolume(string clip, float scale, float volume)
    {
        (QMWorld world, SceneObject prop, AnimEvents events) = Phone(scale);
        using QMWorld _ = world;
        Sound channel = prop.GetComponent<Sound>()!;

        // Sent by method name, the way a clip's event names its function, so renaming either
        // method breaks this call.
        events.SceneObject.SendMessage(scale == 1f ? "PlaySound" : "PlaySoundScaled", Speech.SpeechWorld.Tone(clip, 1));

        Assert.True(channel.IsPlaying());
        Assert.Equal(clip, channel.audioSource!.Clip!.Name);
        Assert.Equal(volume, channel.relativeVolume, 4);
    }

    [Fact]
    public void AnEventKeyedIntoAPlayingClipRingsThePhoneAtItsTableVolume()
    {
        (QMWorld world, SceneObject prop, AnimEvents events) = Phone();
        using QMWorld _ = world;
        var clip = new AnimationClip { Name = "PhoneShake", frameRate = 10f, wrapMode = WrapMode.Once };
        // Five frames at 10 per second make a clip of 0.5 s, so the event at 0.2 s falls inside
        // it. Empty sprites will do, as only the timing matters.
        clip.frames.AddRange(Enumerable.Repeat<Sprite?>(null, 5));
        clip.AddEvent(new AnimationEvent
        {
            time = 0.2f,
            functionName = "PlaySound",
            objectReferenceParameter = Speech.SpeechWorld.Tone("aPhoneRing", 1),
        });
        Sound channel = prop.GetComponent<Sound>()!;

        events.SceneObject.AddComponent<SpriteAnimation>().Play(clip);
        // Six host frames stop short of the event and twelve more pass it, which ties the sound to
        // the event's time and not to the clip's start.
        world.Host.RunFrames(6);
        Assert.False(channel.IsPlaying());
        world.Host.RunFrames(12);

        Assert.True(channel.IsPlaying());
        Assert.Equal(0.05f, channel.relativeVolume, 4);
    }

    [Fact]
    public void WithoutASoundEffectChannelTheSoundIsRefused()
    {
        (QMWorld world, SceneObject prop, AnimEvents events) = Phone();
        using QMWorld _ = world;
        // The Sound stays on the prop, but as Music it does not count as a channel for effects.
        // The error then names the object holding AnimEvents, not the prop.
        prop.GetComponent<Sound>()!.soundType = SoundType.Music;

        events.PlaySound(Speech.SpeechWorld.Tone("aPhoneRing", 1));

        Assert.False(prop.GetComponent<Sound>()!.IsPlaying());
        Assert.Contains(world.Host.Log, e =>
            e.Message == "ERROR: Tried playing sound aPhoneRing on non-existent AudioReceiver for PhoneSprite");
    }

    [Fact]
    public void MirroringShadowsListsAndSwitchingOff()
    {
        (QMWorld world, SceneObject prop, AnimEvents events) = Phone();
        using QMWorld _ = world;
        SpriteRenderer body = prop.GetComponent<SpriteRenderer>()!;
        var runs = new List<string>();
        var asset = new ActionListAsset { Name = "Ring" };
        asset.actions.Add(new Actions.Probe(runs, "asset", 0f));
        Cutscene scene = new SceneObject("PickUp").AddComponent<Cutscene>();
        scene.actions.Add(new Actions.Probe(runs, "cutscene", 0f));

        // The argument is a code, not a flag: 1 mirrors the parent's renderer and 2 turns it back.
        events.FlipX(1);
        events.FlipY(1);
        Assert.True(body.FlipX && body.FlipY);
        events.FlipX(2);
        Assert.False(body.FlipX);

        events.HideShadow();
        // The search also returns the sprite object's own renderer; without it the order is
        // Shadow, SHADOW, Glow.
        Assert.Equal([false, false, true], events.GetComponentsInChildren<SpriteRenderer>(true)
            .Where(r => r.SceneObject != events.SceneObject).Select(r => r.Enabled));
        events.ShowShadow();
        Assert.All(events.GetComponentsInChildren<SpriteRenderer>(true), r => Assert.True(r.Enabled));

        events.ActionList(asset);
        // An object that is no action list, and below it a name no cutscene has, must be passed
        // over without an exception or an entry in runs.
        events.ActionList(new Texture2D(1, 1));
        events.Cutscene("PickUp");
        events.Cutscene("Nowhere");
        world.Host.RunFrames(2);
        Assert.Equal(["asset", "cutscene"], runs);

        events.DisableObject();
        Assert.False(events.SceneObject.ActiveSelf);
    }
}
