/*
 * WhenStarted records the text's own Y and line spacing; Apply then writes either those or the
 * Chinese values again each frame, so a language change needs no event subscription.
 */
namespace Wrenna;

/// <summary>Moves a text and changes its line spacing while the language is Chinese.</summary>
public partial class LanguageTextTweaks : Component
{
    public bool ChangeChineseY;
    public float ChineseY;
    public bool ChangeChineseLineSpacing;
    public float ChineseLineSpacing = 1f;
    public float defaultY;
    public float defaultLineSpacing = 1f;
    public UIText? text;

    protected override void WhenStarted()
    {
        text = GetComponent<UIText>();
        if (text != null)
        {
            // Both defaults must be read before the first Apply, which could otherwise leave
            // Chinese values to be taken as defaults.
            defaultY = text.RectTransform.AnchoredPosition.Y;
            defaultLineSpacing = text.LineSpacing;
        }

        Apply();
    }

    protected override void WhenEnabled()
    {
        // Until WhenStarted has found the text, its defaults are not known either.
        if (text != null)
        {
            Apply();
        }
    }

    protected override void EachFrame() => Apply();

    private void Apply()
    {
        if (text == null)
        {
            return;
        }

        bool chinese = Options.GetLanguageName() == "Chinese";
        if (ChangeChineseY)
        {
            RectTransform rect = text.RectTransform;
            // X is kept, but a Y set by other code lasts only until the next Apply.
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, chinese ? ChineseY : defaultY);
        }

        if (ChangeChineseLineSpacing)
        {
            text.LineSpacing = chinese ? ChineseLineSpacing : defaultLineSpacing;
        }
    }
}
