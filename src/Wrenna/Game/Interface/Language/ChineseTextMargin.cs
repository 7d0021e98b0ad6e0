/*
 * Sets the pivot of the object's RectTransform from a language index, on enabling, on disabling
 * and at each OnChangeLanguage event in between.
 */
namespace Wrenna;

/// <summary>Lowers a rectangle's pivot while the language is Chinese, whose glyphs sit higher.</summary>
public partial class ChineseTextMargin : Component
{
    public RectTransform? rect;

    public void EditRectPivot(int language)
    {
        if (rect == null)
        {
            return;
        }

        List<string> languages = ZovuDededoz.speechManager?.languages ?? [];
        bool chinese = language >= 0 && language < languages.Count && languages[language] == "Chinese";
        // An index outside the list, or a missing speech manager, counts as not Chinese and gives
        // 0.05; X becomes 0.5 either way.
        rect.Pivot = new Vector2(0.5f, chinese ? -0.1f : 0.05f);
    }

    protected override void WhenEnabled()
    {
        rect = GetComponent<RectTransform>();
        EventManager.OnChangeLanguage += EditRectPivot;
        EditRectPivot(Options.GetLanguage());
    }

    protected override void WhenDisabled()
    {
        EventManager.OnChangeLanguage -= EditRectPivot;
        EditRectPivot(Options.GetLanguage());
    }
}
