namespace Wrenna;

/// <summary>An options control that can go back to its default.</summary>
public interface OptionsSetting
{
    void ResetToDefault();
}
