/*
 * Compares Shader.UniformDeclarations with a regular expression that serves as the reference.
 * ByPattern turns each match into a type and name pair, and both tests require the same pairs in
 * the same order, first on handwritten edge cases and then on the shipped shaders.
 */
using System.Text.RegularExpressions;

namespace Stagio.Tests.Rendering;

/// <summary>The uniforms read from a shader's source are those that "uniform TYPE NAME;" matches, in order.</summary>
public sealed class UniformDeclarationTests
{
    /// <summary>
    /// The pattern knows no word boundaries or comments, so "myuniform half _Glow;" and the
    /// commented declaration both count. In "uniform uniform float _A;" the match starts at the
    /// second word and gives (float, _A), while an initialiser or a missing semicolon gives
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("uniform float4 _Color;\nuniform shader _MainTex;\nhalf4 main(float2 p) { return _Color; }")]
    [InlineData("uniform  \t float\n_Time  ;")]
    [InlineData("uniform float _A;uniform float _B;")]
    [InlineData("uniformfloat _A;")]
    [InlineData("uniform float_A;")]
    [InlineData("uniform float _A")]
    [InlineData("uniform float _A = 1;")]
    [InlineData("myuniform half _Glow;")]
    [InlineData("uniform uniform float _A;")]
    [InlineData("uniform float uniform _A;")]
    [InlineData("// uniform float _Commented;\nuniform float2 _Step;")]
    [InlineData("uniform float4 _Ré_2;")]
    [InlineData("uniform float\u00A0_Wide;")]
    [InlineData("uniform float _A;;uniform")]
    [InlineData("")]
    public void TheDeclarationsAreThoseThePatternMatches(string source) => Assert.Equal(ByPattern(source), Shader.UniformDeclarations(source));

    [Fact]
    public void EveryShippedShaderDeclaresTheUniformsThePatternFinds()
    {
        string? folder = null;
        // Climbs from the test binaries towards the root until a parent holds content/shaders.
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null && folder is null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content", "shaders");
            folder = Directory.Exists(candidate) ? candidate : null;
        }

        string[] files = Directory.GetFiles(folder!, "*.sksl");
        // Without this, an empty folder would pass with nothing compared.
        Assert.NotEmpty(files);
        foreach (string file in files)
        {
            string source = File.ReadAllText(file);
            Assert.Equal(ByPattern(source), Shader.UniformDeclarations(source));
        }
    }

    private static List<(string, string)> ByPattern(string source) =>
        [.. Regex.Matches(source, @"uniform\s+(\w+)\s+(\w+)\s*;").Select(m => (m.Groups[1].Value, m.Groups[2].Value))];
}
