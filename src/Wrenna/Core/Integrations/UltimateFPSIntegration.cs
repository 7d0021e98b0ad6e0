namespace QM;

/// <summary>The link to an outside first-person kit, absent from this build: it says so when it starts.</summary>
public sealed class UltimateFPSIntegration : Component
{
    protected override void WhenStarted() => QMDebug.LogError("'UltimateFPSIsPresent' must be listed in your Stagio " +
        "Player Setting's 'Scripting define symbols' for QM's UFPS integration to work.", this);
}
