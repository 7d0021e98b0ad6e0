namespace QM;

/// <summary>Remembers what a sound object plays. Music is kept in the main record instead, and a sound that survives
/// scene changes takes its record only when a save file is restored.</summary>
public class RememberSound : Remember
{
    public override string SaveData()
    {
        SoundData data = NewRecord<SoundData>();
        if (GetComponent<Sound>().Live() is { } sound)
        {
            data = sound.GetSaveData(data);
        }

        return Serializer.SaveScriptData<SoundData>(data);
    }

    public override void LoadData(string stringData, bool restoringSaveFile)
    {
        SoundData? data = LoadRecord<SoundData>(stringData);
        if (data == null || GetComponent<Sound>().Live() is not { } sound || sound.soundType == SoundType.Music)
        {
            return;
        }

        if (restoringSaveFile || !sound.surviveSceneChange)
        {
            sound.LoadData(data);
        }
    }
}
