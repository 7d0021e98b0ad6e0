/*
 * Writes a GameCameraData view to the transform and render camera, and lays shake or a sequencer
 * blend over it. The ApplyCameraData overloads narrow down to the first one: cameras become data,
 * two sets of data become one mix, and the mix is applied. _LateUpdate calls that overload and
 * then UpdateShake, but holds back its own view while timelineOverride is set. Shake values live
 * in fields shared with saving and the sequencer.
 */
namespace QM;

/// <summary>Applying views, shaking and the sequencer's hold on the view.</summary>
public partial class MainCamera
{
    public void ApplyCameraData(GameCameraData view)
    {
        Camera? render = Camera;
        if (view.is2D)
        {
            perspectiveOffset = view.perspectiveOffset;
            // Drops an earlier custom projection matrix before the lens values are set, so the
            // vanishing point below is worked out from the new lens.
            render.Live()?.ResetProjectionMatrix();
        }

        Transform.Position = view.position;
        Transform.Rotation = view.rotation;
        focalDistance = view.focalDistance;
        // The position and rotation are already applied here; without a render camera only the
        // lens settings are left out.
        if (render == null)
        {
            return;
        }

        render.Orthographic = view.isOrthographic;
        render.FieldOfView = view.fieldOfView;
        render.OrthographicSize = view.orthographicSize;
        if (view.is2D && !view.isOrthographic)
        {
            // Needs the field of view assigned above, as the shifted matrix is derived from the
            // camera's present state.
            render.ProjectionMatrix = DevIver.SetVanishingPoint(render, perspectiveOffset, false);
        }

        render.UsePhysicalProperties = view.usePhysicalProperties;
        render.SensorSize = view.sensorSize;
        render.LensShift = view.lensShift;
    }

    /// <summary>
    /// The weight is eased first and then used for the mix: 0 gives the first view and 1 the second
    /// under linear easing.
    /// </summary>
    public void ApplyCameraData(GameCameraData from, GameCameraData to, float weight,
        MoveMethod _moveMethod = MoveMethod.Linear, AnimationCurve? _timeCurve = null)
    {
        float eased = DevIver.Interpolate(weight, _moveMethod, _timeCurve);
        ApplyCameraData(from.CreateMix(to, eased, _moveMethod == MoveMethod.Curved));
    }

    /// <summary>
    /// With just one camera present its view is applied in full and the weight is ignored; with
    /// neither, the current view stays.
    /// </summary>
    public void ApplyCameraData(_Camera? from, _Camera? to, float weight, MoveMethod _moveMethod = MoveMethod.Linear,
        AnimationCurve? _timeCurve = null)
    {
        if (from == null && to == null)
        {
            return;
        }

        if (from == null)
        {
            ApplyCameraData(new GameCameraData(to!));
        }
        else if (to == null)
        {
            ApplyCameraData(new GameCameraData(from));
        }
        else
        {
            ApplyCameraData(new GameCameraData(from), new GameCameraData(to), weight, _moveMethod, _timeCurve);
        }
    }

    /// <summary>
    /// Clears both offsets first, because a shake that only moves or only rotates never writes the
    /// other one and would keep adding an old value.
    /// </summary>
    public void Shake(float _shakeIntensity, float _duration, CameraShakeEffect _shakeEffect)
    {
        shakePosition = Vector3.Zero;
        shakeRotation = Vector3.Zero;
        shakeEffect = _shakeEffect;
        shakeDuration = _duration;
        shakeStartTime = Time.GameTime;
        shakeIntensity = shakeStartIntensity = _shakeIntensity;
        ZovuDededoz.eventManager?.Call_OnShakeCamera(_shakeIntensity, _duration);
    }

    public void StopShaking()
    {
        shakeIntensity = 0f;
        shakePosition = Vector3.Zero;
        shakeRotation = Vector3.Zero;
        ZovuDededoz.eventManager?.Call_OnShakeCamera(0f, 0f);
    }

    public bool IsShaking() => shakeIntensity > 0f;

    /// <summary>
    /// Must run after the frame's view is applied. The strength doesn't fade: it is set to the
    /// start value until the time runs out.
    /// </summary>
    private void UpdateShake()
    {
        if (Time.GameTime - shakeStartTime >= shakeDuration)
        {
            StopShaking();
            return;
        }

        float intensity = shakeIntensity;
        if (shakeEffect != CameraShakeEffect.Rotate)
        {
            // At an intensity of 2 the shift is at most 1 unit, and the rotation below stays
            // within 0.4 degrees on each axis.
            shakePosition = Rng.InsideUnitSphere * intensity * 0.5f;
        }

        if (shakeEffect != CameraShakeEffect.Translate)
        {
            shakeRotation = new Vector3(Rng.Range(-intensity, intensity) * 0.2f,
                Rng.Range(-intensity, intensity) * 0.2f, Rng.Range(-intensity, intensity) * 0.2f);
        }

        shakePosition.Z = 0f;
        shakeIntensity = shakeStartIntensity;

        // Added after the view was applied, so the offsets never pile up: each frame applies a fresh view first.
        Transform.Position += shakePosition;
        Transform.LocalEulerAngles += shakeRotation;
    }

    /// <summary>The sequencer's camera track blends two game cameras, or the last view into one.</summary>
    public void SetTimelineOverride(_Camera? cam1, _Camera? cam2, float cam2Weight, float _shakeIntensity = 0f)
    {
        // Keeps a view to blend from when cam1 is missing, even if no frame has been worked out
        // yet.
        currentFrameCameraData ??= new GameCameraData(this);
        timelineOverride = true;
        if (_shakeIntensity > 0f)
        {
            shakeEffect = CameraShakeEffect.TranslateAndRotate;
            shakeIntensity = _shakeIntensity * 0.2f;
        }
        else
        {
            shakeIntensity = 0f;
        }

        // Two missing cameras end the override, so the next _LateUpdate shows the attached camera
        // again.
        if (cam1 == null && cam2 == null)
        {
            timelineOverride = false;
            shakeIntensity = 0f;
            return;
        }

        if (cam1 != null)
        {
            ApplyCameraData(cam1, cam2, cam2Weight, MoveMethod.Linear, null);
        }
        else
        {
            // Blends from the game's own view, which _LateUpdate keeps up to date without applying
            // it during the override.
            ApplyCameraData(currentFrameCameraData, new GameCameraData(cam2!), cam2Weight, MoveMethod.Linear, null);
        }
    }

    public void ReleaseTimelineOverride()
    {
        timelineOverride = false;
        shakeIntensity = 0f;
    }
}
