/*
 * Saves a character's hotspot switch and placement, then passes the record to the NPC component to
 * add its own state; loading runs in the same order. Where a RememberHotspot sits on the same
 * object, neither startState nor the loaded switch is applied here, which leaves the hotspot to
 * that component. The switch is still saved in that case.
 */
namespace QM;

/// <summary>Remembers a non-player character: its hotspot switch, its placement and its own state.</summary>
public class RememberNPC : Remember
{
    public QM_OnOff startState = QM_OnOff.On;

    private bool loadedData;

    protected override void WhenCreated()
    {
        if (loadedData || !GameIsPlaying() || ZovuDededoz.settingsManager == null ||
            GetComponent<RememberHotspot>() != null || GetComponent<Hotspot>().Live() is not { } hotspot)
        {
            return;
        }

        if (startState == QM_OnOff.On)
        {
            hotspot.TurnOn();
        }
        else
        {
            hotspot.TurnOff();
        }
    }

    public override string SaveData()
    {
        NPCData data = NewRecord<NPCData>();
        if (GetComponent<Hotspot>().Live() is { } hotspot)
        {
            data.isOn = hotspot.IsOn();
        }

        data.Placement = RecordedPlacement.Of(Transform);
        if (GetComponent<NPC>().Live() is { } npc)
        {
            data = npc.SaveData(data);
        }

        return Serializer.SaveScriptData<NPCData>(data);
    }

    public override void LoadData(string stringData)
    {
        NPCData? data = LoadRecord<NPCData>(stringData);
        if (data == null)
        {
            return;
        }

        loadedData = true;
        if (GetComponent<RememberHotspot>() == null && GetComponent<Hotspot>().Live() is { } hotspot)
        {
            if (data.isOn)
            {
                hotspot.TurnOn();
            }
            else
            {
                hotspot.TurnOff();
            }
        }

        data.Placement.ApplyTo(Transform);
        if (GetComponent<NPC>().Live() is { } npc)
        {
            // The placement has to be applied first, because the rotation handed to the NPC is
            // read back from the Transform.
            npc.SetRotation(Transform.Rotation);
            npc.LoadData(data);
        }
    }
}
