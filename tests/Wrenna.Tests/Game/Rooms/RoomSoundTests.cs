namespace Wrenna.Tests.Game.Rooms;

/// <summary>What the player hears in the rooms: each room's music and ambience, the murmur of lines, the steps on
/// each ground, and how loud the churchyard's loops are against each other at the default volumes.</summary>
public sealed class RoomSoundTests
{
    [Fact]
    public void TheTitleAndEveryRoomPlayTheirOwnMusicAndAmbienceWhereverTheGameEntersThem()
    {
        using ShippedGame game = ShippedGame.Start();
        game.AwaitTitle();
        game.Seconds(2.5);
        Assert.Equal(("TheChapelAtNight", null), Heard());

        game.BeginNewGame();
        game.AwaitPlay("Graveyard");
        Assert.Equal(("DuskInTheChurchyard", "WindAndCrickets"), Heard());

        // Then room after room as the game changes them, in an order that crosses between kinds.
        (string Room, string Music, string? Ambience)[] rooms =
        [
            ("Vestry", "CandleAndStone", "StillRoom"),
            ("AldwickWoods", "TheRainRoad", "WoodsAtDusk"),
            ("TollandPeak", "TheRainRoad", "RainOutside"),
            ("VaskResidenceHall", "CandleAndStone", "StillRoom"),
            ("Travel", "TheRainRoad", null),
            ("Finale", "TheLastHour", "WindAndCrickets"),
        ];
        foreach (var (room, music, ambience) in rooms)
        {
            ZovuDededoz.sceneChanger!.ChangeScene(new SceneInfo(room), saveRoomData: true);
            game.Host.RunUntil(() => game.Scene == room, 600);
            // Past the cross-fade, whatever the room's opening scene does.
            game.Seconds(2.5);
            Assert.True((music, ambience) == Heard(), $"{room} plays {Heard()}");
        }
    }

    /// <summary>A room opened straight from the title, not through the game's change of room, opens under the title's
    /// menu, which stops time: the room's music and ambience still fade in, rather than staying silent.</summary>
    [Fact]
    public void ARoomOpenedStraightFromTheTitleFadesItsMusicIn()
    {
        using ShippedGame game = ShippedGame.Start();
        game.AwaitTitle();
        game.Seconds(1);

        SceneLoader.Load("Graveyard");
        game.Host.RunUntil(() => game.Scene == "Graveyard", 600);
        game.Seconds(3);

        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(("DuskInTheChurchyard", "WindAndCrickets"), Heard());
    }

    /// <summary>Back on the title, whose menu stops time, the room's music still fades out under the title's own,
    /// rather than playing on beneath it.</summary>
    [Fact]
    public void TheRoomsMusicFadesOutUnderTheTitlesMenu()
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        ZovuDededoz.sceneChanger!.ChangeScene(new SceneInfo("MainMenu"), saveRoomData: false);
        game.AwaitTitle();
        game.Seconds(3);

        Assert.Equal(0f, Time.TimeScale);
        MusicCrossfade fading = ZovuDededoz.stateHandler!.GetMusicEngine()!.crossfade!;
        Assert.False(fading.IsPlaying(), $"the churchyard's music still plays at {fading._audioSource!.Volume}");
        Assert.Equal(("TheChapelAtNight", null), Heard());
    }

    /// <summary>The clips that the music and the ambience play audibly, once their fades are done.</summary>
    private static (string? Music, string? Ambience) Heard()
    {
        static string? Playing(Sound? player) =>
            player != null && player.audioSource.Live() is { IsPlaying: true, Clip: { } clip } source && source.Volume > 0.05f
                ? clip.Name
                : null;
        StateHandler state = ZovuDededoz.stateHandler!;
        return (Playing(state.GetMusicEngine()), Playing(state.GetAmbienceEngine()));
    }

    [Fact]
    public void ALineMurmursWhileItIsTypedOutAndStopsWhenItIsShown()
    {
        using ShippedGame game = ShippedGame.Start();
        game.AwaitTitle();
        game.ClickElement("Pause", "NewGameButton");
        // The churchyard's first line is Wrenna's, typed out as she arrives.
        game.Host.RunUntil(() => ZovuDededoz.dialog?.GetLatestSpeech() is { } line && line.speaker != null, 900);
        AudioSource murmur = ZovuDededoz.dialog!.defaultAudioSource!;
        var heard = new float[2048];
        float loudest = 0;
        for (int frame = 0; frame < 30; frame++)
        {
            game.Host.RunFrames(1);
            murmur.GetOutputData(heard, 0);
            loudest = Math.Max(loudest, heard.Max(MathF.Abs));
        }

        Assert.InRange(loudest, 0.005f, 0.5f);
        game.Host.RunUntil(() => ZovuDededoz.dialog!.GetLatestSpeech() is not { } line || line.scrollAmount >= 1, 900);
        game.Seconds(0.3);
        Assert.False(murmur.IsPlaying);
    }

    [Fact]
    public void WrennasStepsSoundOfTheGroundSheWalksOn()
    {
        using ShippedGame game = ShippedGame.StartNewGame();
        // Where she walks to (none: a few steps along the room), and what her steps sound of when she gets there.
        (string Room, Vector3? To, string Clips)[] walks =
        [
            ("Graveyard", new Vector3(5.5f, -5f, 0), "aOutdoorGrass"),
            ("Graveyard", new Vector3(-2f, -4.4f, 0), "aOutdoorGravel"),    // onto the path
            ("Graveyard", new Vector3(-3f, -5.5f, 0), "aOutdoorGrass"),     // off it again
            ("AldwickWoods", new Vector3(-8f, -3.1f, 0), "aOutdoorDirt"),        // out along the west path
            ("AldwickWoods", new Vector3(-2f, -3.7f, 0), "aFootstep_leaves"),    // inside the ring
            ("Vestry", null, "aOutdoorStone"),
            ("VaskResidenceHall", new Vector3(0f, -4.6f, 0), "aOutdoorWood"),
            ("VaskResidenceHall", new Vector3(-5.9f, -4.85f, 0), "NewCarpet"),   // onto the rug
            ("SheriffStation", null, "aOutdoorConcrete"),                        // the tiles
            ("Church", new Vector3(-5f, -5.5f, 0), "aOutdoorStone"),
            ("Church", new Vector3(0f, -5.5f, 0), "NewCarpet"),                 // onto the aisle's runner
            ("CabinExterior", new Vector3(3.8f, -2.5f, 0), "aOutdoorMud"),       // up the path
            ("CabinExterior", new Vector3(8f, -4.5f, 0), "aOutdoorGrass"),       // off it
            ("StorageUnit", new Vector3(6.6f, -5.3f, 0), "aOutdoorConcrete"),
            ("StorageUnit", new Vector3(3.5f, -5.3f, 0), "aOutdoorPuddle"),      // through the puddle
        ];
        foreach (var (room, to, clips) in walks)
        {
            if (game.Scene != room)
            {
                ZovuDededoz.sceneChanger!.ChangeScene(new SceneInfo(room), saveRoomData: true);
                game.Host.RunUntil(() => game.Scene == room && ShippedGame.InGameplay, 1200);
                game.Seconds(1);
                game.SkipSpeechUntilPlay();
            }

            Player player = ZovuDededoz.player!;
            AudioSource source = player.GetComponentInChildren<FootstepSounds>()!.GetComponent<AudioSource>()!;
            Vector3 from = player.Transform.Position;
            game.ClickWorld(to ?? new Vector3(from.X + (from.X > 0 ? -2.5f : 2.5f), from.Y - 0.3f, 0f));
            string? last = null;
            for (int frame = 0; frame < 300 && (frame < 30 || player.charState != CharState.Idle); frame++)
            {
                game.Host.RunFrames(1);
                if (source.IsPlaying && source.Clip != null)
                {
                    last = source.Clip.Name;
                }
            }

            Assert.True(last != null, $"no step was heard in {room}");
            Assert.StartsWith(clips, last, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void TheRainsHissStaysUnderTheChurchyardsMusic()
    {
        using ShippedGame game = ShippedGame.Start();
        game.AwaitTitle();
        game.ClickElement("Pause", "NewGameButton");
        game.Host.RunUntil(() => game.Scene == "Graveyard", 600);
        SettingsManager settings = ZovuDededoz.settingsManager!;
        SceneObject rain = SceneObject.Find("Rain")!;

        float rainLevel = Decibels(rain.GetComponent<WeatherEffect>()!.audioClip!) +
                          Gain(settings.defaultSfxVolume * rain.GetComponent<Sound>()!.relativeVolume);
        float musicLevel = Decibels(Pack("music", "DuskInTheChurchyard")) + Gain(settings.defaultMusicVolume);
        float windLevel = Decibels(Pack("ambience", "WindAndCrickets")) + Gain(settings.defaultSfxVolume);

        Assert.True(rainLevel <= musicLevel, $"rain {rainLevel:F1} dB over music {musicLevel:F1} dB");
        Assert.True(rainLevel <= windLevel + 3f, $"rain {rainLevel:F1} dB over wind {windLevel:F1} dB");
    }

    private static AudioClip Pack(string pack, string name) =>
        AudioClip.FromFile(Path.Combine(ContentLibrary.Root, "packs", pack, name + ".wav"))!;

    private static float Gain(float volume) => 20f * MathF.Log10(volume);

    /// <summary>The clip's RMS level in dB below full scale.</summary>
    private static float Decibels(AudioClip clip)
    {
        var samples = new float[clip.Samples * clip.Channels];
        clip.GetData(samples, 0);
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * s;
        }

        return 10f * MathF.Log10((float)(sum / samples.Length));
    }
}
