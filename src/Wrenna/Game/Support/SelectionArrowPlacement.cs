// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: the arrow shown beside a selected text button.</summary>
public class SelectionArrowPlacement : Component
{
    public UIImage? RightArrow;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void SetColor(Color color)
    {
        if (RightArrow != null)
        {
            RightArrow.Color = color;
        }
    }
}
