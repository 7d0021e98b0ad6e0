// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>The game-wide settings asset.</summary>
public partial class SettingsManager : Asset
{
    public MovementMethod movementMethod = MovementMethod.PointAndClick;
    public bool magnitudeAffectsDirect;
    public float destinationAccuracy = 0.8f;
    public bool experimentalAccuracy;
    public float pathfindUpdateFrequency;
    public bool rotationsAffectedByVerticalReduction = true;
    public float jumpSpeed = 4f;
    public bool singleTapStraight;
    public string hotspotLayer = "Default";
    public string navMeshLayer = "NavMesh";
    public string deactivatedLayer = "Ignore Raycast";
    public CameraPerspective cameraPerspective = CameraPerspective.TwoD;
    public MovingTurning movingTurning = MovingTurning.Stagio2D;
    public float verticalReductionFactor = 0.7f;

    public float GetDestinationThreshold(float offset = 0.1f) => offset + 1f - destinationAccuracy;
}

/// <summary>How the player is moved.</summary>
public enum MovementMethod
{
    PointAndClick = 0,
    Direct = 1,
    FirstPerson = 2,
    Drag = 3,
    None = 4,
    StraightToCursor = 5,
}

/// <summary>The camera's perspective of the game.</summary>
public enum CameraPerspective
{
    TwoD = 0,
    TwoPointFiveD = 1,
    ThreeD = 2,
}

/// <summary>The plane in which characters move and turn.</summary>
public enum MovingTurning
{
    WorldSpace = 0,
    ScreenSpace = 1,
    TopDown = 2,
    Stagio2D = 3,
}
