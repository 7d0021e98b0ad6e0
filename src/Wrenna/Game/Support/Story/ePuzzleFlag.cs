/*
 * Gives each story fact a fixed number from 0 to 63 and a readable text in its Description
 * attribute. The enum holds no state: whether a fact has come true is kept by whoever uses these
 * numbers as keys. Number and text are two separate identities, so reordering members changes the
 * first and rewording a description changes the second. The texts can't be worked out from the
 * member names, because many differ in wording, so a look-up by text has to read the attribute.
 */
using System.ComponentModel;

namespace Wrenna;

/// <summary>The story's progress facts; each description is the flag's name for the look-ups by name.</summary>
public enum ePuzzleFlag
{
    [Description("Distracted Lenny")]
    eDistractedLenny = 0,

    [Description("Repaired Light Bulb")]
    eHasRepairedLightBulb = 1,

    [Description("Tried Calling Wade Residence")]
    eTriedCallingWadeResidence = 2,

    [Description("Has Unlocked Attic")]
    eHasUnlockedAttic = 3,

    [Description("Tried Turning On Lamp")]
    eTriedTurningOnLamp = 4,

    /// <summary>
    /// The "on" is in lower case here, while the flag before it has "On"; a case-sensitive look-up
    /// needs the text exactly as written.
    /// </summary>
    [Description("Turned on Attic Lamp")]
    eTurnedOnLampInAttic = 5,

    [Description("Knows Lily Was Suicide")]
    eKnowsLilyWasSuicide = 6,

    [Description("Tried Talking About Police Report With Lenny")]
    eTriedTalkingPoliceReport = 7,

    /// <summary>
    /// Member name and text are worded differently, so searching for one doesn't find uses of the
    /// other.
    /// </summary>
    [Description("Wrenna Knows About Truman")]
    eAwareNotTruman = 8,

    [Description("Wrenna Pissed Off Sheriff")]
    ePissedOffSheriff = 9,

    [Description("Gave Sue Smokes")]
    eGaveSueSmokes = 10,

    [Description("Figured Out Art Collector")]
    eFiguredOutArtCollector = 11,

    /// <summary>
    /// Only "not" is in lower case in this text, which matters to any exact comparison.
    /// </summary>
    [Description("Knows Art Collector But not Wade")]
    eKnowsArtCollectorButNotWade = 12,

    [Description("Read Grandpa Report")]
    eReadGrandpaReport = 13,

    [Description("Seen Custody Papers")]
    eSeenCustodyPapers = 14,

    [Description("Asked Grandma About Drowned Girl")]
    eAskedGrandmaAboutDrownedGirl = 15,

    [Description("Dave Mail Sent")]
    eDaveMailSent = 16,

    [Description("Tricked Clyde")]
    eTrickedClyde = 17,

    [Description("Found Admin Password")]
    eFoundAdminPassword = 18,

    [Description("Opened Ethernet Port")]
    eOpenedEthernetPort = 19,

    [Description("Dave Second Mail Sent")]
    eDaveSecondMailSent = 20,

    [Description("Printed Lights")]
    ePrintedLights = 21,

    [Description("Printed Flowers")]
    ePrintedFlowers = 22,

    [Description("Exported File")]
    eExportedFile = 23,

    [Description("Played Wade Message")]
    ePlayedWadeMsg = 24,

    [Description("Tricked Erica")]
    eTrickedErica = 25,

    [Description("Erica Friendly")]
    eEricaFriendly = 26,

    [Description("Found Where Wade Is")]
    eFoundWhereWadeIs = 27,

    [Description("Found Triangle")]
    eFoundTriangle = 28,

    [Description("Listened To Static")]
    eListenedToStatic = 29,

    [Description("Talked To Nurse")]
    eTalkedToNurse = 30,

    [Description("Found Wade Room")]
    eFoundWadeRoom = 31,

    [Description("Found Nurse Password")]
    eFoundNursePassword = 32,

    [Description("Knows About Pawned Ring")]
    eKnowsAboutPawnedRing = 33,

    [Description("Knows Goober is FG")]
    eKnowsGooberIsFG = 34,

    [Description("Knows Church Stole Paintings")]
    eKnowsChurchStolePaintings = 35,

    [Description("Called Eileen End Of Day 3")]
    eCalledEileenEndOfDay3 = 36,

    [Description("Met Wade")]
    eMetWade = 37,

    [Description("Asked Beau About Theft")]
    eAskedBeauAboutTheft = 38,

    [Description("Asked Isaac Church")]
    eAskedIsaacChurch = 39,

    [Description("Asked Isaac Joseph")]
    eAskedIsaacJoseph = 40,

    [Description("Asked Isaac Lily")]
    eAskedIsaacLily = 41,

    [Description("Was Sent To Jail")]
    eWasSentToJail = 42,

    [Description("Entered Mausoleum")]
    eEnteredMausoleum = 43,

    [Description("Knows Need Thermometer")]
    eKnowsNeedThermometer = 44,

    [Description("Knows Nathan Killed Lily")]
    eKnowsNathanKilledLily = 45,

    /// <summary>
    /// The text says more than the member name: Eileen has been found and also brought home.
    /// </summary>
    [Description("Found And Brought Home Eileen")]
    eFoundEileen = 46,

    [Description("Played Tape To Isaac")]
    ePlayedTapeToIsaac = 47,

    [Description("Knows Paintings Ruined")]
    eKnowsPaintingsRuined = 48,

    [Description("Pissed Off Isaac")]
    ePissedOffIsaac = 49,

    [Description("Killed Mom")]
    eKilledMom = 50,

    /// <summary>
    /// The member says prison and the text says jail; both stand for value 51.
    /// </summary>
    [Description("Isaac Was Put In Jail")]
    eIsaacInPrison = 51,

    [Description("Tipped Bulletin Board")]
    eTippedBoard = 52,

    /// <summary>
    /// From here on some members start with "ePuzzle" instead of "e". The prefix has no part in the
    /// number or the text.
    /// </summary>
    [Description("Knows Need Metal Detector")]
    ePuzzleKnowsNeedMetalDetector = 53,

    /// <summary>
    /// The apostrophe belongs to the text, so a look-up by name has to include it.
    /// </summary>
    [Description("Fixed Nathan's Drawing")]
    eFixedDrawing = 54,

    [Description("Called Clyde To Repair Computer Once")]
    eCalledClyde = 55,

    [Description("Refueled Gas Tank")]
    eRefueledGasTank = 56,

    [Description("Found Broken Boat Engine")]
    eFoundBrokenBoatEngine = 57,

    [Description("Been On Top Of Cliff")]
    ePuzzleBeenOnCliff = 58,

    [Description("Found Crowbar")]
    ePuzzleFoundCrowbar = 59,

    [Description("Otherworld Collapsing")]
    ePuzzleOtherworldCollapsing = 60,

    [Description("Trapped Lenny")]
    ePuzzleTrappedLenny = 61,

    [Description("Knows Box Is In Tolland")]
    ePuzzleKnowsBoxIsInTolland = 62,

    [Description("Threw Out Coffee")]
    ePuzzleThrewOutCoffee = 63,

    /// <summary>
    /// One past the last flag: storage of this length covers indexes 0 to 63. It has no
    /// Description, so a search through the descriptions finds no text for it. A flag added at the
    /// end takes 64 and raises this to 65.
    /// </summary>
    TOTAL_PUZZLE_FLAGS = 64,
}
