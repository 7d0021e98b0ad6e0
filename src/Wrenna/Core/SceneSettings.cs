// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>The scene's own settings: its nav mesh, sorting map and pathfinding method.</summary>
public partial class SceneSettings : Component
{
    public QM_NavigationMethod navigationMethod = QM_NavigationMethod.meshCollider;
    public string customNavigationClass = "";
    public NavigationMesh? navMesh;
    public SortingMap? sortingMap;
    public TintMap? tintMap;
    public bool overrideVerticalReductionFactor;
    /// <summary>
    /// Used when the override is set or there is no settings manager. With 0.7 here and 0.5 in the
    /// settings, GetVerticalReductionFactor gives 0.5, or 0.7 once the override is on.
    /// </summary>
    public float verticalReductionFactor = 0.7f;

    public float GetVerticalReductionFactor()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        return overrideVerticalReductionFactor || settings is null ? verticalReductionFactor
            : settings.verticalReductionFactor;
    }

    /// <summary>
    /// Without a settings manager the perspective counts as ThreeD, which agrees with the three
    /// checks below: they all answer false then.
    /// </summary>
    public static CameraPerspective CameraPerspective =>
        ZovuDededoz.settingsManager is { } s ? s.cameraPerspective : CameraPerspective.ThreeD;

    /// <summary>
    /// Both settings must agree: TopDown turning under a perspective other than TwoD does not
    /// count.
    /// </summary>
    public static bool IsTopDown => ZovuDededoz.settingsManager is { } s &&
        s.movingTurning == MovingTurning.TopDown && s.cameraPerspective == CameraPerspective.TwoD;

    public static bool IsStagio2D => ZovuDededoz.settingsManager is { } s &&
        s.movingTurning == MovingTurning.Stagio2D && s.cameraPerspective == CameraPerspective.TwoD;

    /// <summary>
    /// Wider than IsStagio2D: whenever that is true this is too, and ScreenSpace turning also
    /// qualifies. It is never true together with IsTopDown, which needs another turning mode.
    /// </summary>
    public static bool ActInScreenSpace => ZovuDededoz.settingsManager is { } s &&
        (s.movingTurning == MovingTurning.ScreenSpace || s.movingTurning == MovingTurning.Stagio2D) &&
        s.cameraPerspective == CameraPerspective.TwoD;
}
