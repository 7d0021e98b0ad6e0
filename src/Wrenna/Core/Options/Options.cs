namespace QM;

/// <summary>The player's options of the active profile: languages, subtitles, volumes and option-linked
/// variables, kept per profile.</summary>
public sealed partial class Options : Component
{
    public void OnStart()
    {
    }
}
