/*
 * Numbers the topics from 0 to 23 without gaps, so a value also serves as the topic's index among
 * the notebook's translatable strings, where the contacts follow.
 */
using System.ComponentModel;

namespace Wrenna;

/// <summary>The notebook's topics; a topic's description is its label and the key of its translation. Saved games
/// hold the values as bytes, so they never change.</summary>
public enum eNote
{
    [Description("Lily Hales")]
    LilyHales = 0,

    [Description("Drowned teen girl")]
    TeenageGirl = 1,

    /// <summary>
    /// The escapes leave a backslash before each quotation mark in the description itself, and as
    /// part of the key it has to match exactly.
    /// </summary>
    [Description("\\\"Cocky\\\"")]
    Cocky = 2,

    [Description("Charles Wade")]
    Wade = 3,

    [Description("Jimmy Corliss")]
    Jimmy = 4,

    [Description("Art collector")]
    ArtCollector = 5,

    [Description("\\\"Cocky\\\" - call sign?")]
    CockyCallSign = 6,

    [Description("Lily Hales' art")]
    LilyPainter = 7,

    [Description("The Hales family")]
    HalesFamily = 8,

    [Description("The Red Man")]
    RedMan = 9,

    [Description("Franklin Ashgrove")]
    FranklinAshgrove = 10,

    [Description("Eileen")]
    Eileen = 11,

    [Description("The Crimson One")]
    CrimsonOne = 12,

    [Description("Incident in '81")]
    Accident = 13,

    [Description("Police report")]
    PoliceReport = 14,

    [Description("Tape recorder")]
    Dictaphone = 15,

    [Description("Attic")]
    Attic = 16,

    /// <summary>
    /// The contacts have a member of the same name: as a translatable index this topic is 17, the
    /// contact 24 + 1 = 25.
    /// </summary>
    [Description("McConnell AFB")]
    McConnellAFB = 17,

    [Description("Church of the Holy Trinity")]
    Church = 18,

    [Description("Locked briefcase")]
    Briefcase = 19,

    [Description("Lily Hales' art - stolen?")]
    ArtTheft = 20,

    [Description("\\\"BH\\\"")]
    BH = 21,

    [Description("The Black Hats")]
    BlackHats = 22,

    [Description("Storage facility")]
    StorageUnit = 23,

    /// <summary>
    /// A count, not a topic. It sizes the translation table and marks where the contacts begin, so
    /// raising it moves each contact's index up.
    /// </summary>
    TOTAL_NUM_NOTES = 24,
}
