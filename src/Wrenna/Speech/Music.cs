// TODO: stand-in until speech and audio is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public partial class Music : Component
{
    public MainData SaveMainData(MainData mainData) => mainData;

    public void LoadMainData(MainData mainData)
    {
    }
}
