/*
 * Compares hand-written text scans with the regular expressions they replace, over one shared
 * table of awkward texts. The expected value is worked out by Regex at run time, so a new row in
 * Texts needs no answer beside it and is tried by both tag tests.
 */
using System.Text.RegularExpressions;

namespace Wrenna.Tests.Core;

/// <summary>The scans that take tags out of a text or recolour them give what the patterns they stand for give.</summary>
public sealed class TagScanTests
{
    /// <summary>
    /// The rows aim at the edges of a scan: nested, doubled, empty and unclosed brackets. In
    /// "a&lt;b&lt;c&gt;d" the match runs from the first "&lt;" to the first "&gt;", which leaves
    /// "ad".
    /// </summary>
    public static TheoryData<string> Texts =>
    [
        "",
        "plain words",
        "<b>bold</b> and <i>slanted</i>",
        "a<b<c>d",
        "<>",
        "left < right",
        "open <tag and > later",
        "<unclosed",
        "two<<x>>",
        "<color=red>red</color> <color=#00000000>hidden</color>",
        "<color=#00000000>",
        "<color=#00000000",
        "<color=#0000000>short</color>",
        "<color=#00000000>>",
        "<color=>empty",
        "<COLOR=red>upper",
        "<color=red",
        "<color=red <color=blue>",
        "<color=<color=green>>",
        "x<color=#ff00ffaa>y<color=#00000000>z</color>",
        "line\n<color=red>on\nmany</color>",
    ];

    [Theory]
    [MemberData(nameof(Texts))]
    public void TagsComeOutAsThePatternTakesThem(string text) =>
        Assert.Equal(Regex.Replace(text, "<[^>]*>", ""), QM.Speech.StripTags(text));

    /// <summary>
    /// The lookahead spares the exact tag with eight zeros. With seven zeros,
    /// "&lt;color=#0000000&gt;" turns into "&lt;color=black&gt;".
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void ColourTagsTurnBlackButForHiddenText(string text) =>
        Assert.Equal(Regex.Replace(text, "<color=(?!#00000000>)[^>]*>", "<color=black>"), DevIver.InOneColour(text));

    [Theory]
    [InlineData("中", true)]
    [InlineData("Ж", false)]
    [InlineData("a\u4E00", true)]
    [InlineData("\u9FFF", true)]
    [InlineData("\u4DFF\uA000", false)]
    [InlineData("\u3400", false)]
    [InlineData("", false)]
    public void ChineseIsTheBlockOfUnifiedIdeographs(string text, bool chinese)
    {
        // This first check holds the table itself against the regex's block, U+4E00 to U+9FFF; the
        // rows with U+4DFF and U+A000 sit just outside it.
        Assert.Equal(text.Any(c => Regex.IsMatch(c.ToString(), @"\p{IsCJKUnifiedIdeographs}")), chinese);
        Assert.Equal(chinese, LanguageFontSwitcher.IsChinese(text));
    }
}
