// TODO: stand-in until the save system is built.
namespace QM;

/// <summary>The main part of a saved game.</summary>
public partial class MainData
{
    public string runtimeVariablesData = "";
    public string customTokenData = "";
}
