namespace QM;

/// <summary>A sequence track whose clips each name a game camera: while the sequence plays, the main camera shows
/// them, blended as the clips ease in and out.</summary>
public class MainCameraTrack : SequenceTrack
{
    public override SequenceMixer? CreateMixer(SequenceDirector director, int inputCount) => new MainCameraMixer();
}

/// <summary>A clip of a camera track: the game camera to show, named as the sequence names scene objects, and a
/// shake intensity.</summary>
public class MainCameraShot : SequenceClipAsset
{
    /// <summary>The game camera's object, by name (a bound object of that name first, then any in the scene).
    /// </summary>
    public string gameCamera = "";

    public float shakeIntensity;

    public override SequenceBehaviour? CreateBehaviour(SequenceDirector director) => new MainCameraPlayableBehaviour
    {
        gameCamera = director.FindReference(gameCamera).Live() is { } found
            ? found.GetComponent<_Camera>()
            : null,
        shakeIntensity = shakeIntensity,
    };
}

/// <summary>What one camera clip holds while the sequence runs.</summary>
public class MainCameraPlayableBehaviour : SequenceBehaviour
{
    public _Camera? gameCamera;
    public float shakeIntensity;

    public bool IsValid => gameCamera != null;
}

/// <summary>Each frame, finds the one or two active camera clips and hands the main camera the blend between them.
/// </summary>
public class MainCameraMixer : SequenceMixer
{
    public MainCamera? MainCamera => ZovuDededoz.mainCamera is { } camera && camera != null ? camera : null;

    private struct Shot
    {
        public _Camera? Camera;
        public float Weight;
        public double Time;
        public double Duration;
        public float Shake;
    }

    public override void ProcessFrame(SceneObject? binding)
    {
        base.ProcessFrame(binding);
        if (MainCamera.Live() is not { } main)
        {
            return;
        }

        Shot a = default;
        Shot b = default;
        int found = 0;
        for (int i = 0; i < InputCount && found < 2; i++)
        {
            float weight = GetInputWeight(i);
            if (GetInput<MainCameraPlayableBehaviour>(i) is { IsValid: true } clip &&
                PlayState == SequencePlayState.Playing && weight > 0.0001f)
            {
                a = b;
                b = new Shot
                {
                    Camera = clip.gameCamera,
                    Weight = weight,
                    Time = GetInputLocalTime(i),
                    Duration = GetInputDuration(i),
                    Shake = clip.shakeIntensity,
                };
                found++;
            }
        }

        Shot first;
        Shot second;
        float w;
        if (found == 2)
        {
            bool bLater = b.Time > a.Time || (b.Time == a.Time && b.Duration >= a.Duration);
            (first, second, w) = bLater ? (a, b, b.Weight) : (b, a, 1f - b.Weight);
        }
        else
        {
            bool easingIn = b.Weight >= 1f || b.Time < b.Duration / 2.0;
            (first, second, w) = easingIn ? (a, b, b.Weight) : (b, a, 1f - b.Weight);
        }

        if (second.Camera == null)
        {
            (first, second, w) = (default, first, 1f - w);
        }

        float shake = (second.Shake * w) + (first.Shake * (1f - w));
        main.SetTimelineOverride(first.Camera, second.Camera, w, shake);
    }

    public override void WhenGraphStop()
    {
        if (MainCamera.Live() is { } main)
        {
            main.ReleaseTimelineOverride();
        }
    }
}
