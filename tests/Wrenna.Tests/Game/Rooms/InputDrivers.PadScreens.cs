namespace Wrenna.Tests.Game.Rooms;

internal abstract partial class InputDriver
{
    /// <summary>Moves a slider's handle from one window point to another: a pointer drags it there.</summary>
    public virtual void Slide(TestHost host, float fromX, float fromY, float toX, float toY) =>
        Drag(host, fromX, fromY, toX, toY);

    /// <summary>Zooms a picture in a step onto a detail of it and asks what is there: a pointer clicks the detail.
    /// </summary>
    public virtual void ZoomOnto(TestHost host, RectTransform detail)
    {
        var corners = new Vector3[4];
        detail.GetWorldCorners(corners);
        (float x, float y) = ShippedGame.WindowOf((corners[0] + corners[2]) / 2f);
        Press(host, x, y, 0);
    }

    /// <summary>The pad's way with the close-ups' own controls.</summary>
    private sealed partial class PadDriver
    {
        /// <summary>The wheel of an open padlock whose turn-down control is drawn at a window point, if any.</summary>
        private static SceneObject? TurnDownControlAt(float x, float y)
        {
            foreach (Padlock padlock in SceneObject.FindObjectsOfType<Padlock>().Where(p => p.IsActiveAndEnabled))
            {
                Canvas? root = padlock.SceneObject.GetComponentInParent<Canvas>().Live()?.RootCanvas;
                for (int i = 0; root != null && i < padlock.downButtons.Length; i++)
                {
                    if (padlock.downButtons[i].Live() is { IsActiveAndEnabled: true } down && Holds(root, down.RectTransform, x, y) &&
                        (PlayerMenus.GetElementWithName("Padlock", "Button" + (i + 1)) as MenuButton)?.uiButton.Live() is { } turn)
                    {
                        return turn.SceneObject;
                    }
                }
            }

            return null;
        }

        /// <summary>Chooses a wheel by the cross and pushes the cross down on it once.</summary>
        private static void TurnDown(TestHost host, SceneObject wheel)
        {
            Select(host, wheel, mustReach: true);
            Tap(host, GamepadButton.DpadDown);
            host.RunFrames(2);
        }

        /// <summary>Whether a control's rectangle, as drawn, holds a window point.</summary>
        private static bool Holds(Canvas root, RectTransform rect, float x, float y)
        {
            var corners = new Vector3[4];
            rect.GetWorldCorners(corners);
            (float x0, float y0, float x1, float y1) = root.RenderMode == CanvasRenderMode.ScreenSpaceOverlay
                ? (corners[0].X, Screen.Height - corners[0].Y, corners[2].X, Screen.Height - corners[2].Y)
                : (ShippedGame.WindowOf(corners[0]).X, ShippedGame.WindowOf(corners[0]).Y,
                    ShippedGame.WindowOf(corners[2]).X, ShippedGame.WindowOf(corners[2]).Y);
            return x >= Math.Min(x0, x1) && x <= Math.Max(x0, x1) && y >= Math.Min(y0, y1) && y <= Math.Max(y0, y1);
        }

        /// <summary>Whether a report is open on the screen.</summary>
        private static bool ReportOnShow =>
            SceneObject.FindObjectsOfType<ReportScrolling>().Any(r => r.IsActiveAndEnabled && r.activeReport != null);

        /// <summary>A slider is stepped by the cross: the selection is brought onto it (across the screen only from
        /// controls that are not sliders, since a slider keeps the sideways push for its value), then the cross
        /// pushes it sideways until its handle stands at the point.</summary>
        public override void Slide(TestHost host, float fromX, float fromY, float toX, float toY)
        {
            Point(host, fromX, fromY);
            if ((SelectableAt(fromX, fromY).Live()?.GetComponent<UISlider>()).Live() is not { } slider)
            {
                throw new InvalidOperationException($"no slider at {fromX}, {fromY}");
            }

            SelectAcrossSliders(host, slider.SceneObject);
            var corners = new Vector3[4];
            slider.RectTransform.GetWorldCorners(corners);
            (float left, _) = ShippedGame.WindowOf(corners[0]);
            (float right, _) = ShippedGame.WindowOf(corners[2]);
            float target = Math.Clamp((toX - left) / (right - left), 0f, 1f);
            float half = slider.WholeNumbers ? 0.5f / Math.Max(1f, slider.MaxValue - slider.MinValue) : 0.05f;
            for (int i = 0; i < 60 && slider.IsInteractable() && Math.Abs(slider.NormalizedValue - target) > half; i++)
            {
                float before = slider.Value;
                Tap(host, slider.NormalizedValue < target ? GamepadButton.DpadRight : GamepadButton.DpadLeft);
                host.RunFrames(2);
                if (slider.Value == before)
                {
                    break;
                }
            }
        }

        /// <summary>The zoom button (the left face button) zooms the picture a step about its middle; the right stick then scrolls the
        /// zoomed picture in its window until the detail is wholly in view, and the bottom button, on the picture,
        /// asks what is there.</summary>
        public override void ZoomOnto(TestHost host, RectTransform detail)
        {
            Tap(host, GamepadButton.West);
            host.RunFrames(30);
            if (detail.SceneObject.GetComponentInParent<CustomScrollRect>().Live()?.Viewport.Live() is { } window)
            {
                for (int frame = 0; frame < 300; frame++)
                {
                    (float Left, float Top, float Right, float Bottom) d = WindowRect(detail);
                    (float Left, float Top, float Right, float Bottom) w = WindowRect(window);
                    float x = d.Right > w.Right ? 1f : d.Left < w.Left ? -1f : 0f;
                    float y = d.Bottom > w.Bottom ? -1f : d.Top < w.Top ? 1f : 0f;
                    if (x == 0f && y == 0f)
                    {
                        break;
                    }

                    Engine.Post(DeviceEvent.ControllerAxis(Id, GamepadAxis.RightX, x));
                    Engine.Post(DeviceEvent.ControllerAxis(Id, GamepadAxis.RightY, y));
                    Frame(host);
                }

                Engine.Post(DeviceEvent.ControllerAxis(Id, GamepadAxis.RightX, 0f));
                Engine.Post(DeviceEvent.ControllerAxis(Id, GamepadAxis.RightY, 0f));
                Frame(host);
            }

            if (detail.SceneObject.GetComponentInParent<UISelectable>().Live() is { } picture)
            {
                SelectAcrossSliders(host, picture.SceneObject);
            }

            Tap(host, GamepadButton.South);
        }

        /// <summary>A rectangle's edges in window pixels (origin top left).</summary>
        private static (float Left, float Top, float Right, float Bottom) WindowRect(RectTransform rect)
        {
            var corners = new Vector3[4];
            rect.GetWorldCorners(corners);
            (float x0, float y0) = ShippedGame.WindowOf(corners[0]);
            (float x1, float y1) = ShippedGame.WindowOf(corners[2]);
            return (Math.Min(x0, x1), Math.Min(y0, y1), Math.Max(x0, x1), Math.Max(y0, y1));
        }

        /// <summary>Brings the selection onto a control with the cross, as <see cref="Select(TestHost, SceneObject)"/>
        /// does, but from a sideways slider only up or down.</summary>
        private static void SelectAcrossSliders(TestHost host, SceneObject control)
        {
            UIEventSystem events = ZovuDededoz.playerMenus!.eventSystem!;
            if (events.CurrentSelectedObject == null)
            {
                // Nothing chosen yet: the first push of the cross picks the menu's first control.
                Tap(host, GamepadButton.DpadDown);
                host.RunFrames(2);
            }

            var seen = new HashSet<SceneObject>();
            for (int i = 0; i < 30 && events.CurrentSelectedObject.Live() is { } at && at != control; i++)
            {
                seen.Add(at);
                Vector3 delta = Centre(control) - Centre(at);
                GamepadButton across = delta.X > 0 ? GamepadButton.DpadRight : GamepadButton.DpadLeft;
                GamepadButton along = delta.Y >= 0 ? GamepadButton.DpadUp : GamepadButton.DpadDown;
                GamepadButton back = along == GamepadButton.DpadUp ? GamepadButton.DpadDown : GamepadButton.DpadUp;
                bool sideways = at.GetComponent<UIAxisControl>().Live() is { Direction: SliderDirection.LeftToRight or SliderDirection.RightToLeft };
                bool wide = Math.Abs(delta.X) > Math.Abs(delta.Y);
                GamepadButton[] ways = sideways ? [along, back] : wide ? [across, along, back] : [along, across, back];
                bool moved = false;
                foreach (GamepadButton way in ways)
                {
                    Tap(host, way);
                    host.RunFrames(2);
                    if (events.CurrentSelectedObject.Live() is { } now && now != at && (!seen.Contains(now) || now == control))
                    {
                        moved = true;
                        break;
                    }

                    if (events.CurrentSelectedObject != at && events.CurrentSelectedObject.Live() is { } went)
                    {
                        // Back where it was before: from there the next way is tried.
                        at = went;
                    }
                }

                if (!moved)
                {
                    return;
                }
            }
        }
    }
}
