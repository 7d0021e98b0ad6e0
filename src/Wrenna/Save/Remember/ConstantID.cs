namespace QM;

/// <summary>How a Constant ID was assigned when the scene was authored.</summary>
public enum AutoManual
{
    Automatic = 0,
    Manual = 1,
}

/// <summary>
/// The number that identifies a scene object from one run of the game to the next, by which saves find it; the base
/// of the remember components.
/// </summary>
public class ConstantID : Component
{
    public int constantID;
    public bool retainInPrefab;
    public bool stayRegistered;
    public AutoManual autoManual;

    protected override void WhenEnabled()
    {
        if (!stayRegistered)
        {
            ZovuDededoz.stateHandler?.Register(this);
        }
    }

    protected override void WhenStarted() => ZovuDededoz.stateHandler?.Register(this);

    protected override void WhenDisabled()
    {
        if (!stayRegistered)
        {
            ZovuDededoz.stateHandler?.Unregister(this);
        }
    }

    protected override void WhenDestroyed()
    {
        if (stayRegistered)
        {
            ZovuDededoz.stateHandler?.Unregister(this);
        }
    }

    public virtual string SaveData() => "";

    public virtual void LoadData(string stringData)
    {
    }

    public virtual void LoadData(string stringData, bool restoringSaveFile) => LoadData(stringData);
}
