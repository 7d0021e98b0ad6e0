namespace Wrenna;

// The grave layout's answers, which the three poems describe.
public sealed partial class GraveLayout
{
    private enum DateKind
    {
        Other,
        Answer,
        Birth,
    }

    /// <summary>The code: the first date's year, the second's month and the third's day.</summary>
    public const string Answer = "191125";

    /// <summary>The code read with day and month swapped, which earns its own hint.</summary>
    public const string MisreadAnswer = "190225";

    // Month, day and year of the three dates that the digit buttons show, three buttons each.
    private static string[][] Dates => [["04", "17", "19"], ["11", "02", "33"], ["08", "25", "61"]];

    // +1 for the five graves of the first poem, -1 for the wrong ones; grave 10 is neither.
    private static int GraveWeight(string title) => title switch
    {
        "Grave1" or "Grave3" or "Grave5" or "Grave8" or "Grave11" => 1,
        "Grave10" => 0,
        _ => -1,
    };

    private static DateKind DateClass(string title) => title switch
    {
        "Date2" or "Date7" or "Date13" => DateKind.Answer,
        "Date1" or "Date5" or "Date9" or "Date11" or "Date14" => DateKind.Birth,
        _ => DateKind.Other,
    };
}
