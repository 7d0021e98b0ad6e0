namespace QM;

/// <summary>What a saves list shows in each slot: its label, its screenshot, or both.</summary>
public enum SaveDisplayType
{
    LabelOnly = 0,
    ScreenshotOnly = 1,
    LabelAndScreenshot = 2,
}
