using SkiaSharp;

namespace Stagio;

/// <summary>The frame's drawing: every enabled camera, in order of depth, into its render texture or its viewport of
/// the window picture; then the picture waits for the drawing pass and the host.</summary>
internal sealed class RenderingSystem : EngineSystem
{
    // Slack for "exactly on the near plane is drawn" when the distance comes out of a subtraction.
    private const float ClipSlack = 1e-4f;

    // Paints nothing and keeps nothing, so one serves every run.
    [ProcessWide]
    private static SKNoDrawCanvas? _noDraw;

    // A paint that only copies; the same in every run.
    [ProcessWide]
    private static SKPaint? _presentPaint;

    private readonly List<Camera> _cameras = [];
    private readonly List<ICameraDrawable> _drawables = [];
    private readonly List<Renderer> _seenRenderers = [];
    private readonly List<ParticleSystem> _particles = [];
    private readonly List<IImageEffect> _effects = [];
    private readonly CameraDrawContext _context = new();
    private readonly SKPaint _copyPaint = new();
    private readonly Dictionary<(int, int), Stack<RenderTexture>> _temporaries = [];
    private Camera[] _cameraOrder = new Camera[8];
    private DrawItem[] _items = new DrawItem[64];
    private IImageEffect[] _effectOrder = new IImageEffect[4];
    private RenderTarget? _screen;
    private int _renderDepth;
    private bool _hostPictureShown;

    // Whether this frame has drawn on the host's surface: until the host has sent that drawing to the GPU, nothing
    // else may be (see Screen.BeforeSendingHostDrawing).
    private bool _hostDrawnOn;

    /// <summary>This run's drawing system (cameras and renderers register with it as they are enabled), or none
    /// while the engine does not run.</summary>
    public static RenderingSystem? Current => Get<RenderingSystem>() ?? Register<RenderingSystem>();

    /// <summary>This run's drawing system.</summary>
    /// <exception cref="InvalidOperationException">The engine does not run.</exception>
    public static RenderingSystem Instance => Current ??
        throw new InvalidOperationException("Drawing needs a running engine; start it with Engine.Start first.");

    public IReadOnlyList<Camera> Cameras => _cameras;

    // Cameras must draw in every frame, whether or not anything asked for this system yet.
    [BeforeFirstScene(Order = int.MinValue)]
    internal static void RegisterWithEngine() => Register<RenderingSystem>();

    /// <summary>Made at each engine start.</summary>
    public RenderingSystem()
    {
        // The drawing pass paints on the window picture once the cameras have drawn on it. Set in every run, since
        // the engine's shutdown returns these to their start values.
        PaintSystem.Canvas = () => Screen.PaintPixels ? Screen.Canvas : null;
        PaintSystem.Size = () => (Screen.Width, Screen.Height);
    }

    /// <summary>A canvas that paints nothing, for hosts that skip the pixels.</summary>
    public static SKCanvas NoDrawCanvas(int width, int height)
    {
        _ = width;
        _ = height;
        return _noDraw ??= new SKNoDrawCanvas(1 << 15, 1 << 15);
    }

    protected internal override void Render()
    {
        // The window picture starts black; the clear waits, since a camera that fills the window paints over it.
        // Nothing is drawn on it yet, so a host's frame still to be shown stays unshown while the texture cameras
        // draw (see Screen.BeforeDrawingOnHost).
        DrawLog.BeginFrame();
        Texture2D.ReleaseLetGo();
        RenderTarget? screen = MakeScreenTarget();
        _hostPictureShown = false;
        _hostDrawnOn = false;
        screen?.ClearWhenDrawn(SKRect.Create(0, 0, screen.Width, screen.Height), SKColors.Black);
        screen?.Changed();
        foreach (Renderer renderer in _seenRenderers)
        {
            renderer.IsVisible = false;
        }

        _seenRenderers.Clear();

        int count = _cameras.Count;
        if (_cameraOrder.Length < count)
        {
            _cameraOrder = new Camera[count * 2];
        }

        _cameras.CopyTo(_cameraOrder);

        // Insertion sort keeps cameras of equal depth in the order they were enabled.
        for (int i = 1; i < count; i++)
        {
            Camera c = _cameraOrder[i];
            int j = i - 1;
            while (j >= 0 && _cameraOrder[j].Depth > c.Depth)
            {
                _cameraOrder[j + 1] = _cameraOrder[j];
                j--;
            }

            _cameraOrder[j + 1] = c;
        }

        for (int i = 0; i < count; i++)
        {
            Camera camera = _cameraOrder[i];
            _cameraOrder[i] = null!;
            if (camera != null && camera.IsActiveAndEnabled)
            {
                RenderCamera(camera);
            }
        }
    }

    protected internal override void Animate(float dt)
    {
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            _particles[i].Step(dt, Time.UnscaledDeltaTime);
        }
    }

    protected internal override void Reset()
    {
        Texture2D.ReleaseLetGo();
        _particles.Clear();
        _cameras.Clear();
        _drawables.Clear();
        _seenRenderers.Clear();
        _screen?.Dispose();
        _screen = null;
        foreach (Stack<RenderTexture> stack in _temporaries.Values)
        {
            foreach (RenderTexture texture in stack)
            {
                texture.Release();
            }
        }

        _temporaries.Clear();
        Camera.Current = null;
        RenderTexture.Active = null;
        Screen.Reset();
        SortingLayer.Reset();
        Shader.Reset();
        Material.ResetDefaults();
    }

    public Camera? FindMainCamera()
    {
        foreach (Camera camera in _cameras)
        {
            if (camera.IsActiveAndEnabled && camera.SceneObject.CompareTag("MainCamera"))
            {
                return camera;
            }
        }

        return null;
    }

    public void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera))
        {
            _cameras.Add(camera);
        }
    }

    public void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    public void AddDrawable(ICameraDrawable drawable)
    {
        ArgumentNullException.ThrowIfNull(drawable);
        if (!_drawables.Contains(drawable))
        {
            _drawables.Add(drawable);
        }
    }

    public void RemoveDrawable(ICameraDrawable drawable) => _drawables.Remove(drawable);

    public void AddParticles(ParticleSystem particles)
    {
        if (!_particles.Contains(particles))
        {
            _particles.Add(particles);
        }
    }

    public void RemoveParticles(ParticleSystem particles) => _particles.Remove(particles);

    public SKCanvas ScreenCanvas() => ScreenTarget()?.Canvas ?? NoDrawCanvas(Screen.Width, Screen.Height);

    /// <summary>The window picture's canvas, leaving its clear still to be made (see
    /// <see cref="RenderTarget.CanvasKeepingClear"/>).</summary>
    private SKCanvas ScreenCanvasKeepingClear() =>
        ScreenTarget()?.CanvasKeepingClear ?? NoDrawCanvas(Screen.Width, Screen.Height);

    /// <summary>The window picture's target, to draw on now: made or remade at the window's size, and on the host's
    /// surface once the host has shown the frame that was still on it; none while nothing is painted.</summary>
    internal RenderTarget? ScreenTarget()
    {
        RenderTarget? screen = MakeScreenTarget();
        BeforeDrawingOnScreen(screen);
        return screen;
    }

    /// <summary>Lets the host show its last frame before the engine draws on the host's surface again.</summary>
    private void BeforeDrawingOnScreen(RenderTarget? screen)
    {
        if (screen is { Borrowed: true })
        {
            Screen.BeforeDrawingOnHost?.Invoke();
            _hostDrawnOn = true;
        }
    }

    /// <summary>Lets the host show its last frame before the GPU is handed what was drawn so far, which once the
    /// host's surface has been drawn on in this frame includes that drawing: called before pixels are read back
    /// from the GPU.</summary>
    internal void BeforeSendingGpuWork()
    {
        if (_hostDrawnOn)
        {
            Screen.BeforeSendingHostDrawing?.Invoke();
        }
    }

    /// <summary>The window picture's target, made or remade at the window's size without drawing on it; none while
    /// nothing is painted.</summary>
    private RenderTarget? MakeScreenTarget()
    {
        if (!Screen.PaintPixels)
        {
            return null;
        }

        SKSurface? host = Screen.UsableHostSurface;
        if (_screen == null || _screen.Width != Screen.Width || _screen.Height != Screen.Height
            || (host != null ? !_screen.DrawsOn(host) : _screen.Borrowed))
        {
            _screen?.Dispose();
            _screen = host != null
                ? RenderTarget.Borrow(host, Screen.Width, Screen.Height)
                : RenderTarget.Create(Screen.Width, Screen.Height, Screen.GpuContext);
        }

        return _screen;
    }

    public SKImage? ScreenImage()
    {
        if (!Screen.PaintPixels)
        {
            return null;
        }

        // The host's surface loses its picture once shown (or when the host makes another); one asked for before
        // the next frame has drawn is drawn again.
        if (_screen is { Borrowed: true } && (_hostPictureShown || !_screen.DrawsOn(Screen.UsableHostSurface)))
        {
            Render();
        }

        BeforeDrawingOnScreen(_screen);
        return _screen?.Image;
    }

    /// <summary>Whether the window picture was drawn straight onto the canvas that the host shows it on; if so, it
    /// is taken as shown.</summary>
    public bool PresentOnHost(SKCanvas canvas)
    {
        if (_screen is not { Borrowed: true } || Screen.UsableHostSurface is not { } host || !_screen.DrawsOn(host)
            || host.Canvas.Handle != canvas.Handle)
        {
            return false;
        }

        BeforeDrawingOnScreen(_screen);
        _screen.MakePendingClear();
        _hostPictureShown = true;
        return true;
    }

    public static void Present(SKCanvas target, SKImage image, int width, int height)
    {
        var sampling = new SKSamplingOptions(SKFilterMode.Nearest, SKMipmapMode.None);
        _presentPaint ??= new SKPaint { BlendMode = SKBlendMode.Src };
        target.DrawImage(image, new SKRect(0, 0, image.Width, image.Height), new SKRect(0, 0, width, height), sampling,
            _presentPaint);
    }

    /// <summary>A render texture of the given size to draw into for a moment; give it back with
    /// <see cref="ReleaseTemporary"/>.</summary>
    public RenderTexture GetTemporary(int width, int height)
    {
        if (_temporaries.TryGetValue((width, height), out Stack<RenderTexture>? stack) && stack.Count > 0)
        {
            return stack.Pop();
        }

        return new RenderTexture(width, height) { Name = "Temporary" };
    }

    public void ReleaseTemporary(RenderTexture texture)
    {
        texture.DropPendingFill();
        if (!_temporaries.TryGetValue((texture.Width, texture.Height), out Stack<RenderTexture>? stack))
        {
            stack = new Stack<RenderTexture>();
            _temporaries[(texture.Width, texture.Height)] = stack;
        }

        stack.Push(texture);
    }

    /// <summary>Draws one camera into its target now, image effects included.</summary>
    public void RenderCamera(Camera camera)
    {
        // The draw list and context are shared: a camera cannot draw from inside another camera's drawing.
        if (_renderDepth > 0)
        {
            Log.Warning($"The camera '{camera.SceneObject.Name}' cannot draw while the camera " +
                $"'{Camera.Current?.SceneObject.Name}' draws; it draws in its own turn.", camera);
            return;
        }

        _renderDepth++;
        Camera? previous = Camera.Current;
        RenderTexture? recording = null;
        try
        {
            RenderTexture? texture = camera.TargetTexture;
            camera.SceneObject.GetComponents(_effects);
            RemoveInactiveEffects();
            bool upscaled = camera.PixelPerfect is { UpscaleRT: true };
            int width = texture != null ? texture.Width : Screen.Width;
            int height = texture != null ? texture.Height : Screen.Height;
            bool paints = Screen.PaintPixels;
            Rect frame = camera.PixelPerfect != null
                ? camera.PixelPerfect.Apply(camera, width, height)
                : camera.PixelRectIn(width, height);

            recording = texture != null && paints && Records(camera, frame, width, height, upscaled) ? texture : null;

            // Through image effects, or a picture scaled up into the frame, the window picture's clear still
            // waits: the last effect, or the picture, may paint over it.
            SKCanvas canvas = recording != null ? recording.BeginRecording()
                : texture != null ? texture.GetCanvas()
                : _effects.Count > 0 || upscaled ? ScreenCanvasKeepingClear() : ScreenCanvas();
            RenderTarget? target = texture != null ? texture.Target : _screen;
            if (camera.PixelPerfect is { UpscaleRT: true } pixelPerfect)
            {
                DrawUpscaled(camera, pixelPerfect, canvas, texture == null ? _screen : null, width, height, frame,
                    paints);
            }
            else if (_effects.Count == 0)
            {
                DrawCamera(camera, canvas, width, height, frame, paints);
            }
            else
            {
                DrawCameraWithEffects(camera, canvas, target, width, height, frame, paints);
            }

            if (texture != null)
            {
                bool owed = recording != null && recording.EndRecording();
                recording = null;
                texture.Changed();

                // Sent to the GPU now, so that it draws this picture while the next camera's drawing is prepared;
                // with a software driver that is the difference between its threads waiting and working. Once the
                // host's surface has been drawn on, the picture goes with the frame instead: the GPU takes the
                // drawing in one piece, and the host's may have to wait for its last frame to be shown.
                if (paints && !owed && !_hostDrawnOn)
                {
                    Screen.GpuContext?.Flush();
                    Screen.StartGpuWork?.Invoke();
                }
            }
            else
            {
                _screen?.Changed();
            }
        }
        finally
        {
            // A drawing cut short still ends its recording.
            recording?.EndRecording();

            Camera.Current = previous;
            _renderDepth--;
        }
    }

    /// <summary>Whether the camera's drawing into its texture is recorded rather than painted (see
    /// <see cref="RenderTexture.BeginRecording"/>): it draws straight, over the whole texture, starting from an
    /// opaque colour, so that its picture needs nothing that was there before.</summary>
    private bool Records(Camera camera, Rect frame, int width, int height, bool upscaled) =>
        _effects.Count == 0 && !upscaled
        && camera.ClearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox
        && ToSkia(Background(camera)).Alpha == 255
        && frame.X <= 0f && frame.Y <= 0f && frame.X + frame.Width >= width && frame.Y + frame.Height >= height;

    private void RemoveInactiveEffects()
    {
        for (int i = _effects.Count - 1; i >= 0; i--)
        {
            if (_effects[i] is Component component && !component.IsActiveAndEnabled)
            {
                _effects.RemoveAt(i);
            }
        }
    }

    /// <summary>Whether the camera's picture is opaque in every pixel: it starts from an opaque colour over the whole
    /// of it, and every drawing after that keeps what is under it opaque, as only image effects could fail to.
    /// </summary>
    private bool PaintsOpaque(Camera camera) =>
        _effects.Count == 0 && camera.ClearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox
        && ToSkia(Background(camera)).Alpha == 255;

    /// <param name="screen">The window picture when the camera draws there, whose clear is still to be made.</param>
    private void DrawUpscaled(Camera camera, PixelPerfectCamera pixelPerfect, SKCanvas canvas, RenderTarget? screen,
        int width, int height, Rect frame, bool paints)
    {
        // The camera draws at the reference resolution, then that picture is scaled into the frame pixel for pixel.
        int refX = Math.Max(1, pixelPerfect.RefResolutionX);
        int refY = Math.Max(1, pixelPerfect.RefResolutionY);
        RenderTexture low = GetTemporary(refX, refY);
        SKCanvas lowCanvas = low.GetCanvas();

        // An opaque picture clears all of itself first, and then covers the frame as a copy would: blending it over
        // what was there gives each pixel its own colour anyway, and on a software driver that blending, and a
        // clear of the window painted over at once, cost as much as the copy.
        bool opaque = PaintsOpaque(camera);
        if (paints && !opaque)
        {
            lowCanvas.Clear(SKColors.Transparent);
        }

        var whole = new Rect(0, 0, refX, refY);
        if (_effects.Count == 0)
        {
            DrawCamera(camera, lowCanvas, refX, refY, whole, paints);
        }
        else
        {
            DrawCameraWithEffects(camera, lowCanvas, low.Target, refX, refY, whole, paints);
        }

        low.Changed();
        SKImage? picture = low.GetImage();
        var into = SKRect.Create(frame.X, height - frame.Y - frame.Height, frame.Width, frame.Height);
        if (paints && picture != null && opaque)
        {
            screen?.WillCover(canvas, into);
        }

        screen?.MakePendingClear();
        if (paints && picture != null)
        {
            var sampling = new SKSamplingOptions(SKFilterMode.Nearest, SKMipmapMode.None);
            _copyPaint.BlendMode = opaque ? SKBlendMode.Src : SKBlendMode.SrcOver;
            canvas.DrawImage(picture, new SKRect(0, 0, refX, refY), into, sampling, _copyPaint);
        }

        ReleaseTemporary(low);
    }

    private void DrawCameraWithEffects(Camera camera, SKCanvas canvas, RenderTarget? target, int width, int height,
        Rect frame, bool paints)
    {
        // The effects run in component order, each reading what the one before wrote; a copy, since an effect may
        // render another camera.
        if (_effectOrder.Length < _effects.Count)
        {
            _effectOrder = new IImageEffect[_effects.Count];
        }

        int effectCount = _effects.Count;
        _effects.CopyTo(_effectOrder);
        RenderTexture source = GetTemporary(width, height);
        int count = CollectItems(camera);
        if (paints && count == 0 && camera.ClearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox)
        {
            // The camera's picture is only its background: it is painted if an effect reads it. A main camera that
            // only shows another's picture through its effect so draws nothing of its own.
            Camera.Current = camera;
            source.FillWhenUsed(ViewportRect(frame, height), ToSkia(Background(camera)));
        }
        else
        {
            SKCanvas sourceCanvas = source.GetCanvas();
            if (paints)
            {
                sourceCanvas.Clear(SKColors.Transparent);
                if (camera.ClearFlags is CameraClearFlags.Depth or CameraClearFlags.Nothing)
                {
                    // What lies under this camera is part of its picture, as the effect would see it.
                    SKImage? under = camera.TargetTexture != null ? camera.TargetTexture.GetImage() : _screen?.Image;
                    if (under != null)
                    {
                        sourceCanvas.DrawImage(under, 0, 0, default(SKSamplingOptions), null);
                    }
                }
            }

            DrawItems(camera, sourceCanvas, width, height, frame, paints, count);
        }

        source.Changed();
        var area = SKRect.Create(frame.X, height - frame.Y - frame.Height, frame.Width, frame.Height);
        for (int e = 0; e < effectCount; e++)
        {
            IImageEffect effect = _effectOrder[e];
            _effectOrder[e] = null!;

            // The last effect writes straight into the camera's frame of its target: its picture there starts
            // transparent, as a fresh texture copied over the frame would leave it, and nothing outside changes.
            bool last = e == effectCount - 1 && paints && target != null && target.Width == width
                && target.Height == height;
            RenderTexture destination;
            int saved = 0;
            if (last)
            {
                // The clear waits too, made before the clip so that an earlier one still covers the whole target.
                destination = target!.ViewTexture;
                target.ClearWhenDrawn(area, SKColors.Transparent);
                saved = canvas.Save();
                canvas.ClipRect(area);
            }
            else
            {
                destination = GetTemporary(width, height);
                if (paints)
                {
                    destination.GetCanvas().Clear(SKColors.Transparent);
                }
            }

            try
            {
                effect.RenderImage(source, destination);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, effect as StagioObject);
            }

            destination.Changed();
            ReleaseTemporary(source);
            if (last)
            {
                canvas.RestoreToCount(saved);
                return;
            }

            source = destination;
        }

        SKImage? result = source.GetImage();
        target?.MakePendingClear();
        if (paints && result != null)
        {
            canvas.Save();
            canvas.ClipRect(area);
            _copyPaint.BlendMode = SKBlendMode.Src;
            canvas.DrawImage(result, 0, 0, default(SKSamplingOptions), _copyPaint);
            canvas.Restore();
        }

        ReleaseTemporary(source);
    }

    private void DrawCamera(Camera camera, SKCanvas canvas, int width, int height, Rect r, bool paints) =>
        DrawItems(camera, canvas, width, height, r, paints, CollectItems(camera));

    /// <summary>The camera's viewport <paramref name="r"/> (rows from the bottom) in Skia's rows, top first.</summary>
    private static SKRect ViewportRect(Rect r, int height) => SKRect.Create(r.X, height - r.Y - r.Height, r.Width, r.Height);

    private static Color Background(Camera camera)
    {
        // The window has no transparency: there the colour shows whatever its alpha says.
        Color background = camera.BackgroundColor;
        if (camera.TargetTexture == null)
        {
            background.A = 1f;
        }

        return background;
    }

    /// <summary>Clears the camera's viewport as its flags say and draws the <paramref name="count"/> items that
    /// <see cref="CollectItems"/> gathered.</summary>
    private void DrawItems(Camera camera, SKCanvas canvas, int width, int height, Rect r, bool paints, int count)
    {
        Camera.Current = camera;
        int saved = canvas.Save();
        try
        {
            canvas.ClipRect(ViewportRect(r, height));
            if (camera.ClearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox)
            {
                canvas.Clear(ToSkia(Background(camera)));
            }

            _items.AsSpan(0, count).Sort(DrawItemOrder);
            _context.Begin(camera, canvas, width, height, r, paints);
            for (int i = 0; i < count; i++)
            {
                ICameraDrawable drawable = _items[i].Drawable;
                _items[i] = default;
                int before = canvas.Save();
                try
                {
                    drawable.Draw(_context);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, drawable as StagioObject);
                }
                finally
                {
                    canvas.RestoreToCount(before);
                }
            }
        }
        finally
        {
            _context.End();
            canvas.RestoreToCount(saved);
        }
    }

    private int CollectItems(Camera camera)
    {
        int count = 0;
        float near = camera.NearClipPlane;
        float far = camera.FarClipPlane;
        bool byEye = camera.TransparencySortMode == TransparencySortMode.Perspective ||
            (camera.TransparencySortMode == TransparencySortMode.Default && !camera.Orthographic);
        Vector3 eye = camera.Transform.Position;
        Vector3 forward = camera.Transform.Forward;

        // Only plain orthographic views cull by bounds; the view's size is taken once per camera.
        bool cull = camera.Orthographic && !camera.HasCustomProjection;
        Matrix4x4 worldToCamera = camera.WorldToCameraMatrix;
        float halfHeight = MathF.Abs(camera.OrthographicSize);
        float halfWidth = halfHeight * camera.Aspect;
        for (int i = 0; i < _drawables.Count; i++)
        {
            ICameraDrawable drawable = _drawables[i];
            if (!drawable.IsDrawnBy(camera))
            {
                continue;
            }

            Vector3 position = drawable.SortingPosition;
            float distance = Vector3.Dot(position - eye, forward);
            float slack = ClipSlack * MathF.Max(1f, MathF.Abs(near));
            if (distance < near - slack || distance > far + (ClipSlack * MathF.Max(1f, MathF.Abs(far))))
            {
                continue;
            }

            if (drawable is Renderer renderer)
            {
                if (cull && !renderer.IsInView(worldToCamera, halfWidth, halfHeight))
                {
                    continue;
                }

                if (!renderer.IsVisible)
                {
                    renderer.IsVisible = true;
                    _seenRenderers.Add(renderer);
                }
            }

            if (count == _items.Length)
            {
                Array.Resize(ref _items, _items.Length * 2);
            }

            _items[count++] = new DrawItem(
                drawable,
                SortingLayer.GetLayerValueFromID(drawable.SortingLayerID),
                drawable.SortingOrder,
                byEye ? (position - eye).Magnitude : distance,
                i);
        }

        return count;
    }

    private static SKColor ToSkia(Color c) => new(
        (byte)MathF.Round(Math.Clamp(c.R, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(c.G, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(c.B, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(c.A, 0f, 1f) * 255f));

    private static readonly Comparison<DrawItem> DrawItemOrder = CompareItems;

    private readonly record struct DrawItem(ICameraDrawable Drawable, int Layer, int Order, float Distance,
        int Sequence);

    // One delegate for every sort: Array.Sort with a comparer object makes a new one per call.
    private static int CompareItems(DrawItem a, DrawItem b)
    {
        if (a.Layer != b.Layer)
        {
            return a.Layer.CompareTo(b.Layer);
        }

        if (a.Order != b.Order)
        {
            return a.Order.CompareTo(b.Order);
        }

        // Farther first, so that nearer sprites cover them.
        if (a.Distance != b.Distance)
        {
            return b.Distance.CompareTo(a.Distance);
        }

        return a.Sequence.CompareTo(b.Sequence);
    }
}
