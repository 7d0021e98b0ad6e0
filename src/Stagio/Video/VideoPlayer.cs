using SkiaSharp;

namespace Stagio;

/// <summary>
/// Plays a <see cref="VideoClip"/>: prepares it in the background (raising <see cref="PrepareCompleted"/>), then
/// plays, pauses, seeks, loops and stops, showing the frames in a texture or over the whole screen. A clip that
/// cannot be opened ends prepared and stopped, with a warning, so that nothing waits for it for ever.
/// </summary>
public sealed class VideoPlayer : Component
{
    public VideoClip? clip;

    public bool isLooping;

    public bool playOnAwake;

    public VideoRenderMode renderMode = VideoRenderMode.APIOnly;

    /// <summary>Where <see cref="VideoRenderMode.RenderTexture"/> puts the frames.</summary>
    public RenderTexture? targetTexture;

    /// <summary>Follow real time, so that the film plays on behind a pause.</summary>
    public bool useUnscaledTime;

    public float playbackSpeed = 1f;

    /// <summary>How opaque a film over the whole screen is drawn: 1 covers the picture, 0 hides the film.</summary>
    public float targetCameraAlpha = 1f;

    private Task<DecodedVideo?>? preparing;
    private VideoClip? preparedClip;
    private DecodedVideo? video;
    private Texture2D? texture;
    private int shownFrame = -1;
    private bool playWhenPrepared;
    private double time;

    /// <summary>Preparation has ended: the frames are ready, or the clip could not be opened.</summary>
    public event System.Action<VideoPlayer>? PrepareCompleted;

    /// <summary>The end of the clip is reached (every time round, when looping).</summary>
    public event System.Action<VideoPlayer>? LoopPointReached;

    public event System.Action<VideoPlayer, string>? ErrorReceived;

    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>The current frame, kept up to date while prepared; none before.</summary>
    public Texture2D? Texture => texture;

    /// <summary>Seconds into the clip; setting it seeks, and a prepared player shows that frame at once.</summary>
    public double Time
    {
        get => time;
        set
        {
            time = Math.Max(0, value);
            if (video is not null)
            {
                time = Math.Min(time, video.Length);
                Show();
            }
        }
    }

    /// <summary>The frame index at <see cref="Time"/>; setting it seeks to that frame's start.</summary>
    public long Frame
    {
        get => video?.FrameAt(time) ?? 0;
        set
        {
            if (video is not null)
            {
                Time = video.Starts[Math.Clamp((int)value, 0, video.Frames.Length - 1)];
            }
        }
    }

    public ulong FrameCount => (ulong)(video?.Frames.Length ?? 0);

    public double Length => video?.Length ?? 0;

    public int Width => video?.Width ?? 0;

    public int Height => video?.Height ?? 0;

    /// <summary>Starts decoding the clip off the main thread; <see cref="PrepareCompleted"/> follows in a later
    /// frame.</summary>
    public void Prepare()
    {
        if (IsPrepared && ReferenceEquals(preparedClip, clip) || preparing is not null)
        {
            return;
        }

        Release();
        VideoClip? source = clip;
        preparedClip = source;
        VideoSystem.Add(this);
        preparing = source == null ? Task.FromResult<DecodedVideo?>(null) : Task.Run(source.Decode);
    }

    /// <summary>Plays from the current time, preparing first when need be.</summary>
    public void Play()
    {
        if (!IsPrepared || !ReferenceEquals(preparedClip, clip))
        {
            playWhenPrepared = true;
            Prepare();
            return;
        }

        if (video is null)
        {
            return;
        }

        if (time >= video.Length && !isLooping)
        {
            time = 0;
        }

        IsPlaying = true;
        IsPaused = false;
        VideoSystem.Add(this);
        Show();
    }

    public void Pause()
    {
        playWhenPrepared = false;
        if (IsPlaying)
        {
            IsPlaying = false;
            IsPaused = true;
        }
    }

    /// <summary>Stops and rewinds, letting go of the frames: playing again prepares again.</summary>
    public void Stop()
    {
        playWhenPrepared = false;
        IsPlaying = false;
        IsPaused = false;
        time = 0;
        preparing = null;
        Release();
    }

    internal void Advance(float deltaTime)
    {
        if (preparing is { IsCompleted: true })
        {
            // The first frame is shown for a whole frame before the film moves on.
            FinishPreparing();
            return;
        }

        if (!IsPlaying || video is null)
        {
            return;
        }

        time += deltaTime * playbackSpeed;
        if (time >= video.Length)
        {
            if (isLooping && video.Length > 0)
            {
                time %= video.Length;
                Show();
                LoopPointReached?.Invoke(this);
                return;
            }

            time = video.Length;
            Show();
            IsPlaying = false;
            LoopPointReached?.Invoke(this);
            return;
        }

        Show();
    }

    internal void PaintFullScreen()
    {
        float alpha = Math.Clamp(targetCameraAlpha, 0f, 1f);
        if (video is null || shownFrame < 0 || !Screen.PaintPixels || alpha <= 0f)
        {
            return;
        }

        SKCanvas canvas = Screen.Canvas;
        canvas.Save();
        canvas.ResetMatrix();
        using var paint = new SKPaint { Color = new SKColor(0, 0, 0, (byte)MathF.Round(alpha * 255f)) };
        canvas.DrawRect(SKRect.Create(0, 0, Screen.Width, Screen.Height), paint);
        float scale = MathF.Min((float)Screen.Width / video.Width, (float)Screen.Height / video.Height);
        float w = video.Width * scale;
        float h = video.Height * scale;
        var dest = SKRect.Create((Screen.Width - w) / 2, (Screen.Height - h) / 2, w, h);
        paint.Color = new SKColor(255, 255, 255, paint.Color.Alpha);
        canvas.DrawImage(video.Frames[shownFrame], dest, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        canvas.Restore();
    }

    protected internal override void WhenStarted()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected internal override void WhenDestroyed()
    {
        VideoSystem.Remove(this);
        Release();
    }

    private void FinishPreparing()
    {
        DecodedVideo? decoded = preparing!.IsCompletedSuccessfully ? preparing.Result : null;
        preparing = null;
        IsPrepared = true;
        video = decoded;
        if (decoded is null)
        {
            string message = clip == null
                ? $"The video player of '{SceneObject.Name}' has no clip to play."
                : $"The video clip '{clip.Name}' cannot be opened: it is not an animated GIF or WebP.";
            Log.Warning(message, this);
            playWhenPrepared = false;
            IsPlaying = false;
            ErrorReceived?.Invoke(this, message);
            PrepareCompleted?.Invoke(this);
            return;
        }

        texture = new Texture2D(decoded.Width, decoded.Height) { Name = clip?.Name ?? "video" };
        time = Math.Min(time, decoded.Length);
        Show();
        PrepareCompleted?.Invoke(this);
        if (playWhenPrepared)
        {
            playWhenPrepared = false;
            Play();
        }
    }

    private void Show()
    {
        if (video is null || texture is null)
        {
            return;
        }

        int frame = video.FrameAt(time);
        if (frame == shownFrame)
        {
            return;
        }

        shownFrame = frame;
        texture.CopyFrom(video.Frames[frame], new Rect(0, 0, video.Width, video.Height), 0, 0);
        texture.Apply();
        if (renderMode == VideoRenderMode.RenderTexture && targetTexture != null)
        {
            Graphics.Blit(texture, targetTexture);
        }
    }

    private void Release()
    {
        if (video is not null)
        {
            foreach (SKImage image in video.Frames)
            {
                image.Dispose();
            }
        }

        video = null;
        texture = null;
        shownFrame = -1;
        IsPrepared = false;
        preparedClip = null;
    }
}
