/*
 * Pins down the helpers of DevIver by their results: formulas, easing weights, save-text escaping,
 * the legacy animation calls and the choice of a mixer group. The pure helpers are called
 * directly, with no setup. Where a warning or an engine object matters, the test first starts a
 * host, or a whole QMWorld when settings are needed, and reads the log afterwards. Disposing that
 * host or world ends the test's engine state, so each test builds its own.
 */
namespace Wrenna.Tests.Core;

public sealed class DevIverTests
{
    /// <summary>
    /// XPath numbers are doubles, so a division by zero gives infinity and does not throw. The
    /// remainder takes the sign of the dividend: -7%3 is -1, not 2.
    /// </summary>
    [Theory]
    [InlineData("2+3*4", 14.0)]
    [InlineData("7%3", 1.0)]
    [InlineData("-7%3", -1.0)]
    [InlineData("1/0", double.PositiveInfinity)]
    public void FormulasFollowXPathArithmetic(string formula, double expected) =>
        Assert.Equal(expected, DevIver.CalculateFormula(formula));

    /// <summary>
    /// XPath has a unary minus but no unary plus, so "+5" fails to parse just as the unfinished
    /// "2+" does.
    /// </summary>
    [Theory]
    [InlineData("2+")]
    [InlineData("+5")]
    public void AFormulaThatDoesNotParseWarnsAndGivesZero(string formula)
    {
        // The host must run before the formula is computed, because the warning is read from its
        // log.
        using var host = Stagio.Testing.TestHost.Start();

        Assert.Equal(0.0, DevIver.CalculateFormula(formula));
        Assert.Contains(host.Log, e => e.Message.StartsWith("Cannot compute formula: " + formula,
            StringComparison.Ordinal));
    }

    /// <summary>
    /// XPath reads a bare word as a path to nodes. It parses, so there is no fallback to zero, but
    /// it selects nothing, and an empty selection turned into a number is NaN.
    /// </summary>
    [Fact]
    public void ANameInAFormulaIsNotANumber() => Assert.True(double.IsNaN(DevIver.CalculateFormula("apples")));

    /// <summary>
    /// The eased weights at 0.5 follow a quarter sine wave: 1 - cos(45°) = 0.29289 and sin(45°) =
    /// 0.70711. A custom curve without a curve passed in counts as finished, so it gives 1.
    /// </summary>
    [Theory]
    [InlineData(MoveMethod.Linear, 0.5f)]
    [InlineData(MoveMethod.EaseIn, 0.29289f)]
    [InlineData(MoveMethod.Smooth, 0.5f)]
    [InlineData(MoveMethod.EaseOut, 0.70711f)]
    [InlineData(MoveMethod.CustomCurve, 1f)]
    public void WeightsAreEasedByTheMoveMethod(MoveMethod method, float expected) =>
        Assert.Equal(expected, DevIver.Interpolate(0.5f, method), 4);

    /// <summary>Every text comes back as it was, escapes and stars among it, and the texts of saves written before
    /// stars were escaped read as they did.</summary>
    [Theory]
    [InlineData("a|b:c", "a*PIPE*b*COLON*c")]
    [InlineData("a*PIPE*b*COLON*c", "a*STAR*PIPE*STAR*b*STAR*COLON*STAR*c")]
    [InlineData("**|*", "*STAR**STAR**PIPE**STAR*")]
    [InlineData("*STAR*", "*STAR*STAR*STAR*")]
    [InlineData("plain", "plain")]
    public void SaveTextEscapingRoundTripsEveryText(string text, string saved)
    {
        // Each star becomes *STAR* as well as each pipe and colon its own token; otherwise a text
        // that already holds "*PIPE*" would come back as "|".
        Assert.Equal(saved, DevIver.PrepareStringForSaving(text));
        // Loading has to read tokens from left to right in one pass. In "*STAR*PIPE*STAR*",
        // replacing *PIPE* first would tear both star tokens apart, and replacing *STAR* first
        // would leave "*PIPE*" to be turned into a pipe.
        Assert.Equal(text, DevIver.PrepareStringForLoading(saved));
    }

    /// <summary>
    /// Stars that do not form a whole token stay as they are, which keeps older texts with
    /// unescaped stars readable.
    /// </summary>
    [Theory]
    [InlineData("a*PIPE*b*COLON*c", "a|b:c")]
    [InlineData("5 * 3 = 15*", "5 * 3 = 15*")]
    [InlineData("*PIPE", "*PIPE")]
    public void TextsOfOlderSavesReadAsTheyDid(string saved, string text) =>
        Assert.Equal(text, DevIver.PrepareStringForLoading(saved));

    [Fact]
    public void LegacyClipsAreAddedPlayedShownAtAFrameAndCleanedUp()
    {
        using var host = Stagio.Testing.TestHost.Start();
        var body = new SceneObject("Body", typeof(Animation));
        Animation animation = body.GetComponent<Animation>()!;
        var bone = new SceneObject("Neck");
        var walk = new AnimationClip { Name = "walk", length = 2f };
        var wave = new AnimationClip { Name = "wave", length = 1f };
        var look = new AnimationClip { Name = "look", length = 4f };

        // The final true plays the clip backwards, which shows below as a speed of -1.
        DevIver.PlayAnimClip(animation, 0, walk, AnimationBlendMode.Blend, WrapMode.Loop, 0f, null, true);
        AnimationState walking = animation["walk"]!;
        Assert.True(walking.Enabled);
        Assert.Equal((0, WrapMode.Loop, -1f), (walking.Layer, walking.WrapMode, walking.Speed));

        // The last argument is a share of the clip's length, not seconds: 0.25 of the 4 second
        // clip puts the state at 1 second.
        DevIver.PlayAnimClipFrame(animation, 4, look, AnimationBlendMode.Additive, WrapMode.Once, 0f, bone.Transform,
            0.25f);
        AnimationState looking = animation["look"]!;
        Assert.Equal(1f, looking.Time, 4);
        Assert.Equal(4, looking.Layer);
        Assert.Equal(AnimationBlendMode.Additive, looking.BlendMode);
        Assert.Same(bone.Transform, Assert.Single(looking.MixingTransforms));

        // A state that stopped goes at the next clean-up, with a queued copy counted under its clip's name.
        DevIver.AddAnimClip(animation, 0, wave, AnimationBlendMode.Blend, WrapMode.Once, null);
        // Stopping disables the state of "wave" while "walk" still plays, so the clean-up has one
        // state to remove and one to keep.
        animation.Stop("wave");
        DevIver.CleanUnusedClips(animation);
        Assert.Null(animation["wave"]);
        Assert.NotNull(animation["walk"]);
        animation.AddClip(look, "look - Queued Clone");
        DevIver.CleanUnusedClips(animation);
        Assert.Null(animation["look"]);

        // A missing animation or a missing clip makes the call do nothing, without an error in the
        // log.
        DevIver.PlayAnimClip(null, 0, walk, AnimationBlendMode.Blend, WrapMode.Loop, 0f, null, false);
        DevIver.PlayAnimClip(animation, 0, null, AnimationBlendMode.Blend, WrapMode.Loop, 0f, null, false);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(SoundType.Music, "Cannot assign Radio a music AudioMixerGroup!")]
    [InlineData(SoundType.SFX, "Cannot assign Radio a sfx AudioMixerGroup!")]
    [InlineData(SoundType.Speech, "Cannot assign Radio a speech AudioMixerGroup!")]
    public void AMissingMixerGroupIsNamedByItsKind(SoundType type, string message)
    {
        using QMWorld world = QMWorld.Start(s => s.volumeControl = VolumeControl.AudioMixerGroups);
        // The object's name has to be "Radio", since the warning quotes it next to the kind of
        // sound.
        var radio = new SceneObject("Radio", typeof(AudioSource));

        DevIver.AssignMixerGroup(radio.GetComponent<AudioSource>(), type);

        Assert.Contains(world.Host.Log, e => e.Message.StartsWith(message, StringComparison.Ordinal));
    }
}
