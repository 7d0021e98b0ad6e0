/*
 * Changes objects, leaves the scene or restarts through a save, and checks that the freshly built
 * objects take their state from the stored records. The setup methods are run again after a
 * restart, so scenes begin in their default state and any difference comes from a record. A record
 * finds its object by constant ID, so a setup must give the same IDs on each run. Alter and
 * AssertAltered belong together: a change to one needs its counterpart in the other. StepSeconds
 * moves time on for the tests with clips and sound.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Save;

/// <summary>Remember kinds carry an object's state across a scene change and, written into a save, across a restart.
/// </summary>
public sealed class RememberKindsTests
{
    private static void Setup(QMWorld world, bool json)
    {
        world.Settings.useJsonSerialization = json;
        world.Settings.saveFileName = "Wrenna";
        world.Scene("Shed", _ =>
        {
            // One object with several kinds: each reads only its own record from the shared ID.
            var door = new SceneObject("Door", typeof(SpriteRenderer), typeof(Hotspot), typeof(RememberHotspot),
                typeof(RememberName), typeof(RememberVisibility));
            // The Remember components are themselves ConstantIDs, so this loop gives all three on
            // the door the same ID, 50.
            foreach (ConstantID id in door.GetComponents<ConstantID>())
            {
                id.constantID = 50;
            }

            door.GetComponent<Hotspot>()!.provideUseInteraction = true;
            // Two buttons, so that Alter can change the second and AssertAltered can see that the
            // first was left alone.
            door.GetComponent<Hotspot>()!.useButtons = [new Button(), new Button()];

            var box = new SceneObject("Box", typeof(Container), typeof(RememberContainer));
            box.GetComponent<RememberContainer>()!.constantID = 51;

            var talk = new SceneObject("Talk", typeof(Conversation), typeof(RememberConversation));
            talk.GetComponent<RememberConversation>()!.constantID = 52;
            talk.GetComponent<Conversation>()!.options = [new ButtonDialog(0, "Hello", true), new ButtonDialog(1, "Bye", true)];

            var clock = new SceneObject("Clock", typeof(SequenceDirector), typeof(RememberTimeline));
            clock.GetComponent<RememberTimeline>()!.constantID = 53;
            // Ten seconds leave room for the director to be at 2.5 and still be playing after the
            // frames that follow.
            clock.GetComponent<SequenceDirector>()!.sequence = new Sequence { duration = 10 };

            var lamp = new SceneObject("Lamp", typeof(RememberEnabled));
            lamp.GetComponent<RememberEnabled>()!.constantID = 54;
        }).Scene("Yard");
        SceneLoader.SetBuildScenes(["Shed", "Yard"]);
    }

    /// <summary>
    /// Each value set here differs from what Setup builds, except where a neighbour is left alone
    /// on purpose; a value equal to the default would prove nothing.
    /// </summary>
    private static void Alter()
    {
        SceneObject door = SceneObject.Find("Door")!;
        door.GetComponent<Hotspot>()!.TurnOff();
        door.GetComponent<Hotspot>()!.useButtons[1].isDisabled = true;
        door.GetComponent<Hotspot>()!.useButtons[1].playerAction = PlayerAction.WalkTo;
        door.GetComponent<SpriteRenderer>()!.Enabled = false;
        // The name contains a colon and "||", the mark that parts the sections of a save file. It
        // must come back whole and not be cut at them.
        door.Name = "Door: the old || one";
        Container box = SceneObject.Find("Box")!.GetComponent<Container>()!;
        // The arguments are the linked ID, the count and the item's own ID, in the order
        // AssertAltered reads them back.
        box.items.Add(new ContainerItem(3, 2, 0));
        box.items.Add(new ContainerItem(4, 1, 1));
        Conversation talk = SceneObject.Find("Talk")!.GetComponent<Conversation>()!;
        talk.options[0].hasBeenChosen = true;
        talk.options[1].isOn = false;
        // A single bar also parts the values in list records such as a container's, so a label
        // holding one has to survive too.
        talk.options[1].label = "See you | later: soon";
        talk.lastOption = 0;
        SequenceDirector clock = SceneObject.Find("Clock")!.GetComponent<SequenceDirector>()!;
        clock.Play();
        clock.Time = 2.5;
        SceneObject.Find("Lamp")!.SetActive(false);
    }

    /// <summary>
    /// Looking the door up by its altered name already tests RememberName: if the name was not
    /// restored, nothing is found and the null check fails.
    /// </summary>
    private static void AssertAltered(string doorName = "Door: the old || one")
    {
        SceneObject door = SceneObject.Find(doorName)!;
        Assert.NotNull(door);
        Hotspot hotspot = door.GetComponent<Hotspot>()!;
        Assert.False(hotspot.IsOn());
        Assert.Equal([false, true], hotspot.useButtons.Select(b => b.isDisabled));
        Assert.Equal(PlayerAction.WalkTo, hotspot.useButtons[1].playerAction);
        Assert.False(door.GetComponent<SpriteRenderer>()!.Enabled);
        Container box = SceneObject.Find("Box")!.GetComponent<Container>()!;
        Assert.Equal([(3, 2, 0), (4, 1, 1)], box.items.Select(i => (i.linkedID, i.count, i.id)));
        Conversation talk = SceneObject.Find("Talk")!.GetComponent<Conversation>()!;
        Assert.True(talk.options[0].hasBeenChosen);
        Assert.False(talk.options[1].isOn);
        Assert.Equal("See you | later: soon", talk.options[1].label);
        Assert.Equal(0, talk.lastOption);
        SequenceDirector clock = SceneObject.Find("Clock")!.GetComponent<SequenceDirector>()!;
        Assert.Equal(SequencePlayState.Playing, clock.State);
        // The director goes on playing after it is restored, so its time may have moved past 2.5
        // by the frames run since.
        Assert.InRange(clock.Time, 2.5, 3.0);
        // The lamp is switched off, so it is reached through its Remember component and not by
        // name.
        RememberEnabled lamp = StagioVersionHandler.GetOwnSceneComponents<RememberEnabled>(null).Single();
        Assert.False(lamp.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Runs once for each format that SaveRoundTripTests lists. The format is installed before
    /// Setup in both processes, so that the text is read by the one that wrote it.
    /// </summary>
    [Theory]
    [MemberData(nameof(SaveRoundTripTests.Formats), MemberType = typeof(SaveRoundTripTests))]
    public void ObjectsKeepTheirStateAcrossASceneChangeAndARestart(IFormatCase format)
    {
        using var world = QMWorld.Start();
        format.Install();
        Setup(world, format.UseJson);
        world.Load("Shed");
        Alter();

        // The first half goes to Yard and back within one process, so the records are tested
        // before any save file is involved.
        world.Changer.ChangeScene(new SceneInfo("Yard"), true);
        world.Host.RunFrames(3);
        world.Changer.ChangeScene(new SceneInfo("Shed"), true);
        world.Host.RunFrames(3);
        AssertAltered();

        var saved = new List<int>();
        EventManager.OnFinishSaving += f => saved.Add(f!.saveID);
        SaveSystem.SaveGame(1, true, "");
        world.Host.RunUntil(() => saved.Contains(1));

        world.Host.Restart();
        world.Install();
        format.Install();
        Setup(world, format.UseJson);
        // Starting in Yard means that Shed and its objects can only appear through the load.
        world.Load("Yard");
        bool loaded = false;
        var fails = new List<string>();
        EventManager.OnFinishLoading += () => loaded = true;
        EventManager.OnFailLoading += (id, m) => fails.Add(m);
        // The new process has no list of saves yet, so it is gathered to the end before LoadGame
        // is called.
        _ = ZovuDededoz.saveSystem!.GatherSaveFiles();
        world.Host.RunUntil(() => !ZovuDededoz.saveSystem!.IsGatheringSaveFiles);
        SaveSystem.LoadGame(1);
        // The event and the loading state are both awaited, so the checks do not run while the
        // load is still marked as going on.
        world.Host.RunUntil(() => loaded && ZovuDededoz.saveSystem!.loadingGame == LoadingGame.No);

        Assert.Empty(fails);
        Assert.Equal("Shed", SceneLoader.ActiveScene.Name);
        AssertAltered();
    }

    [Fact]
    public void ABadRecordIsSkippedAndTheRestOfTheSceneStillLoads()
    {
        using var world = QMWorld.Start();
        Setup(world, json: true);
        world.Load("Shed");
        Alter();
        world.Changer.ChangeScene(new SceneInfo("Yard"), true);
        world.Host.RunFrames(3);

        // Level 0 is Shed, the first of the build scenes. Its records exist only after the scene
        // was left, so the tampering has to come after the change to Yard.
        SingleLevelData shed = ZovuDededoz.levelStorage!.GetLevelData(0)!;
        int box = shed.allScriptData.FindIndex(s => s.objectID == 51);
        // The third list holds "x" where a number belongs. The first item, 3, 2 and 0, is well
        // formed, yet the container must end up empty: a bad record is dropped whole and not
        // applied in part.
        var bad = new ContainerData { objectID = 51, _linkedIDs = "3|4", _counts = "2|1", _IDs = "0|x" };
        shed.allScriptData[box] = new ScriptData(51, Serializer.SaveScriptData<ContainerData>(bad));
        world.Changer.ChangeScene(new SceneInfo("Shed"), true);
        world.Host.RunFrames(3);

        Assert.Empty(SceneObject.Find("Box")!.GetComponent<Container>()!.items);
        // The door's records belong to the same scene, so a hotspot that is still off shows that
        // loading went on past the bad one.
        Assert.False(SceneObject.Find("Door: the old || one")!.GetComponent<Hotspot>()!.IsOn());
    }

    [Fact]
    public void ASiblingsTextLeavesAKindAlone()
    {
        using var world = QMWorld.Start();
        Setup(world, json: true);
        world.Load("Shed");
        var door = SceneObject.Find("Door")!;
        // Text produced by the name kind, which is then handed to two kinds that it was not
        // written for.
        string name = door.GetComponent<RememberName>()!.SaveData();

        // The hotspot and visibility kinds get the name record too, and must not turn their object on or off.
        door.GetComponent<Hotspot>()!.TurnOff();
        door.GetComponent<RememberHotspot>()!.LoadData(name, false);
        door.GetComponent<RememberVisibility>()!.LoadData(name, false);

        // The hotspot was turned off beforehand, so a foreign record read as default values that
        // turned it on would show here.
        Assert.False(door.GetComponent<Hotspot>()!.IsOn());
        Assert.Null(Serializer.LoadScriptData<ColliderData>(name));
        // Refusal does not rest on the kind being exactly the same: name text gives null as
        // ColliderData, but TriggerData text does load as it.
        Assert.NotNull(Serializer.LoadScriptData<ColliderData>(Serializer.SaveScriptData<TriggerData>(new TriggerData { isOn = true })));
    }

    private static Transform Hand(SceneObject owner, string name)
    {
        var bone = new SceneObject(name);
        bone.Transform.Parent = owner.Transform;
        return bone.Transform;
    }

    /// <summary>
    /// The hand bones are added to the player's template, so players made from it have them; the
    /// guard gets its own inside the scene. This has to run before the scene is loaded.
    /// </summary>
    private static void HeldSetup(QMWorld world)
    {
        world.Settings.saveFileName = "Wrenna";
        Player template = world.Settings.player!;
        template.leftHandBone = Hand(template.SceneObject, "LeftHand");
        template.rightHandBone = Hand(template.SceneObject, "RightHand");
        world.Scene("Shed", _ =>
        {
            var guard = new SceneObject("Guard", typeof(NPC), typeof(ConstantID));
            // The guard needs an ID for what it holds: a parent is stored by ID, and the lantern
            // could not find its way back to a guard without one.
            guard.GetComponent<ConstantID>()!.constantID = 60;
            NPC npc = guard.GetComponent<NPC>()!;
            npc.leftHandBone = Hand(guard, "GuardLeft");
            npc.rightHandBone = Hand(guard, "GuardRight");
            var peg = new SceneObject("Peg");
            foreach ((string name, int id) in new[] { ("Lantern", 61), ("Key", 62), ("Rope", 63) })
            {
                var held = new SceneObject(name, typeof(RememberTransform));
                held.GetComponent<RememberTransform>()!.constantID = id;
                held.GetComponent<RememberTransform>()!.saveParent = true;

                // A parent without an ID cannot be saved: the rope comes back loose.
                if (name == "Rope")
                {
                    held.Transform.Parent = peg.Transform;
                }
            }
        }).Scene("Yard");
        SceneLoader.SetBuildScenes(["Shed", "Yard"]);
    }

    /// <summary>
    /// Both sides are looked up afresh, because objects from before a scene change or restart are
    /// gone. The key is checked only when the player has been given it, in the second half of the
    /// test.
    /// </summary>
    private static void AssertHeld(bool byPlayer)
    {
        NPC guard = SceneObject.Find("Guard")!.GetComponent<NPC>()!;
        Assert.Same(guard.rightHandBone, SceneObject.Find("Lantern")!.Transform.Parent);
        Assert.Null(SceneObject.Find("Rope")!.Transform.Parent);
        if (byPlayer)
        {
            Assert.Same(ZovuDededoz.player!.leftHandBone, SceneObject.Find("Key")!.Transform.Parent);
        }
    }

    [Fact]
    public void HeldObjectsGoBackIntoTheHandsThatHeldThemAcrossASceneChangeAndARestart()
    {
        using var world = QMWorld.Start();
        HeldSetup(world);
        world.Load("Shed");
        // The lantern goes to the guard's right hand and the key later to the player's left, so a
        // restore that mixed up hands or owners would fail.
        SceneObject.Find("Guard")!.GetComponent<NPC>()!.HoldObject(SceneObject.Find("Lantern")!, QM.Hand.Right);

        world.Changer.ChangeScene(new SceneInfo("Yard"), true);
        world.Host.RunFrames(3);
        world.Changer.ChangeScene(new SceneInfo("Shed"), true);
        world.Host.RunFrames(3);
        AssertHeld(byPlayer: false);
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith("Could not save Rope's parent since it has no Constant ID",
            StringComparison.Ordinal));

        // The player is kept across scene changes, and what it holds with it; a new process builds the key loose.
        ZovuDededoz.player!.HoldObject(SceneObject.Find("Key")!, QM.Hand.Left);
        world.SaveRestartAndLoad("Yard", HeldSetup);

        Assert.Equal("Shed", SceneLoader.ActiveScene.Name);
        AssertHeld(byPlayer: true);
    }

    private static void FaderSetup(QMWorld world)
    {
        world.Settings.saveFileName = "Wrenna";
        world.Scene("Shed", _ =>
        {
            var ghost = new SceneObject("Ghost", typeof(SpriteRenderer), typeof(SpriteFader), typeof(RememberVisibility));
            ghost.GetComponent<RememberVisibility>()!.constantID = 70;
        }).Scene("Yard");
        SceneLoader.SetBuildScenes(["Shed", "Yard"]);
    }

    [Fact]
    public void AHalfDoneFadeGoesOnFromWhereItWasInANewProcess()
    {
        using var world = QMWorld.Start();
        FaderSetup(world);
        world.Load("Shed");
        // A fade of two seconds followed by sixty steps of a sixtieth stops after one second, so
        // alpha is near 0.5, inside the range checked below.
        SceneObject.Find("Ghost")!.GetComponent<SpriteFader>()!.Fade(FadeType.fadeOut, 2f);
        for (int i = 0; i < 60; i++)
        {
            world.Host.Step(1.0 / 60.0);
        }

        float halfway = SceneObject.Find("Ghost")!.GetComponent<SpriteRenderer>()!.Color.A;
        Assert.InRange(halfway, 0.3f, 0.7f);
        world.SaveRestartAndLoad("Yard", FaderSetup);

        SpriteFader fader = SceneObject.Find("Ghost")!.GetComponent<SpriteFader>()!;
        Assert.True(fader.isFading);
        // Alpha may have sunk a little since loading but may not exceed the value at the save: a
        // fade begun again from full would be above halfway.
        Assert.InRange(fader.GetAlpha(), 0.1f, halfway);
        // Three more seconds are well over the second or so that is left, so the fade must have
        // ended at exactly 0.
        for (int i = 0; i < 180; i++)
        {
            world.Host.Step(1.0 / 60.0);
        }

        Assert.False(fader.isFading);
        Assert.Equal(0f, fader.GetAlpha());
    }

    /// <summary>
    /// Both scenes are built empty and the lamp exists only as a template under SaveableData, so a
    /// lamp found after the restart was made from its record.
    /// </summary>
    private static void LampSetup(QMWorld world)
    {
        world.Settings.saveFileName = "Wrenna";
        SceneObject lamp = SceneObject.CreateTemplate("Lamp");
        RememberTransform remember = lamp.AddComponent<RememberTransform>();
        remember.constantID = 80;
        remember.saveScenePresence = true;
        // The record names the template by this number, which equals the template's own constant
        // ID.
        remember.linkedPrefabID = 80;
        Resources.Add("SaveableData/Prefabs/Lamp", lamp);
        world.Scene("Shed").Scene("Yard");
        SceneLoader.SetBuildScenes(["Shed", "Yard"]);
    }

    [Fact]
    public void ASpawnedCopyOfATemplateIsMadeAgainInANewProcess()
    {
        using var world = QMWorld.Start();
        LampSetup(world);
        world.Load("Shed");
        SceneObject copy = StagioObject.Instantiate(Resources.Load<SceneObject>("SaveableData/Prefabs/Lamp")!);
        RememberTransform spawned = copy.GetComponent<RememberTransform>()!;
        // OnSpawn gives the copy an ID of its own. Without it the copy would keep the template's
        // 80, and several copies could not be told apart.
        spawned.OnSpawn();
        int id = spawned.constantID;
        Assert.NotEqual(80, id);
        copy.Transform.Position = new Vector3(3f, 2f, 0f);
        world.SaveRestartAndLoad("Yard", LampSetup);

        // Searching by the spawned ID checks that it was kept, and Single also rules out the lamp
        // being made twice.
        SceneObject again = Assert.Single(SceneObject.FindObjectsOfType<RememberTransform>(), r => r.constantID == id)
            .SceneObject;
        Assert.Equal("Lamp", again.Name);
        Assert.Equal(new Vector3(3f, 2f, 0f), again.Transform.Position);
    }

    [Fact]
    public void ARevisitThatBringsNothingBackReadsNoTemplate()
    {
        using var world = QMWorld.Start();
        // No saveable templates, and elsewhere a template that would be built if asked for.
        var content = new AskedFor();
        Resources.AddProvider(content);
        world.Settings.saveFileName = "Wrenna";
        world.Scene("Shed", _ =>
        {
            var lamp = new SceneObject("Lamp", typeof(RememberTransform));
            RememberTransform remember = lamp.GetComponent<RememberTransform>()!;
            remember.constantID = 80;
            remember.saveScenePresence = true;
        }).Scene("Yard");
        SceneLoader.SetBuildScenes(["Shed", "Yard"]);
        world.Load("Shed");
        SceneObject.Find("Lamp")!.Transform.Position = new Vector3(3f, 2f, 0f);

        world.Changer.ChangeScene(new SceneInfo("Yard"), true);
        world.Host.RunFrames(3);
        world.Changer.ChangeScene(new SceneInfo("Shed"), true);
        world.Host.RunFrames(3);

        Assert.Equal(new Vector3(3f, 2f, 0f), SceneObject.Find("Lamp")!.Transform.Position);
        // The position above proves that the record was applied; this proves that doing so did not
        // load content from elsewhere.
        Assert.DoesNotContain("templates/Cart", content.Paths);
    }

    /// <summary>
    /// Notes each path it is asked to load and supplies nothing, so a test can tell afterwards what
    /// was looked for.
    /// </summary>
    private sealed class AskedFor : IResourceProvider
    {
        public List<string> Paths { get; } = [];

        public StagioObject? Load(string path, Type type)
        {
            Paths.Add(path);
            return null;
        }

        /// <summary>
        /// Announces its one path only when the root folder is listed, so a search of everything
        /// would come upon it while a search of a named folder would not.
        /// </summary>
        public IEnumerable<string> PathsUnder(string folder) => folder.Length == 0 ? ["templates/Cart"] : [];
    }

    private static void AnimatorSetup(QMWorld world)
    {
        world.Settings.saveFileName = "Wrenna";
        // Eight frames at four per second make a clip of two seconds, and Once stops it at the
        // end.
        var wave = new AnimationClip { Name = "Wave", frameRate = 4f, wrapMode = WrapMode.Once };
        for (int i = 0; i < 8; i++)
        {
            Sprite frame = Sprite.Create(new Texture2D(1, 1), new Rect(0, 0, 1, 1), Vector2.Zero);
            frame.Name = "Wave" + i;
            wave.frames.Add(frame);
        }

        // The clip is placed under SaveableData so that the new process can find it again by name.
        Resources.Add("SaveableData/Animations/Wave", wave);
        world.Scene("Shed", _ =>
        {
            var guard = new SceneObject("Guard", typeof(Animator), typeof(RememberAnimator));
            guard.GetComponent<RememberAnimator>()!.constantID = 90;
            // Four seconds long, so one second of play is a normalized time of 0.25.
            var walk = new AnimationClip { Name = "Walk", length = 4f, wrapMode = WrapMode.Loop };
            guard.GetComponent<Animator>()!.Controller = new AnimatorController
            {
                Name = "Guard",
                parameters = [new() { name = "Speed" }, new() { name = "Armed", type = AnimatorControllerParameterType.Bool }],
                layers =
                [
                    new AnimatorControllerLayer { states = [new() { name = "Idle" }, new() { name = "Walk", clip = walk }] },
                    new AnimatorControllerLayer { name = "Arms", defaultWeight = 0f, states = [new() { name = "Rest" }] },
                ],
            };

            var flag = new SceneObject("Flag", typeof(SpriteRenderer), typeof(SpriteAnimation), typeof(RememberAnimator));
            flag.GetComponent<RememberAnimator>()!.constantID = 91;
            // Disabled in the builder, so finding it enabled after the restart shows that playback
            // was taken up again.
            flag.GetComponent<SpriteAnimation>()!.Enabled = false;
        }).Scene("Yard");
        SceneLoader.SetBuildScenes(["Shed", "Yard"]);
    }

    [Fact]
    public void AnAnimatorAndASpriteClipInMidPlayGoOnFromThereInANewProcess()
    {
        using var world = QMWorld.Start();
        AnimatorSetup(world);
        world.Load("Shed");
        Animator guard = SceneObject.Find("Guard")!.GetComponent<Animator>()!;
        guard.SetFloat("Speed", 2.5f);
        guard.SetBool("Armed", true);
        guard.SetLayerWeight(1, 0.75f);
        guard.Play("Walk", 0, 0f);
        SceneObject.Find("Flag")!.GetComponent<SpriteAnimation>()!.Play(Resources.Load<AnimationClip>(
            "SaveableData/Animations/Wave"));
        StepSeconds(world, 1);
        float walked = guard.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        Assert.InRange(walked, 0.2f, 0.3f);
        world.SaveRestartAndLoad("Yard", AnimatorSetup);

        Animator again = SceneObject.Find("Guard")!.GetComponent<Animator>()!;
        Assert.Equal(2.5f, again.GetFloat("Speed"));
        Assert.True(again.GetBool("Armed"));
        Assert.Equal(0.75f, again.GetLayerWeight(1));
        AnimatorStateInfo state = again.GetCurrentAnimatorStateInfo(0);
        Assert.True(state.IsName("Walk"));
        // It may run on by up to 0.2, which is 0.8 seconds of this clip, but must not fall back to
        // the start.
        Assert.InRange(state.NormalizedTime, walked - 0.01f, walked + 0.2f);

        SpriteAnimation flag = SceneObject.Find("Flag")!.GetComponent<SpriteAnimation>()!;
        Assert.True(flag.Enabled);
        Assert.Equal("Wave", flag.Clip!.Name);
        Assert.InRange(flag.Time, 0.99f, 1.2f);
        StepSeconds(world, 1);
        Assert.Equal("Wave", flag.SceneObject.GetComponent<SpriteRenderer>()!.Sprite!.Name[..4]);
        // The clip stood at about one second, so another second brings it to its end; a Once clip
        // may not pass 2.
        Assert.InRange(flag.Time, 1.99f, 2f);
    }

    private static void RadioSetup(QMWorld world)
    {
        world.Settings.saveFileName = "Wrenna";
        // Ten seconds of tone, long enough that the two seconds played and the restart do not
        // reach the loop point.
        Resources.Add("SaveableData/Audio/Hum", Speech.SpeechWorld.Tone("Hum", 10f));
        world.Scene("Shed", _ =>
        {
            var radio = new SceneObject("Radio", typeof(AudioSource), typeof(Sound), typeof(RememberSound));
            radio.GetComponent<RememberSound>()!.constantID = 95;
        }).Scene("Yard");
        SceneLoader.SetBuildScenes(["Shed", "Yard"]);
    }

    [Fact]
    public void APlayingSoundGoesOnFromWhereItWasInANewProcess()
    {
        using var world = QMWorld.Start();
        RadioSetup(world);
        world.Load("Shed");
        SceneObject.Find("Radio")!.GetComponent<Sound>()!.Play(Resources.Load<AudioClip>("SaveableData/Audio/Hum"),
            true);
        StepSeconds(world, 2);
        int played = SceneObject.Find("Radio")!.GetComponent<AudioSource>()!.TimeSamples;
        // Counting 48000 samples to a second, two seconds give 96000; the range allows a second
        // either way.
        Assert.InRange(played, 48000, 48000 * 3);
        world.SaveRestartAndLoad("Yard", RadioSetup);

        Sound sound = SceneObject.Find("Radio")!.GetComponent<Sound>()!;
        AudioSource source = sound.GetComponent<AudioSource>()!;
        Assert.True(sound.IsPlaying());
        Assert.True(source.Loop);
        Assert.Equal("Hum", source.Clip!.Name);
        // The sound may have moved on by at most 48000 samples since the save. Starting again from
        // 0 would fall below the lower bound.
        Assert.InRange(source.TimeSamples, played, played + 48000);
    }

    /// <summary>
    /// Steps a fixed sixtieth at a time, so 2 seconds are 120 steps and the time that has passed is
    /// known.
    /// </summary>
    private static void StepSeconds(QMWorld world, int seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            world.Host.Step(1.0 / 60.0);
        }
    }
}
