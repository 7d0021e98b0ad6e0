namespace QM;

/// <summary>A record of notebook and travel state declared beside <see cref="RememberGlobals"/>; nothing writes it.
/// </summary>
public class GlobalSaveData : RememberData
{
    public byte[] m_lNotes = [];
    public byte[] m_lPhoneNumbers = [];
    public bool[] m_bLocationsAdded = [];
    public bool[] m_bLocationsGreyedOut = [];

    public GlobalSaveData()
    {
    }

    public GlobalSaveData(int notes, int phoneNumbers, int locations)
    {
        m_lNotes = new byte[notes];
        m_lPhoneNumbers = new byte[phoneNumbers];
        m_bLocationsAdded = new bool[locations];
        m_bLocationsGreyedOut = new bool[locations];
    }
}
