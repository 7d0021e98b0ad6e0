/*
 * Checks Color and its byte form Color32: conversion both ways, blending, and the parsing of HTML
 * colours. Most examples are worked by hand, while the round trip is tried on random bytes
 * generated by CsCheck.
 */
using CsCheck;

namespace Stagio.Tests.Maths;

public class ColorTests
{
    [Fact]
    public void ByteColoursConvertByRoundingAndClamping()
    {
        // 1.5 and -1 are clamped to 255 and 0, 0.5 × 255 = 127.5 rounds up to 128, and 0.2 × 255 =
        // 51.
        Color32 c = new Color(1.5f, 0.5f, -1f, 0.2f);
        Assert.Equal(new Color32(255, 128, 0, 51), c);
        Color back = new Color32(255, 0, 51, 255);
        Assert.Equal(new Color(1f, 0f, 0.2f, 1f), back);
    }

    [Fact]
    public void EveryByteColourSurvivesTheRoundTrip() =>
        Gen.Select(Gen.Byte, Gen.Byte, Gen.Byte, Gen.Byte).Sample((r, g, b, a) =>
        {
            var c = new Color32(r, g, b, a);
            return (Color32)(Color)c == c;
        });

    [Fact]
    public void LerpClampsAndValuesAboveOneAreKept()
    {
        Assert.Equal(Color.White, Color.Lerp(Color.Black, Color.White, 4f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Color.Lerp(Color.Black, Color.White, 0.5f));
        // Lerp limits its factor, but multiplying a colour does not limit the result; clamping
        // waits for the conversion to bytes.
        Assert.Equal(2f, (Color.White * 2f).R);
        Assert.Equal(Color.Grey, Color.Gray);
        Assert.Equal(0f, Color.Clear.A);
    }

    /// <summary>
    /// In the short forms each digit is doubled, so F80 means FF, 88, 00, or 255, 136, 0. A fourth
    /// digit or pair is alpha; without it alpha is 255. Names and digits ignore case.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("#ff800040", 255, 128, 0, 64)]
    [InlineData("#F80", 255, 136, 0, 255)]
    [InlineData("#F808", 255, 136, 0, 136)]
    [InlineData("Red", 255, 0, 0, 255)]
    [InlineData("grey", 128, 128, 128, 255)]
    public void HtmlColoursParse(string html, byte r, byte g, byte b, byte a)
    {
        Assert.True(Color.TryParseHtml(html, out var color));
        Assert.Equal(new Color32(r, g, b, a), (Color32)color);
    }

    /// <summary>
    /// "#-12345" has the right length, so it must fail on its sign, which a lenient number parser
    /// could accept.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("#")]
    [InlineData("#12345")]
    [InlineData("#1234567")]
    [InlineData("#GG0000")]
    [InlineData("#-12345")]
    [InlineData("FF0000")]
    [InlineData("orangey")]
    public void MalformedHtmlColoursFail(string? html)
    {
        Assert.False(Color.TryParseHtml(html, out var color));
        // A failed parse still sets the result, to Clear, whatever the input was.
        Assert.Equal(Color.Clear, color);
    }
}
