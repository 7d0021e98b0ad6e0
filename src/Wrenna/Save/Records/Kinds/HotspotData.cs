namespace QM;

/// <summary>The record of RememberHotspot: on or off, its buttons, name, priority and controller icon.</summary>
public class HotspotData : RememberData
{
    public bool isOn;
    public string buttonStates = "";
    public int displayLineID;
    public string hotspotName = "";
    public bool prioritizedHotspot;
    public string? controllerIconName;
}
