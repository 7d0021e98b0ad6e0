// TODO: stand-in until the action lists and variables is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class RuntimeVariables : Component
{
    public bool hasTransferedDataFromManager = true;

    public void OnStart()
    {
    }

    // TODO: stand-in member for speech until the variables are built.
    public List<SpeechLog> speechLog = [];

    public void AddToSpeechLog(SpeechLog log) => speechLog.Add(log);
}
