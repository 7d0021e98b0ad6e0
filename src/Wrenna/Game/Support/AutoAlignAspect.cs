// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: keeps a UI element aligned to the screen's aspect ratio; only the origin that others refresh.
/// </summary>
public partial class AutoAlignAspect : Component
{
    public float m_OrgX;

    public void RefreshOrgOffset()
    {
        if (GetComponent<RectTransform>() is { } rect)
        {
            m_OrgX = rect.AnchoredPosition.X;
        }
    }
}
