namespace QM;

/// <summary>The link to an outside console kit, absent from this build: it says so when it starts.</summary>
public sealed class OuyaIntegration : Component
{
    protected override void WhenStarted() => QMDebug.LogWarning("'OUYAIsPresent' must be listed in your Stagio " +
        "Player Setting's 'Scripting define symbols' for QM's OUYA integration to work.");
}
