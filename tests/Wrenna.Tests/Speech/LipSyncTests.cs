/*
 * Checks the way from speech to a moving mouth: keyframes made from the text or from three file
 * formats, the frame a portrait or face texture shows for them, and a jaw driven by the loudness
 * of the voice. Start fixes the mode, the speed and the phoneme list, on which the expected frame
 * numbers depend. Tests of running lines step the world frame by frame and read the character's
 * current frame, while the file tests call LipSyncReader directly and compare the shapes it adds.
 */
namespace Wrenna.Tests.Speech;

public sealed class LipSyncTests
{
    /// <summary>
    /// A frame number is the index of the entry holding the letter: "ch" is 4, "a" is 1 and "f" is
    /// 3. Frame 0 serves both for "b/m/p" and for the mouth at rest, so reordering the list changes
    /// the expected frames.
    /// </summary>
    private static readonly string[] Phonemes = ["b/m/p", "a/e/i", "o/u", "f/v", "ch"];

    private static SpeechWorld Start(LipSyncMode mode = LipSyncMode.FromSpeechText) =>
        SpeechWorld.Start(s =>
        {
            s.lipSyncMode = mode;
            s.lipSyncSpeed = 1;
            s.phonemes = [.. Phonemes];
        });

    [Fact]
    public void FromTheTextTheMouthFollowsTheLettersFifteenPositionsASecondAndRestsWhenTheLineEnds()
    {
        using var world = Start();
        var line = world.Dialog.StartDialog(world.Wrenna, "chafo");

        var frames = new List<int>();
        // The condition doubles as a recorder: it runs once a frame, notes the frame shown and
        // stops when the line ends, or after 200 frames.
        world.Host.RunUntil(() =>
        {
            frames.Add(world.Wrenna.GetLipSyncFrame());
            return !line.isAlive;
        }, 200);

        // The character shows the coming keyframe: "ch" (positions 0-1) at once, "a" for its two positions, "f" for
        // one, eight and four frames at 60 a second; after a match the search is one letter shorter, so "o" rests.
        var shown = new List<(int Frame, int Count)>();
        foreach (var frame in frames.SkipWhile(f => f == 0))
        {
            // Folds equal neighbours into one entry with a count, so 4, 4, 1, 1, 1 becomes (4, 2),
            // (1, 3). The rest frames before the first mouth shape have been skipped.
            if (shown.Count > 0 && shown[^1].Frame == frame)
            {
                shown[^1] = (frame, shown[^1].Count + 1);
            }
            else
            {
                shown.Add((frame, 1));
            }
        }

        Assert.Equal([4, 1, 3, 0], shown.Select(s => s.Frame));
        Assert.InRange(shown[1].Count, 7, 9);
        Assert.InRange(shown[2].Count, 3, 5);
        Assert.Equal(0, world.Wrenna.GetLipSyncFrame());
    }

    [Fact]
    public void AnAnimatedPortraitShowsTheLipSyncFrameWhileTheLineRunsAndFrameZeroAfter()
    {
        using var world = Start();
        var portrait = world.Wrenna.portraitIcon;
        portrait.texture = new Texture2D(50, 10) { Name = "Mouths" };
        portrait.isAnimated = true;
        // Five frames in one row of five columns make each cell 0.2 wide, so frame 3 starts at 0.6
        // and frame 1 at 0.2.
        portrait.numFrames = portrait.numCols = 5;
        var line = world.Dialog.StartDialog(world.Wrenna, "chafo");

        var rects = new List<Rect>();
        world.Host.RunUntil(() =>
        {
            rects.Add(line.GetAnimatedRect());
            // Stops while frame 3 is showing, so the rect can be checked in the middle of the
            // line.
            return world.Wrenna.GetLipSyncFrame() == 3;
        }, 60);

        Assert.Equal(new Rect(0.6f, 0, 0.2f, 1), line.GetAnimatedRect());
        Assert.Contains(new Rect(0.2f, 0, 0.2f, 1), rects);
        Assert.Equal("Mouths", line.GetPortraitSprite()!.Texture.Name);
        world.Host.RunUntil(() => !line.isAlive, 200);
        Assert.Equal(new Rect(0, 0, 0.2f, 1), line.GetAnimatedRect());
    }

    /// <summary>
    /// Each row holds a file with lines to pass over and the shapes expected, with T in the file's
    /// own units. For Pamela, an empty or unknown phoneme ("45:", "30:ZZ.") gives frame 0 and
    /// whatever follows "end" is ignored. For Sapi, a "phn" line with too few fields and the "word"
    /// line are dropped. For Papagayo, "rest", "etc" and a line without a number add nothing, yet
    /// the unknown "zz" gives frame 0.
    /// </summary>
    public static TheoryData<LipSyncMode, string, (int Frame, float T)[]> Files => new()
    {
        {
            LipSyncMode.ReadPamelaFile,
            "framespersecond: 30\n[Speech]\n15:A.\n0:M.\n45:\n30:ZZ.\nend\n60:O.",
            [(0, 0), (0, 0), (1, 15), (0, 30), (0, 45)]
        },
        {
            LipSyncMode.ReadSapiFile,
            "phn 120 x x CH\nphn 60 x x O\nphn 1 2\nword 0 x x A",
            [(0, 0), (2, 60), (4, 120)]
        },
        {
            LipSyncMode.ReadPapagayoFile,
            "MohoSwitch1\n48 rest\n24 F\n0 A\nx O\n72 etc\n96 zz",
            [(0, 0), (1, 0), (3, 24), (0, 96)]
        },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void FilesGiveSortedKeyframesAtTheirRates(LipSyncMode mode, string file, (int Frame, float T)[] expected)
    {
        using var world = Start(mode);
        // This starting shape accounts for the first (0, 0) in each expected list; the readers add
        // to the list they are given.
        var shapes = new List<LipSyncShape> { new(0, 0, 1, 1) };
        var phonemes = Phonemes.ToList();
        // Pamela's 30 comes from the header in its file; the other two files state no rate.
        var fps = mode switch { LipSyncMode.ReadPamelaFile => 30f, LipSyncMode.ReadSapiFile => 60f, _ => 24f };
        switch (mode)
        {
            case LipSyncMode.ReadPamelaFile: LipSyncReader.ReadPamela(shapes, file, phonemes, 1); break;
            case LipSyncMode.ReadSapiFile: LipSyncReader.ReadSapi(shapes, file, phonemes, 1); break;
            default: LipSyncReader.ReadPapagayo(shapes, file, phonemes, 1); break;
        }

        // The order is made here and not asked of the readers. OrderBy is stable, so shapes with
        // equal times stay in the order they were added, which keeps the starting shape ahead of
        // Papagayo's "0 A".
        var sorted = shapes.OrderBy(s => s.timeIndex).ToList();
        Assert.Equal(expected.Select(e => e.Frame), sorted.Select(s => s.frame));
        // Times are kept as game time, so the present is taken off first. Pamela's 15 becomes 15 /
        // 15 / 30, about 0.033 seconds.
        Assert.Equal(expected.Select(e => e.T == 0 ? 0 : e.T / 15f / fps), sorted.Select(s => s.timeIndex - Time.GameTime),
            new FloatTolerance(1e-4f));
    }

    [Fact]
    public void APamelaRateOfZeroKeepsTwentyFour()
    {
        using var world = Start(LipSyncMode.ReadPamelaFile);
        var shapes = new List<LipSyncShape>();
        // A rate of zero cannot be divided by, so 24 stays in force: 36 / 15 / 24 is 0.1 seconds.
        LipSyncReader.ReadPamela(shapes, "framespersecond: 0\n[Speech]\n36:A.", [.. Phonemes], 1);
        Assert.Equal(36f / 15f / 24f, Assert.Single(shapes).timeIndex - Time.GameTime, 4);
    }

    [Fact]
    public void TheTextureFollowsTheFrameAndAMissingMaterialOrFrameChangesNothing()
    {
        using var world = Start();
        var mouths = Enumerable.Range(0, 3).Select(i => (Texture?)new Texture2D(1, 1) { Name = "mouth" + i }).ToList();
        var face = world.Wrenna.SceneObject.AddComponent<SkinnedMeshRenderer>();
        face.SharedMaterials = [new Material(), new Material()];
        var lips = world.Wrenna.SceneObject.AddComponent<LipSyncTexture>();
        lips.skinnedMeshRenderer = face;
        lips.materialIndex = 1;
        lips.textures = mouths;
        // Brings the list from three textures to five, one per phoneme, with empty entries at the
        // end.
        lips.LimitTextureArray();
        Assert.Equal(Phonemes.Length, lips.textures.Count);

        lips.SetFrame(2);
        Assert.Same(mouths[2], face.Materials[1].GetTexture("_MainTex"));
        // Frame 9 is outside the list and leaves the texture alone, while frame 4 is inside it but
        // empty and so clears the texture.
        lips.SetFrame(9);
        Assert.Same(mouths[2], face.Materials[1].GetTexture("_MainTex"));
        lips.SetFrame(4);
        Assert.Null(face.Materials[1].GetTexture("_MainTex"));

        // There are two materials, so index 2 is one too far; that is logged along with the
        // object's name instead of throwing.
        lips.materialIndex = 2;
        lips.SetFrame(1);
        Assert.Contains(world.Host.Log, e => e.Message.StartsWith("Cannot find material index 2 on SkinnedMeshRenderer CharWrenna",
            StringComparison.Ordinal));
    }

    [Fact]
    public void TheJawOpensWithTheVoiceAndIsLeftAloneInSilence()
    {
        using var world = Start(LipSyncMode.Off);
        var jaw = new SceneObject("Jaw").Transform;
        var auto = world.Wrenna.SceneObject.AddComponent<AutoLipSync>();
        auto.jawBone = jaw;
        auto.coordinateToAffect = Coord.X;
        world.Host.RunFrames(5);
        Assert.Equal(Quaternion.Identity, jaw.LocalRotation);

        var voice = world.Wrenna.speechAudioSource!;
        // The tone is played straight on the speech source with no line started, so the jaw can be
        // moved by nothing but the sound.
        voice.Clip = SpeechWorld.Tone("ah", 1f, 220, 0.8f);
        voice.Play();
        world.Run(0.5f);
        Assert.True(auto.output > 0.05f, auto.output.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.NotEqual(Quaternion.Identity, jaw.LocalRotation);

        // With the half second before, this runs past the end of the one-second tone, and the
        // output has to fall back to exactly zero.
        world.Run(1f);
        Assert.Equal(0f, auto.output);
    }

    private sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must therefore share a hash; one constant
        /// for all is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
