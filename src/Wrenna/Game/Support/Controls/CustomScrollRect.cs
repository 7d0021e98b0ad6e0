namespace Wrenna;

/// <summary>
/// The game's scroll view: drags follow the software cursor in the game's picture, the right stick scrolls it freely
/// where that is allowed, and a change in the number of its entries lays the canvases out at once.
/// </summary>
public class CustomScrollRect : UIScrollView
{
    public bool ResetScrollOnEnable;
    public bool GamepadFreeScrolling;
    public float gamepadScrollSpeed = 1f;
    public int previousChildCount;

    /// <summary>The software cursor's place in its canvas, in whole units.</summary>
    public static Vector2 CursorPosition
    {
        get
        {
            RectTransform? cursor = StagioUICursor.GetCursorRect();
            if (cursor == null)
            {
                return Vector2.Zero;
            }

            Vector3 local = cursor.LocalPosition;
            return new Vector2(MathF.Round(local.X), MathF.Round(local.Y));
        }
    }

    // Without a software cursor the device pointer stays in force.
    private static void FollowCursor(PointerEventData eventData)
    {
        if (StagioUICursor.GetCursorRect() != null)
        {
            eventData.Position = CursorPosition;
        }
    }

    public void ResetScroll() => VerticalNormalizedPosition = 1f;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        if (ResetScrollOnEnable)
        {
            ResetScroll();
        }
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        FollowCursor(eventData);
        base.OnBeginDrag(eventData);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        FollowCursor(eventData);
        base.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        FollowCursor(eventData);
        base.OnEndDrag(eventData);
    }

    protected override void EachFrame()
    {
        if (GamepadFreeScrolling && ZovuDededoz.stateHandler is { gameState: GameState.Normal } &&
            ZovuDededoz.playerInput is { } input)
        {
            float step = gamepadScrollSpeed * Time.DeltaTime;
            HorizontalNormalizedPosition =
                Math.Clamp(HorizontalNormalizedPosition + (input.InputGetAxis("CursorHorizontal") * step), 0f, 1f);
            VerticalNormalizedPosition =
                Math.Clamp(VerticalNormalizedPosition + (input.InputGetAxis("CursorVertical") * step), 0f, 1f);
        }

        if (Content != null && Content.ChildCount != previousChildCount)
        {
            Canvas.ForceUpdateCanvases();
            previousChildCount = Content.ChildCount;
        }
    }
}
