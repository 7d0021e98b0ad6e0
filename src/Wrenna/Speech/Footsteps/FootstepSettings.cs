namespace Wrenna;

/// <summary>A scene's default ground and reverb, which footsteps return to when they leave a zone of other ground.
/// </summary>
public class FootstepSettings : Component
{
    public static GroundType SceneGroundType;
    public static ReverbPreset SceneReverbPreset;

    public GroundType DefaultGroundType;
    public ReverbPreset DefaultReverbPreset;

    protected override void WhenCreated() => StartRoutine(LoadClips());

    protected override void WhenEnabled()
    {
        SceneGroundType = DefaultGroundType;
        SceneReverbPreset = DefaultReverbPreset;
    }

    private static IEnumerable<RoutineWait> LoadClips()
    {
        if (!Footsteps.HasLoadedAssetBundle)
        {
            Footsteps.LoadAndroidAssetPack();
            yield return RoutineWait.NextFrame;
        }
    }
}
