using System.ComponentModel;

namespace Wrenna;

/// <summary>The weather and time of day that "g_Weather" holds.</summary>
public enum Weather
{
    [Description("Rainy")]
    Rainy = 0,

    [Description("Cloudy")]
    Cloudy = 1,

    [Description("Sunny")]
    Sunny = 2,

    [Description("Evening")]
    Evening = 3,

    [Description("Night")]
    Night = 4,

    [Description("Late afternoon")]
    LateAfternoon = 5,

    Count = 6,
}
