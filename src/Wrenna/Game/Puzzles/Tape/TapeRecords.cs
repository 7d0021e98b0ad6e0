namespace Wrenna;

/// <summary>The tape recordings of the computer's audio analysis; recording n is entry n − 1.</summary>
public sealed class TapeRecords : Asset
{
    public Record[] Records = [];

    public void LoadResources()
    {
        foreach (Record record in Records)
        {
            record.LoadResources();
        }
    }
}
