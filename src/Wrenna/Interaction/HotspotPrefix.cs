namespace QM;

/// <summary>A word put before or after a hotspot's name in the label.</summary>
public partial class HotspotPrefix
{
    public string label = "";
    public int lineID = -1;

    public HotspotPrefix()
    {
    }

    public HotspotPrefix(string label)
    {
        this.label = label;
    }

    public string GetLabel(int languageNumber)
    {
        RuntimeLanguages? languages = ZovuDededoz.runtimeLanguages;
        return languageNumber > 0 && languages != null ? languages.GetTranslation(label, lineID, languageNumber) : label;
    }
}
