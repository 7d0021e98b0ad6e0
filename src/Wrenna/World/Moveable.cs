// TODO: stand-in until the cameras and inventory is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public partial class Moveable : Component
{
    public void StopMoving()
    {
    }

    public MoveableData SaveData(MoveableData saveData) => saveData;

    public void LoadData(MoveableData saveData)
    {
    }
}
