// TODO: stand-in until the characters is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public partial class NPC : Char
{

    public NPCData SaveData(NPCData npcData) => npcData;

    public void LoadData(NPCData data)
    {
    }
}
