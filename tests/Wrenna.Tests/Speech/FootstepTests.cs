/*
 * Checks when footsteps sound, which clip each one uses, how loud it is and how a zone swaps the
 * clips for another ground. Feet puts a FootstepSounds on the Wrenna character, and WritePack lays
 * out a small content pack on disk for the test that loads real ground types. Timing tests count
 * frames at 60 a second, so a quarter second is 15 frames and a half second is 30. The zone test
 * depends on order: the pack is opened and the load listener attached before the settings
 * component that brings about the loading is created.
 */
namespace Wrenna.Tests.Speech;

public sealed class FootstepTests
{
    /// <summary>The "footsteps" pack with every kind's clips but the mud's.</summary>
    private static void WritePack(SpeechWorld world)
    {
        string content = Path.Combine(world.Host.DataFolder, "content");
        string pack = Path.Combine(content, "packs", "footsteps");
        Directory.CreateDirectory(pack);
        // The loop leans on the enum's order: kinds from Wood up to, but not including, Mud get
        // files, so the mud clips are the ones that fail to load.
        for (var kind = GroundType.Wood; kind < GroundType.Mud; kind++)
        {
            foreach (string name in Footsteps.ClipNames(kind))
            {
                File.WriteAllBytes(Path.Combine(pack, name + ".wav"), SpeechWorld.Wav(0.05f));
            }
        }

        // Opened last, so that whatever the library reads on opening is already on disk.
        ContentLibrary.Open(content);
    }

    private static FootstepSounds Feet(SpeechWorld world, params AudioClip[] clips)
    {
        var feet = world.Wrenna.SceneObject.AddComponent<FootstepSounds>();
        feet.footstepPlayMethod = FootstepPlayMethod.Automatically;
        feet.footstepSounds = clips;
        return feet;
    }

    [Fact]
    public void WalkingStepsComeEveryHalfSecondAfterAFirstQuarterNeverRepeatingAClipAndRunningHalvesThat()
    {
        using var world = SpeechWorld.Start();
        var feet = Feet(world, SpeechWorld.Tone("a", 0.05f), SpeechWorld.Tone("b", 0.05f, 660));
        var steps = new List<(int Frame, string Clip)>();
        var frame = 0;
        AudioClip? last = null;
        // Sets Move before every frame so that nothing run during the frame can leave her idle for
        // the next. A step is noticed by the clip changing, which works because two steps in a row
        // never share a clip.
        void Watch(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                world.Wrenna.charState = CharState.Move;
                world.Host.RunFrames(1);
                frame++;
                if (feet.audioSource!.Clip != last)
                {
                    // The assignment inside the tuple records the new clip as the last one seen,
                    // so each step is listed once however many frames its clip stays set.
                    steps.Add((frame, (last = feet.audioSource.Clip)!.Name));
                }
            }
        }

        // A frame either way of the exact time, as the frame times add up.
        static int[] Gaps(List<(int Frame, string Clip)> steps) =>
            [.. steps.Zip(steps.Skip(1), (a, b) => b.Frame - a.Frame)];

        // In 120 frames the steps fall near frames 15, 45, 75 and 105; the next would come near
        // 135, hence exactly four.
        Watch(60 * 2);
        Assert.InRange(steps[0].Frame, 15, 16);
        Assert.All(Gaps(steps), g => Assert.InRange(g, 29, 31));
        Assert.Equal(4, steps.Count);
        Assert.Equal(["b", "a", "b", "a"], steps.Select(s => s.Clip));
        Assert.True(SpeechWorld.MixPeak() > 0.01f, "the steps are heard in the mix");

        steps.Clear();
        world.Wrenna.isRunning = true;
        // Running brings the gap down to 15 frames, so 60 frames hold about four steps; three to
        // five allows for where the last walking step fell.
        Watch(60);
        Assert.All(Gaps(steps), g => Assert.InRange(g, 14, 16));
        Assert.InRange(steps.Count, 3, 5);

        // Stopping and setting off again waits a quarter second.
        world.Wrenna.isRunning = false;
        world.Wrenna.charState = CharState.Idle;
        world.Host.RunFrames(10);
        // These idle frames are not run by Watch, so they are added by hand to keep the count
        // true.
        frame += 10;
        steps.Clear();
        Watch(20);
        // frame - 20 is the count when Watch began, so the difference is the wait since setting
        // off. A second step would need some 45 frames, so a single one fits in the 20 watched.
        Assert.InRange(Assert.Single(steps).Frame - (frame - 20), 15, 16);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void AStepNeverRepeatsTheClipBeforeItUnlessThereIsOnlyOne(int count)
    {
        using var world = SpeechWorld.Start();
        // A fixed seed makes the forty picks the same on every run, so the check that all clips
        // get played cannot fail by chance.
        Rng.Seed(7);
        var feet = Feet(world, [.. Enumerable.Range(0, count).Select(i => SpeechWorld.Tone("s" + i, 0.05f))]);

        var played = new List<string>();
        for (var i = 0; i < 40; i++)
        {
            // Called directly with no frames in between, which leaves the step timing out of it
            // and tests the choice of clip alone.
            feet.PlaySound(feet.footstepSounds);
            played.Add(feet.audioSource!.Clip!.Name);
        }

        if (count == 1)
        {
            Assert.All(played, p => Assert.Equal("s0", p));
        }
        else
        {
            Assert.All(played.Zip(played.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        }
        Assert.Equal(Math.Min(count, 4), played.Distinct().Count());
    }

    /// <summary>
    /// Without variance the sound keeps its 0.8 and the character's half scale plays no part. With
    /// 0.25 the volume falls between 0.6 and 0.8 and is then multiplied by the 0.5 scale, giving
    /// 0.3 to 0.4.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.8f, 0.8f)]
    [InlineData(0.25f, 0.3f, 0.4f)]
    public void AStepThroughASoundObjectVariesItsVolumeOnlyWithAVarianceAndByTheCharactersScale(float variance,
        float low, float high)
    {
        using var world = SpeechWorld.Start();
        world.Wrenna.Transform.LocalScale = new Vector3(0.5f, 1f, 1f);
        var steps = new SceneObject("Steps", typeof(AudioSource)).AddComponent<Sound>();
        steps.relativeVolume = 0.8f;
        var feetObject = new SceneObject("Feet");
        // The object is off while the fields are filled in and on again afterwards, so the
        // component comes up with its sound, character and clips in place.
        feetObject.SetActive(false);
        var feet = feetObject.AddComponent<FootstepSounds>();
        feet.soundToPlayFrom = steps;
        feet.character = world.Wrenna;
        feet.volumeVariance = variance;
        feet.footstepSounds = [SpeechWorld.Tone("s", 0.2f)];
        feetObject.SetActive(true);

        feet.PlaySound(feet.footstepSounds);

        Assert.Same(steps.audioSource, feet.audioSource);
        Assert.InRange(steps.relativeVolume, low, high);
        Assert.True(steps.audioSource!.IsPlaying);
        Assert.False(steps.audioSource.Loop);
    }

    [Fact]
    public void AGravelZoneChangesTheStepsAMomentAfterEntryAndRestoresThemAtOnceOnExit()
    {
        using var world = SpeechWorld.Start();
        // The pack has no mud clips, so the error is announced before loading starts.
        world.Host.ExpectError("ERROR: Failed to load audio clip aOutdoorMud");
        WritePack(world);
        var finished = 0;
        Footsteps.OnFinishLoading += () => finished++;
        var settings = new SceneObject("Settings").AddComponent<FootstepSettings>();
        settings.DefaultGroundType = GroundType.Wood;
        settings.DefaultReverbPreset = ReverbPreset.Room;
        // Switching off and on makes the component start again with the ground and reverb set
        // above. The loading must still report its end just once.
        settings.Enabled = false;
        settings.Enabled = true;
        world.Host.RunFrames(3);
        Assert.True(Footsteps.HasLoadedAssetBundle);
        Assert.Equal(1, finished);
        // A known kind with no clips gives an empty array, whereas an unknown name such as "Lava"
        // gives null.
        Assert.Empty(Footsteps.GetSoundsForType(GroundType.Mud));
        Assert.Equal(Footsteps.GetSoundsForType(GroundType.StoneOutdoors), Footsteps.GetSoundsForType("Stone (Outdoors)"));
        Assert.Equal("aOutdoorStone3", Footsteps.GetSoundsForType("Stone (Outdoors)")![3].Name);
        Assert.Null(Footsteps.GetSoundsForType("Lava"));

        var feet = Feet(world, Footsteps.GetSoundsForType(GroundType.Wood));
        var reverb = world.Wrenna.SceneObject.AddComponent<AudioReverbFilter>();
        var zone = new SceneObject("GravelZone").AddComponent<FootstepTrigger>();
        zone.groundType = GroundType.Gravel;
        zone.reverbPreset = ReverbPreset.Cave;
        var enter = new SceneObject("Enter").AddComponent<QM_Trigger>();
        // The zone answers to triggers that are its children, with type 2 taken as the way out;
        // "Elsewhere" has no parent and so does not belong to it.
        enter.Transform.Parent = zone.Transform;
        var exit = new SceneObject("Exit").AddComponent<QM_Trigger>();
        exit.triggerType = 2;
        exit.Transform.Parent = zone.Transform;
        var elsewhere = new SceneObject("Elsewhere").AddComponent<QM_Trigger>();
        string Ground() => feet.footstepSounds[0]!.Name;

        ZovuDededoz.eventManager!.Call_OnRunTrigger(elsewhere, world.Wrenna.SceneObject);
        ZovuDededoz.eventManager.Call_OnRunTrigger(enter, world.Wrenna.SceneObject);
        // The change is still waiting after 0.1 seconds and done by 0.2. The delay is what lets a
        // quick crossing come to nothing further down.
        world.Run(0.1f);
        Assert.Equal("aOutdoorWood0", Ground());
        world.Run(0.1f);
        Assert.Equal("aOutdoorGravel0", Ground());
        Assert.Equal(ReverbPreset.Cave, reverb.ReverbPreset);

        ZovuDededoz.eventManager.Call_OnRunTrigger(exit, world.Wrenna.SceneObject);
        // No frame runs between the call and this check, so the restore happens inside the call.
        // Wood and Room are the defaults given to the settings.
        Assert.Equal("aOutdoorWood0", Ground());
        Assert.Equal(ReverbPreset.Room, reverb.ReverbPreset);

        // A quick crossing leaves the steps on the scene's ground.
        ZovuDededoz.eventManager.Call_OnRunTrigger(enter, world.Wrenna.SceneObject);
        world.Run(0.05f);
        ZovuDededoz.eventManager.Call_OnRunTrigger(exit, world.Wrenna.SceneObject);
        // Long enough for the entry's delay to have run out, so a change that the exit had failed
        // to cancel would show as gravel.
        world.Run(0.3f);
        Assert.Equal("aOutdoorWood0", Ground());

        // What the save keeps of the clips reads back from the pack.
        var remember = world.Wrenna.SceneObject.AddComponent<RememberFootstepSounds>();
        string saved = remember.SaveData();
        // Grass is put in between saving and loading, so finding wood again proves that the clips
        // came from the saved text.
        feet.footstepSounds = Footsteps.GetSoundsForType(GroundType.Grass);
        remember.LoadData(saved);
        Assert.Equal(Footsteps.ClipNames(GroundType.Wood), feet.footstepSounds.Select(c => c!.Name));
    }
}
