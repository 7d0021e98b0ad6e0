/*
 * Checks the pure helpers behind the menu screens, with no game running: the version line, the
 * mapping of a tap into UI space, the list of resolutions and the order of languages.
 */
namespace Wrenna.Tests.Game.Interface;

public sealed class MenuScreenTests
{
    /// <summary>
    /// The part after the first # becomes the last number, 0000 when there is none. Without the
    /// demo mark the line still ends in a space.
    /// </summary>
    [Theory]
    [InlineData("1.0#214", false, "v. 1.0.3.214 ")]
    [InlineData("1.0#214#beta", true, "v. 1.0.3.214 Demo")]
    [InlineData("1.0", false, "v. 1.0.3.0000 ")]
    public void TheVersionLineCarriesTheBuildNumberAndTheDemoMark(string version, bool demo, string expected)
    {
        Assert.Equal(expected, ShowVersion.VersionLine(version, demo));
    }

    [Fact]
    public void ATapAtTheLeftEdgeOfAFourByThreeScreenLandsAtFiftyFourInTheUI()
    {
        Vector2 point = MainMenuButton.ToUISpace(new Vector2(0f, 0f), 1024, 768, 240f * (4f / 3f));

        Assert.Equal(new Vector2(54f, 240f), point);
    }

    [Fact]
    public void EachResolutionSizeIsOfferedOnceInTheOrderItFirstOccursAtItsHighestRefreshRate()
    {
        List<GameResolution> offered = ResolutionSelection.DistinctSizes(
            [new Resolution(1920, 1080, 60), new Resolution(1280, 720, 60), new Resolution(1920, 1080, 50),
                new Resolution(1280, 720, 75)]);

        Assert.Equal([new GameResolution(1920, 1080, 60), new GameResolution(1280, 720, 75)], offered);
    }

    /// <summary>
    /// With nine languages 6 gives 7 and 7 gives 6. With seven, 6 stays put and 7 is out of range,
    /// giving -1.
    /// </summary>
    [Theory]
    [InlineData(6, 9, 7)]
    [InlineData(7, 9, 6)]
    [InlineData(5, 9, 5)]
    [InlineData(6, 7, 6)]
    [InlineData(7, 7, -1)]
    public void LanguagePositionsSixAndSevenSwapOnlyWhenBothExist(int position, int count, int language)
    {
        Assert.Equal(language, LanguageSelection.PositionOf(position, count));
    }
}
