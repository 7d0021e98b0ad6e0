namespace QM;

/// <summary>Keeps only its own mark: the lock-picking puzzle's state is not saved.</summary>
public class RememberLockPicking : Remember
{
    public override string SaveData() =>
        Serializer.SaveScriptData<LockPickingData>(new LockPickingData { savePrevented = savePrevented });

    public override void LoadData(string stringData) => LoadRecord<LockPickingData>(stringData);
}
