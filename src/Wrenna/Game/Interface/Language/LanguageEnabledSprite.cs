/*
 * Switches the object's SpriteRenderer by comparing Language with the name at the current index:
 * at start, on later enablings and at language events while enabled.
 */
namespace Wrenna;

/// <summary>Shows a sprite renderer only in one text language, or always when no language is named.</summary>
public partial class LanguageEnabledSprite : Component
{
    public string Language = "";
    public SpriteRenderer? spriteRenderer;
    public bool hasStarted;

    public void UpdateState(int language)
    {
        if (spriteRenderer == null)
        {
            return;
        }

        List<string> languages = ZovuDededoz.runtimeLanguages?.Languages ?? [];
        // With Language set, an index out of range or a missing list hides the sprite; with
        // Language empty the list does not matter.
        spriteRenderer.Enabled = string.IsNullOrEmpty(Language) ||
                                 (language >= 0 && language < languages.Count && languages[language] == Language);
    }

    public void OnLanguageChanged(int language) => UpdateState(language);

    protected override void WhenEnabled()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        EventManager.OnChangeLanguage += OnLanguageChanged;
        // Until WhenStarted has run, enabling only subscribes; later enablings refresh here
        // because language events are missed while disabled.
        if (hasStarted)
        {
            UpdateState(Options.GetLanguage());
        }
    }

    protected override void WhenStarted()
    {
        hasStarted = true;
        UpdateState(Options.GetLanguage());
    }

    protected override void WhenDisabled() => EventManager.OnChangeLanguage -= OnLanguageChanged;
}
