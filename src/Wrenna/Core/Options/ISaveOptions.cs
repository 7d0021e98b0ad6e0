namespace QM;

/// <summary>A component on the options object that hears when the options are written and read.</summary>
public interface ISaveOptions
{
    /// <summary>Called after the active profile's options were written.</summary>
    void PreSaveOptions();

    /// <summary>Called just before the active profile's options are read.</summary>
    void PostLoadOptions();
}
