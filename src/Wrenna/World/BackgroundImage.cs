/*
 * Puts a still or a video behind the scene. TurnOn moves the object to the settings' background
 * layer and hands backgroundTexture to BackgroundImageUI; for a video in a running engine, a
 * routine then stops the other backgrounds' videos, prepares its own player and replaces the still
 * with the player's texture. TurnOff moves the object to the deactivated layer and takes its own
 * texture off the canvas. Shake runs a second, separate routine that sends a fading intensity to
 * the same canvas.
 */
namespace QM;

/// <summary>Where a background picture comes from.</summary>
public enum BackgroundImageSource
{
    Texture = 0,
    VideoClip = 1,
}

/// <summary>
/// A background picture (a texture or a looping video) behind a 2.5D camera: turned on, it moves to the background
/// layer and the background canvas shows it; it shakes with the camera.
/// </summary>
public sealed partial class BackgroundImage : Component
{
    public BackgroundImageSource backgroundImageSource = BackgroundImageSource.Texture;
    public VideoClip? backgroundVideo;
    public VideoPlayer? videoPlayer;
    public Texture? backgroundTexture;
    public float shakeDuration;
    public float startTime;
    public float startShakeIntensity;
    /// <summary>
    /// Current strength, recomputed each frame from startShakeIntensity; UpdateShake runs for as
    /// long as it is above zero.
    /// </summary>
    public float shakeIntensity;

    private Routine? shakeRoutine;
    private Routine? videoRoutine;

    protected override void WhenCreated() => PrepareVideo();

    protected override void WhenEnabled() => ZovuDededoz.stateHandler?.Register(this);

    protected override void WhenDisabled() => ZovuDededoz.stateHandler?.Unregister(this);

    private void PrepareVideo()
    {
        if (backgroundImageSource != BackgroundImageSource.VideoClip)
        {
            return;
        }

        videoPlayer = GetComponent<VideoPlayer>();
        if (videoPlayer == null)
        {
            // Looping is set only on a player made here; one already on the object keeps its own
            // setting.
            videoPlayer = SceneObject.AddComponent<VideoPlayer>();
            videoPlayer.isLooping = true;
        }

        videoPlayer.playOnAwake = false;
        // In this mode the player draws nothing by itself, so the video is seen only once
        // PlayVideoCoroutine passes its texture to the canvas.
        videoPlayer.renderMode = VideoRenderMode.APIOnly;
        videoPlayer.clip = backgroundVideo;
    }

    public void SetImage(Texture? texture) => backgroundTexture = texture;

    public void SetBackgroundTexture(Texture? texture) => backgroundTexture = texture;

    public Texture? GetBackgroundTexture() => backgroundTexture;

    public void TurnOn()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings is not null)
        {
            // Place's result is ignored, so a missing layer logs a warning and the picture is
            // still shown.
            BackgroundLayers.Place(SceneObject, settings.backgroundImageLayer);
        }

        TurnOnUI();
    }

    public void TurnOff()
    {
        SettingsManager? settings = ZovuDededoz.settingsManager;
        if (settings is not null)
        {
            BackgroundLayers.Place(SceneObject, settings.deactivatedLayer);
        }

        TurnOffUI();
    }

    private void TurnOnUI()
    {
        BackgroundCamera? camera = BackgroundCamera.Instance;
        if (camera != null && camera.RenderCamera != null)
        {
            // Must stay beyond the canvas's plane distance of 0.015, set in
            // BackgroundImageUI.SetTexture, or the picture would be clipped.
            camera.RenderCamera.FarClipPlane = 0.02f;
        }
        else
        {
            QMDebug.LogWarning("Cannot find BackgroundCamera");
        }

        // For a video this still fills the time until the player is ready; a null texture leaves
        // the canvas as it was.
        BackgroundImageUI.Instance.Live()?.SetTexture(backgroundTexture);
        if (backgroundImageSource == BackgroundImageSource.VideoClip && Engine.IsRunning)
        {
            StopRoutine(videoRoutine);
            videoRoutine = StartRoutine(PlayVideoCoroutine(), "PlayVideoCoroutine");
        }
    }

    private void TurnOffUI()
    {
        BackgroundImageUI? ui = BackgroundImageUI.Instance;
        if (backgroundImageSource == BackgroundImageSource.VideoClip && Engine.IsRunning && videoPlayer != null)
        {
            videoPlayer.Stop();
            if (videoPlayer.IsPrepared)
            {
                if (videoPlayer.Texture != null)
                {
                    ui.Live()?.ClearTexture(videoPlayer.Texture);
                }

                return;
            }
        }

        // Reached for a still, and for a video whose player is not prepared, since the canvas may
        // then still show the still. ClearTexture does nothing if another background's texture has
        // taken its place.
        if (backgroundTexture != null)
        {
            ui.Live()?.ClearTexture(backgroundTexture);
        }
    }

    /// <summary>Stops this background's video and the routine that starts it.</summary>
    public void CancelVideoPlayback()
    {
        if (videoPlayer != null)
        {
            videoPlayer.Stop();
        }

        // Stopping the player is not enough: a routine still waiting for Prepare would go on to
        // call Play.
        StopRoutine(videoRoutine);
        videoRoutine = null;
    }

    private IEnumerable<RoutineWait> PlayVideoCoroutine()
    {
        // Loops over a copy, so the handler's list may change meanwhile; without a state handler
        // there is nothing to stop.
        foreach (BackgroundImage other in ZovuDededoz.stateHandler?.BackgroundImages.ToArray() ?? [])
        {
            if (other != null && other != this)
            {
                other.CancelVideoPlayback();
            }
        }

        videoPlayer.Live()?.Stop();
        yield return RoutineWait.EndOfFrame;
        // The player may have gone during the wait, so it is checked again before use.
        if (videoPlayer == null)
        {
            yield break;
        }

        videoPlayer.Prepare();
        while (!videoPlayer.IsPrepared)
        {
            yield return RoutineWait.EndOfFrame;
        }

        videoPlayer.Play();
        yield return RoutineWait.NextFrame;
        // Read one frame after Play; SetTexture ignores null, so a player with no texture yet
        // leaves the still in place.
        BackgroundImageUI.Instance.Live()?.SetTexture(videoPlayer.Texture);
    }

    /// <summary>Shakes the picture with the camera, fading the shake out over <paramref name="duration"/>.</summary>
    public void Shake(float intensity, float duration)
    {
        // These fields must be set before the routine starts, because it reads them on its first
        // pass. A new shake replaces a running one, and an intensity of zero or less only resets
        // the canvas.
        shakeDuration = duration;
        startTime = Time.GameTime;
        startShakeIntensity = intensity;
        shakeIntensity = intensity;
        StopRoutine(shakeRoutine);
        shakeRoutine = StartRoutine(UpdateShake(), "UpdateShake");
    }

    private IEnumerable<RoutineWait> UpdateShake()
    {
        while (shakeIntensity > 0f)
        {
            BackgroundImageUI.Instance.Live()?.SetShakeIntensity(Rng.Range(0f, shakeIntensity) * 0.2f);
            // With intensity 5 and duration 2, the jitter sent is at most 1 at the start and 0.5
            // after one second, and the loop ends at two. A duration of zero counts as finished
            // after one pass.
            float progress = shakeDuration > 0f ? (Time.GameTime - startTime) / shakeDuration : 1f;
            shakeIntensity = Mathf.Lerp(startShakeIntensity, 0f, DevIver.Interpolate(Math.Clamp(progress, 0f, 1f),
                MoveMethod.Linear));
            yield return RoutineWait.EndOfFrame;
        }

        shakeIntensity = 0f;
        // The canvas keeps the last jitter it was given, so without this it would stay scaled and
        // off centre.
        BackgroundImageUI.Instance.Live()?.SetShakeIntensity(0f);
    }
}

/// <summary>Moving background objects to a named layer, with the warning when the layer does not exist.</summary>
internal static class BackgroundLayers
{
    /// <summary>
    /// Returns false and leaves the object on its present layer when the name is unknown.
    /// </summary>
    public static bool Place(SceneObject sceneObject, string layerName)
    {
        int layer = LayerMask.NameToLayer(layerName);
        if (layer < 0)
        {
            QMDebug.LogWarning("No '" + layerName + "' layer exists - please define one in the Tags Manager.");
            return false;
        }

        sceneObject.Layer = layer;
        return true;
    }
}
