// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>Which framework messages are written to the log.</summary>
public enum ShowDebugLogs
{
    Always = 0,
    OnlyWarningsOrErrors = 1,
    Never = 2,
}
