namespace QM;

/// <summary>The record of RememberNavMesh2D: the Constant IDs of the mesh's holes.</summary>
public class NavMesh2DData : RememberData
{
    public string _linkedIDs = "";
}
