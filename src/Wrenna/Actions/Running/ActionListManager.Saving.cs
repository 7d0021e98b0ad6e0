namespace QM;

/// <summary>The paused and running lists as save data, and their return on loading.</summary>
public partial class ActionListManager
{
    public string GetSaveData(SubScene? subScene = null)
    {
        PurgeLists();
        return JoinRecords(activeLists, subScene);
    }

    /// <summary>The records' texts joined by "|"; a trailing "|" may remain when the last ones give none.</summary>
    internal static string JoinRecords(List<ActiveList> records, SubScene? subScene)
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < records.Count; i++)
        {
            string record = records[i].GetSaveData(subScene);
            if (record.Length > 0)
            {
                text.Append(record);
                if (i < records.Count - 1)
                {
                    text.Append('|');
                }
            }
        }

        return text.ToString();
    }

    public void LoadData(string dataString, SubScene? subScene = null)
    {
        if (subScene == null)
        {
            activeLists.Clear();
        }

        if (string.IsNullOrEmpty(dataString))
        {
            return;
        }

        foreach (string part in dataString.Split('|'))
        {
            var record = new ActiveList();
            if (record.LoadData(part, subScene))
            {
                activeLists.Add(record);
            }
        }
    }
}
