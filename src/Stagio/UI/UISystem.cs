/*
 * Runs the UI's share of an engine frame over the canvases registered here. BeforeUpdate sizes the
 * root canvases without layout and collects those that draw alone before the event system ticks;
 * AfterUpdate advances the fades; AfterLateFrame sizes again, this time with layout; Render sorts
 * the overlays and draws or records them. The registration order kept by AddCanvas decides ties in
 * that sort. Reset drops all of this state.
 */
using SkiaSharp;

namespace Stagio;

/// <summary>The UI's part of the frame: the event system before the components' updates, canvas sizes and layout
/// after their late updates, and overlay canvases drawn over every camera.</summary>
internal sealed class UISystem : EngineSystem
{
    private readonly List<Canvas> canvases = [];
    private readonly List<Canvas> order = [];
    private readonly List<Fade> fades = [];
    private readonly List<List<Canvas>> snapshots = [];
    private int updateDepth;

    /// <summary>This run's UI system.</summary>
    /// <exception cref="InvalidOperationException">The engine does not run.</exception>
    public static UISystem Instance => Get<UISystem>() ?? Register<UISystem>() ??
        throw new InvalidOperationException("The UI needs a running engine; start it with Engine.Start first.");

    /// <summary>After the cameras, so that overlays draw over them.</summary>
    public override int Order => 10;

    public IReadOnlyList<Canvas> Canvases => canvases;

    public void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    public void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Starts (or replaces) a colour fade of a renderer.</summary>
    public void StartFade(CanvasRenderer renderer, Color from, Color to, float duration, bool ignoreTimeScale)
    {
        // Dropping the renderer's old fade first keeps one fade per renderer, and also stops a
        // running fade from overwriting the colour set at once below.
        fades.RemoveAll(f => ReferenceEquals(f.Renderer, renderer));
        // Applied at once, as AdvanceFades divides by the duration.
        if (duration <= 0f)
        {
            renderer.SetColor(to);
            return;
        }

        fades.Add(new Fade(renderer, from, to, duration, ignoreTimeScale));
    }

    /// <summary>Sizes every root canvas, catches up every rectangle and, when asked, lays them out.</summary>
    public void UpdateCanvases(bool layout)
    {
        // A copy, as layout may enable or disable canvases; one per nesting, as a layout hook may ask for an update
        // from inside one.
        if (updateDepth == snapshots.Count)
        {
            snapshots.Add([]);
        }

        // Taking the list raises the depth, so a nested call gets the next list and leaves this
        // enumeration undisturbed.
        List<Canvas> all = snapshots[updateDepth++];
        all.AddRange(canvases);
        try
        {
            UpdateEach(all, layout);
        }
        finally
        {
            // Runs even when layout throws, so the depth stays matched and the list is empty for
            // its next use.
            all.Clear();
            updateDepth--;
        }
    }

    private static void UpdateEach(List<Canvas> all, bool layout)
    {
        foreach (Canvas canvas in all)
        {
            // Checked at each canvas's turn, since the layout of an earlier one may have disabled
            // it after the copy was made.
            if (canvas != null && canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
            {
                canvas.GetComponent<CanvasScaler>()?.Apply();
                canvas.UpdateRootRect();
                canvas.RectTransform.SyncChildren();
                if (layout)
                {
                    LayoutRebuilder.Rebuild(canvas.RectTransform);
                }
            }
        }
    }

    protected internal override void BeforeUpdate()
    {
        UpdateCanvases(layout: false);
        foreach (Canvas canvas in canvases)
        {
            if (canvas.DrawsAlone)
            {
                canvas.Collect();
            }
        }

        UIEventSystem.Current?.Tick();
    }

    protected internal override void AfterUpdate() => AdvanceFades();

    protected internal override void AfterLateFrame()
    {
        UpdateCanvases(layout: true);
        UISelectable.RefreshAll();
    }

    protected internal override void Render()
    {
        order.Clear();
        foreach (Canvas canvas in canvases)
        {
            if (canvas.IsActiveAndEnabled && canvas.DrawsAlone && canvas.IsOverlay)
            {
                order.Add(canvas);
            }
        }

        // Stable: canvases of equal layer and order draw in the order they were enabled.
        for (int i = 1; i < order.Count; i++)
        {
            // Insertion sort: the strict comparison moves only greater canvases, so equal ones
            // keep their places. With sorting orders 2, 1, 1 in one layer, the 2 shifts right
            // twice and the two 1s stay as registered.
            Canvas c = order[i];
            int j = i - 1;
            while (j >= 0 && Compare(order[j], c) > 0)
            {
                order[j + 1] = order[j];
                j--;
            }

            order[j + 1] = c;
        }

        // Null when no pixels are painted; the overlays are then collected and recorded through
        // UIPainter instead.
        SKCanvas? screen = Screen.PaintPixels ? Screen.Canvas : null;
        foreach (Canvas canvas in order)
        {
            try
            {
                if (screen != null)
                {
                    canvas.DrawOverlay(screen, Screen.Height);
                }
                else
                {
                    canvas.Collect();
                    UIPainter.Record(canvas, CanvasMapping.Overlay(Screen.Height),
                        SKRect.Create(0, 0, Screen.Width, Screen.Height));
                }
            }
            catch (Exception e)
            {
                // Caught per canvas, so one that fails does not keep the rest from drawing.
                Log.Exception(e, canvas);
            }
        }

        order.Clear();
    }

    protected internal override void Reset()
    {
        canvases.Clear();
        order.Clear();
        fades.Clear();
        snapshots.Clear();
        // Goes back to zero with the snapshots: a depth of 1 against an empty list would skip the
        // growth in UpdateCanvases and index past the end.
        updateDepth = 0;
    }

    private static int Compare(Canvas a, Canvas b)
    {
        // The layer decides first: layer value 1 with sorting order 0 draws over layer value 0
        // with sorting order 99.
        int layerA = SortingLayer.GetLayerValueFromID(a.SortingLayerID);
        int layerB = SortingLayer.GetLayerValueFromID(b.SortingLayerID);
        return layerA != layerB ? layerA.CompareTo(layerB) : a.SortingOrder.CompareTo(b.SortingOrder);
    }

    private void AdvanceFades()
    {
        // Backwards, so that removing an entry does not skip another.
        for (int i = fades.Count - 1; i >= 0; i--)
        {
            Fade f = fades[i];
            if (f.Renderer == null)
            {
                fades.RemoveAt(i);
                continue;
            }

            f.Elapsed += f.IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
            // With a duration of 0.5 and 0.6 elapsed, 1.2 clamps to 1, so the last step lands on
            // the target colour before the fade is removed.
            float t = Math.Clamp(f.Elapsed / f.Duration, 0f, 1f);
            f.Renderer.SetColor(Color.LerpUnclamped(f.From, f.To, t));
            if (t >= 1f)
            {
                fades.RemoveAt(i);
            }
        }
    }

    private sealed class Fade(CanvasRenderer renderer, Color from, Color to, float duration, bool ignoreTimeScale)
    {
        public CanvasRenderer Renderer { get; } = renderer;

        public Color From { get; } = from;

        public Color To { get; } = to;

        public float Duration { get; } = duration;

        public bool IgnoreTimeScale { get; } = ignoreTimeScale;

        public float Elapsed { get; set; }
    }
}
