// TODO: stand-in until the save system is built.
namespace QM;

/// <summary>Stand-in: only the members that the framework core calls.</summary>
public sealed partial class PlayerData
{
    public int previousScene = -1;

    public string previousSceneName = "";

    public string openSubScenes = "";

    // Fields the main camera writes.
    public int gameCamera;
    public int lastNavCamera;
    public int lastNavCamera2;
    public float mainCameraLocX;
    public float mainCameraLocY;
    public float mainCameraLocZ;
    public float mainCameraRotX;
    public float mainCameraRotY;
    public float mainCameraRotZ;
    public bool isSplitScreen;
    public bool isTopLeftSplit;
    public bool splitIsVertical;
    public int splitCameraID;
    public float splitAmountMain;
    public float splitAmountOther;
    public float shakeIntensity;
    public float shakeDuration;
    public int shakeEffect;
    public float overlayRectX;
    public float overlayRectY;
    public float overlayRectWidth;
    public float overlayRectHeight;
}
