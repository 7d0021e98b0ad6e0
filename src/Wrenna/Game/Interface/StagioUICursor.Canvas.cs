// TODO: stand-in until the game interface is built.
namespace Wrenna;

/// <summary>Stand-in: the software cursor's canvas and its sorting layer.</summary>
public partial class StagioUICursor
{
    public static Canvas? GetCanvas() => SceneObject.Find("CursorUI")?.GetComponent<Canvas>();

    public static void SetCanvasLayer(string layerName)
    {
        Canvas? canvas = GetCanvas();
        if (canvas != null && canvas.SortingLayerName != layerName)
        {
            canvas.SortingLayerName = layerName;
        }
    }
}
