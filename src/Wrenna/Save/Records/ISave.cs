namespace QM;

/// <summary>A script on the persistent engine object that hears of saves and loads.</summary>
public interface ISave
{
    void PreSave();

    void PostLoad();
}
