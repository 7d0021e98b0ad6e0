// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: the controller-button glyph beside a control, as far as the bag and the selected item hold its
/// alpha.</summary>
public partial class ControllerButtonIcon : Component
{
    public UIImage? image;
    public float? overrideAlpha;

    public void OverrideAlpha(float alpha)
    {
        image ??= GetComponent<UIImage>();
        if (image == null)
        {
            return;
        }

        overrideAlpha = alpha;
        image.Color = image.Color with { A = alpha };
    }

    public void ResetAlphaOverride() => overrideAlpha = null;
}
