namespace Wrenna;

/// <summary>
/// Keeps the screen fade and the software cursor in the right sorting layers: a visible fade covers the cursor except
/// in the pause menu, and the fade itself lies above the menus only when the fade asked for it.
/// </summary>
public class ScreenFadeOrdering : Component
{
    private const string UILayer = "UI";
    private const string CursorLayer = "Cursor";

    /// <summary>Set by the main camera at every fade in and out: whether the fade is drawn above the UI.</summary>
    public static bool ShouldFadeBeOnTop;

    /// <summary>How much of the cursor the fade hides: the fade's alpha while it covers the cursor, else 0. The
    /// cursor is drawn after the picture, so it fades itself by as much.</summary>
    public static float CursorCover { get; private set; }

    public UIImage? image;
    public Canvas? fadeCanvas;

    // A scene without the software cursor (a still picture for checks) has no cursor canvas to order; asking for
    // it every frame would only log that it is missing. The fade outlives scene changes, so each scene is looked at.
    private bool sceneHasCursor;
    private Scene? lookedAt;

    protected override void WhenStarted()
    {
        image = GetComponent<UIImage>();
        fadeCanvas = GetComponentInParent<Canvas>();
        Order();
    }

    protected override void EachFrame() => Order();

    private void Order()
    {
        bool fadeShows = image != null && image.Color.A > 0.0001f;
        bool paused = ZovuDededoz.stateHandler is { gameState: GameState.Paused };
        if (lookedAt is not { } seen || !seen.Equals(SceneLoader.ActiveScene))
        {
            lookedAt = SceneLoader.ActiveScene;
            sceneHasCursor = SceneObject.Find("CursorUI") != null;
        }

        if (sceneHasCursor)
        {
            StagioUICursor.SetCanvasLayer(fadeShows && !paused ? UILayer : CursorLayer);
        }

        CursorCover = fadeShows && !paused ? image!.Color.A : 0f;

        string fadeLayer = ShouldFadeBeOnTop ? CursorLayer : UILayer;
        if (fadeCanvas != null && fadeCanvas.SortingLayerName != fadeLayer)
        {
            fadeCanvas.SortingLayerID = SortingLayer.NameToID(fadeLayer);
        }
    }
}
