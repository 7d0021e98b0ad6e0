using System.ComponentModel;

namespace Wrenna;

/// <summary>The notebook's telephone contacts; a contact's description is its label. Saved games hold the values as
/// bytes, so they never change.</summary>
public enum ePhoneNumber
{
    [Description("Dorm Room 555-8352")]
    KCUDormRoom = 0,

    [Description("McConnell AFB 555-1263")]
    McConnellAFB = 1,

    [Description("Wade Residence 555-7641")]
    WadeResidence = 2,

    [Description("Sheriff's Station 555-5241")]
    SheriffStation = 3,

    [Description("Hacker Dave 555-2492")]
    Dave = 4,

    [Description("IT dept. (Clyde) 555-8181")]
    Clyde = 5,

    NUM_PHONE_NUMBERS = 6,
}
