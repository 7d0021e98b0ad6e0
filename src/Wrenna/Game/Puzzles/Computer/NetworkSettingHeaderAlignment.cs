/*
 * Chooses between two paddings by the current language, at the start and in each frame, so a
 * change of language during play takes effect.
 */
namespace Wrenna;

/// <summary>Gives the network settings' header its padding for Chinese text.</summary>
public sealed class NetworkSettingHeaderAlignment : Component
{
    public RectOffset ChinesePadding = new();

    public VerticalLayoutGroup? layout;
    public RectOffset? defaultPadding;

    protected override void WhenStarted()
    {
        layout = GetComponent<VerticalLayoutGroup>();
        defaultPadding = layout.Live()?.Padding;
        Apply();
    }

    protected override void EachFrame() => Apply();

    private void Apply()
    {
        if (layout == null || defaultPadding == null)
        {
            return;
        }

        RectOffset wanted = Options.GetLanguageName() == "Chinese" ? ChinesePadding : defaultPadding;
        // Compares the objects, not their numbers, so the layout is written to only when the other
        // padding is wanted.
        if (!ReferenceEquals(layout.Padding, wanted))
        {
            layout.Padding = wanted;
        }
    }
}
