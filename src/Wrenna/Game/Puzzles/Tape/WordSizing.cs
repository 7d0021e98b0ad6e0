/*
 * Sets the height on the first child's RectTransform again each frame, so a language change shows
 * without an event.
 */
namespace Wrenna;

/// <summary>Gives a word button's text the height of the current language's font.</summary>
public sealed class WordSizing : Component
{
    public int NormalHeight = 16;
    public int ChineseHeight = 16;

    public RectTransform? text;

    protected override void WhenStarted()
    {
        if (Transform.ChildCount > 0)
        {
            text = Transform.GetChild(0).SceneObject.GetComponent<RectTransform>();
        }

        Apply();
    }

    protected override void WhenEnabled() => Apply();

    protected override void EachFrame() => Apply();

    private void Apply()
    {
        // Null until WhenStarted has found the child, and for good when there is none; WhenEnabled
        // can call this earlier.
        if (text == null)
        {
            return;
        }

        float height = Options.GetLanguageName() == "Chinese" ? ChineseHeight : NormalHeight;
        text.SetSizeWithCurrentAnchors(RectAxis.Vertical, height);
    }
}
