namespace QM;

public sealed partial class PlayerMenus
{
    private readonly List<UIText> openTexts = [];
    private readonly List<Rect> openTextRects = [];

    /// <summary>
    /// Moves a line placed above its speaker off the texts of the menus open over the room (a close-up's printed
    /// verses, a document, the notebook), which its plate would otherwise cover: at the same width, to the foot of
    /// the picture or else to its head, whichever is clear of them; where neither is, to where it covers least.
    /// </summary>
    private void KeepClearOfOpenTexts(Menu menu)
    {
        CollectOpenTexts(menu);
        if (openTextRects.Count == 0)
        {
            return;
        }

        Rect here = menu.GetRect();
        Rect picture = DevIver.GetPictureRect();
        float[] tops = [here.Y, picture.YMax - here.Height, picture.Y];
        float best = here.Y, least = float.MaxValue;
        foreach (float top in tops)
        {
            float covered = Covered(new Rect(here.X, top, here.Width, here.Height));
            if (covered < least)
            {
                (best, least) = (top, covered);
            }

            if (covered <= 0f)
            {
                break;
            }
        }

        if (best != here.Y)
        {
            Vector2 view = DevIver.GetMainGameViewSize(true);
            menu.SetCentre(new Vector2((here.X + (here.Width / 2f)) / view.X, (best + (here.Height / 2f)) / view.Y));
        }
    }

    private float Covered(Rect plate)
    {
        float area = 0f;
        foreach (Rect text in openTextRects)
        {
            float w = MathF.Min(plate.XMax, text.XMax) - MathF.Max(plate.XMin, text.XMin);
            float h = MathF.Min(plate.YMax, text.YMax) - MathF.Max(plate.YMin, text.YMin);
            if (w > 0f && h > 0f)
            {
                area += w * h;
            }
        }

        return area;
    }

    /// <summary>Where the texts of the open menus that cover the room are written, in the game view's pixels from
    /// its top left.</summary>
    private void CollectOpenTexts(Menu except)
    {
        openTextRects.Clear();
        foreach (Menu other in menus)
        {
            if (other == except || !other.hidesRoomHotspotHighlights || !other.IsStagioUI() || !other.IsOn()
                || other.RuntimeCanvas.Live() is not { } canvas || !canvas.IsActiveAndEnabled)
            {
                continue;
            }

            openTexts.Clear();
            canvas.SceneObject.GetComponentsInChildren(openTexts);
            foreach (UIText text in openTexts)
            {
                if (text.IsActiveAndEnabled && text.Color.A >= 0.1f && !string.IsNullOrWhiteSpace(text.Text)
                    && TextRect(text, canvas.RootCanvas) is { } rect)
                {
                    openTextRects.Add(rect);
                }
            }
        }
    }

    /// <summary>Where a canvas's text is written in the game view: the laid-out lines within its rectangle.</summary>
    private static Rect? TextRect(UIText text, Canvas canvas)
    {
        Rect bounds = text.CurrentLayout.TextBounds;
        Rect box = text.RectTransform.Rect;
        if (bounds.Width <= 0f || bounds.Height <= 0f)
        {
            return null;
        }

        // The layout's lines run downwards from the rectangle's top left; the rectangle's own y runs upwards.
        Vector3 a = text.Transform.TransformPoint(new Vector3(box.X + bounds.X, box.YMax - bounds.Y, 0f));
        Vector3 b = text.Transform.TransformPoint(new Vector3(box.X + bounds.XMax, box.YMax - bounds.YMax, 0f));
        Vector2? p = ToGameView(a, canvas), q = ToGameView(b, canvas);
        if (p is not { } from || q is not { } to)
        {
            return null;
        }

        return Rect.MinMaxRect(MathF.Min(from.X, to.X), MathF.Min(from.Y, to.Y), MathF.Max(from.X, to.X),
            MathF.Max(from.Y, to.Y));
    }

    /// <summary>A canvas's world point in the game view, y downwards: an overlay canvas lies on the screen; a camera
    /// canvas in the game picture, which the picture's frame shows at its height, centred.</summary>
    private static Vector2? ToGameView(Vector3 world, Canvas canvas)
    {
        if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
        {
            return new Vector2(world.X, Screen.Height - world.Y);
        }

        if (canvas.WorldCamera.Live() is not { } camera)
        {
            return null;
        }

        Vector3 s = camera.WorldToScreenPoint(world);
        Rect picture = DevIver.GetPictureRect();
        float scale = picture.Height / CustomCamera2D.NativeResY;
        float left = picture.X + ((picture.Width - (CustomCamera2D.NativeResX * scale)) / 2f);
        return new Vector2(left + (s.X * scale), picture.Y + ((CustomCamera2D.NativeResY - s.Y) * scale));
    }
}
