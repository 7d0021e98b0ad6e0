/*
 * Numbers the achievements from 0 to 39 without gaps and ties each number to a text through its
 * Description attribute. The text lives in metadata, so code that wants it has to read the
 * attribute by reflection, while a cast or an array index sees only the number. Each text here
 * repeats its member's name exactly, yet the two are independent: renaming a member leaves its
 * text as it was.
 */
using System.ComponentModel;

namespace Wrenna;

/// <summary>The game's achievements; each description is the key that the platform knows it by.</summary>
public enum eAchievement
{
    [Description("FinishDayOne")]
    FinishDayOne = 0,

    [Description("FinishDayTwo")]
    FinishDayTwo = 1,

    [Description("FinishDayThree")]
    FinishDayThree = 2,

    [Description("FinishDayFour")]
    FinishDayFour = 3,

    [Description("FinishGame")]
    FinishGame = 4,

    [Description("Procrastinator")]
    Procrastinator = 5,

    [Description("EnjoyingTheScenery")]
    EnjoyingTheScenery = 6,

    [Description("PennyPincher")]
    PennyPincher = 7,

    [Description("Aww")]
    Aww = 8,

    [Description("Undateable")]
    Undateable = 9,

    [Description("MrBear")]
    MrBear = 10,

    [Description("Nocturnal")]
    Nocturnal = 11,

    [Description("HowYouDoing")]
    HowYouDoing = 12,

    [Description("RestingScowlyFace")]
    RestingScowlyFace = 13,

    [Description("Pyromaniac")]
    Pyromaniac = 14,

    [Description("PassiveSmoking")]
    PassiveSmoking = 15,

    [Description("FilmBuff")]
    FilmBuff = 16,

    [Description("Heretic")]
    Heretic = 17,

    [Description("TriggerHappy")]
    TriggerHappy = 18,

    [Description("HookedOnChoppers")]
    HookedOnChoppers = 19,

    [Description("RatBike")]
    RatBike = 20,

    [Description("Gravedigger")]
    Gravedigger = 21,

    [Description("FieryFinale")]
    FieryFinale = 22,

    [Description("LawnMower")]
    LawnMower = 23,

    [Description("SmokeSignal")]
    SmokeSignal = 24,

    [Description("NotThatMemento")]
    NotThatMemento = 25,

    [Description("DeckedUp")]
    DeckedUp = 26,

    [Description("CaffeineAddict")]
    CaffeineAddict = 27,

    [Description("ElectrifyingIntroduction")]
    ElectrifyingIntroduction = 28,

    [Description("Nostalgic")]
    Nostalgic = 29,

    [Description("DoubleZap")]
    DoubleZap = 30,

    [Description("Shocker")]
    Shocker = 31,

    [Description("Fiery")]
    Fiery = 32,

    [Description("Rat")]
    Rat = 33,

    [Description("Outlaw")]
    Outlaw = 34,

    [Description("Veteran")]
    Veteran = 35,

    [Description("Momma")]
    Momma = 36,

    [Description("Graffiti")]
    Graffiti = 37,

    [Description("Dutiful")]
    Dutiful = 38,

    [Description("Custody")]
    Custody = 39,

    /// <summary>
    /// One past the last achievement, so an array of this length has a slot for each value from 0
    /// to 39. It carries no Description because it is a bound, not an achievement. An achievement
    /// added at the end takes 40 and moves this to 41.
    /// </summary>
    ACHIEVEMENT_COUNT = 40,
}
