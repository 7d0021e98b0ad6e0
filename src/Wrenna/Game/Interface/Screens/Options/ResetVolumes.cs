/*
 * Copies the settings manager's four default volumes into the sliders of the "Options" menu.
 * Without a settings manager nothing changes, and a name that finds no slider is skipped.
 */
namespace Wrenna;

/// <summary>Puts the options screen's four volume sliders back to the settings' defaults.</summary>
public sealed class ResetVolumes : Component, OptionsSetting
{
    public void ResetToDefault()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings == null)
        {
            return;
        }

        Set("MasterSlider", settings.defaultMasterVolume);
        Set("SpeechSlider", settings.defaultSpeechVolume);
        Set("MusicSlider", settings.defaultMusicVolume);
        Set("SFXSlider", settings.defaultSfxVolume);
    }

    private static void Set(string name, float volume)
    {
        if (PlayerMenus.GetElementWithName("Options", name) is not MenuSlider slider)
        {
            return;
        }

        if (slider.uiSlider != null)
        {
            slider.uiSlider.Value = volume;
        }
        else
        {
            float range = slider.maxValue - slider.minValue;
            // ChangeValue gets the volume as a fraction of the slider's range: with limits 0 and
            // 2, a volume of 0.5 becomes 0.25. Equal limits would divide by zero, so they give 0.
            slider.ChangeValue(range == 0f ? 0f : (volume - slider.minValue) / range);
        }
    }
}
