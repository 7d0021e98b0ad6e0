/*
 * Enabling fetches the text and layout element, subscribes to language events and applies the
 * current language; disabling unsubscribes and restores the kept look. LanguageChanged normally
 * chooses by language name, but with IsCredits set it chooses by the characters in the text,
 * whatever the language. SetChineseFont keeps the text's own look before first changing it, and
 * ResetToDefault relies on that copy and does nothing without it. Both also pass colours through
 * OnSetColor to whoever listens.
 */
namespace Wrenna;

/// <summary>
/// Swaps a text between its own look and the Chinese look (the speech settings' Chinese font at size 13, with an
/// outline on its material), restoring font, size, colour and minimum height exactly when the language changes back.
/// </summary>
public partial class LanguageFontSwitcher : Component
{
    private const string OutlineProperty = "_UseVertexColorOutline";

    // The block of the CJK unified ideographs, U+4E00 to U+9FFF.
    private const char FirstIdeograph = '\u4E00';
    private const char LastIdeograph = '\u9FFF';

    public UIText? text;
    public LayoutElement? layoutElement;
    public Font? defaultFont;
    public int defaultSize;
    public Color defaultColor = Color.White;
    public float defaultMinHeight = -1f;
    public Gradient? fontGradient;
    public bool usingComputerColor;
    public bool isHotspotHighlight;
    public bool hasCopiedMaterial;
    public bool IsCredits;
    private bool chineseApplied;

    // The text's own look has been kept: its font may be none, the engine's default.
    private bool keptDefaults;

    /// <summary>The colour that the text's owner should use.</summary>
    public event System.Action<Color>? OnSetColor;

    public bool IsOldGodFont => text != null && text.Font?.Name == "OldGodSymbols";

    public bool IsSpeechOutlineFont => defaultFont?.Name == "SpeechOutline";

    public bool IsComputerFont => defaultFont?.Name == "Computer";

    private bool HasColorListeners => OnSetColor != null;

    /// <summary>
    /// One character in the range is enough, so Latin text with a single ideograph gives true;
    /// empty text, or Latin letters or kana alone, give false.
    /// </summary>
    public static bool IsChinese(string text)
    {
        foreach (char c in text)
        {
            if (c is >= FirstIdeograph and <= LastIdeograph)
            {
                return true;
            }
        }

        return false;
    }

    public void UpdateLanguage() => LanguageChanged(Options.GetLanguage());

    public void LanguageChanged(int language)
    {
        List<string> languages = ZovuDededoz.speechManager?.languages ?? [];
        string name = language >= 0 && language < languages.Count ? languages[language] : "";
        if (IsCredits)
        {
            if (text != null)
            {
                UpdateCreditsFont(text.Text);
            }

            return;
        }

        if (name == "Chinese")
        {
            SetChineseFont(language);
            SetOutline(1);
        }
        else
        {
            ResetToDefault();
            SetOutline(0);
        }
    }

    public void UpdateCreditsFont(string line)
    {
        if (IsChinese(line))
        {
            // The index is -1 when the manager is missing or its list lacks Chinese;
            // SetChineseFont then leaves the font alone but still sets the size.
            int chinese = ZovuDededoz.speechManager?.languages.IndexOf("Chinese") ?? -1;
            SetChineseFont(chinese);
            // The outline flag is written to the material, so the text first gets a copy of its
            // own and other users of the shared material keep their look. The copy is made once
            // and reused for later lines.
            if (!hasCopiedMaterial && text != null)
            {
                text.Material = new Material(text.MaterialForRendering);
                hasCopiedMaterial = true;
            }

            SetOutline(1);
        }
        else
        {
            ResetToDefault();
            SetOutline(0);
        }
    }

    // Outside the credits the flag goes on whatever material the text has, shared or not; a text drawn with the
    // engine's default material has none of its own to mark.
    private void SetOutline(int value) => text.Live()?.Material?.SetInt(OutlineProperty, value);

    public void SetChineseFont(int language)
    {
        if (text == null || IsOldGodFont)
        {
            return;
        }

        // Read before the flag is set, to tell a switch from the text's own look apart from a
        // repeat, such as one Chinese credits line following another.
        bool alreadyChinese = chineseApplied;
        chineseApplied = true;
        // Font, size and colour are kept only at the first Chinese application. This must come
        // before the checks below, since IsSpeechOutlineFont and IsComputerFont look at
        // defaultFont, not at the font now shown.
        if (!keptDefaults)
        {
            keptDefaults = true;
            defaultFont = text.Font;
            defaultSize = text.FontSize;
            defaultColor = text.Color;
        }

        List<Font?> fonts = ZovuDededoz.speechManager?.languageFonts ?? [];
        if (language >= 0 && language < fonts.Count && fonts[language] is { } font)
        {
            text.Font = font;
        }

        text.FontSize = isHotspotHighlight && HotspotHighlight.IsTollandPeakAndChinese ? 4 : 13;
        SetFontGradientVisibility(IsSpeechOutlineFont);
        // The flag set here tells ResetToDefault to send the kept colour back to the listeners.
        if (IsComputerFont && HasColorListeners)
        {
            OnSetColor?.Invoke(Extensions.CreateColor(0xF0D868));
            usingComputerColor = true;
        }

        if (layoutElement != null)
        {
            // A second application would take the Chinese height for the text's own.
            if (!alreadyChinese)
            {
                defaultMinHeight = layoutElement.MinHeight;
            }

            layoutElement.MinHeight = 13f;
        }
    }

    public void ResetToDefault()
    {
        if (!keptDefaults || text == null)
        {
            return;
        }

        // The next Chinese application will read the minimum height afresh, while font, size and
        // colour stay as first kept.
        chineseApplied = false;
        text.Font = defaultFont;
        text.FontSize = defaultSize;
        if (usingComputerColor && HasColorListeners)
        {
            OnSetColor?.Invoke(defaultColor);
            usingComputerColor = false;
        }

        text.Color = defaultColor;
        SetFontGradientVisibility(false);
        if (layoutElement != null)
        {
            layoutElement.MinHeight = defaultMinHeight;
        }
    }

    public void SetFontGradientVisibility(bool visible)
    {
        // Hiding needs no gradient, so one is added only at the first showing; later calls just
        // switch it on or off.
        if (fontGradient == null)
        {
            if (!visible)
            {
                return;
            }

            Color colour = text == null ? Color.White : text.Color;
            fontGradient = SceneObject.AddComponent<Gradient>();
            fontGradient.Offset = -0.4f;
            // Both ends come from the text's colour at creation and do not follow it later: a red
            // of 0.8 gives 0.76 at the start and 0.32 at the end, with alpha fixed at 1.
            fontGradient.StartColor = new Color(colour.R * 0.95f, colour.G * 0.95f, colour.B * 0.95f, 1f);
            fontGradient.EndColor = new Color(colour.R * 0.4f, colour.G * 0.4f, colour.B * 0.4f, 1f);
        }

        fontGradient.Enabled = visible;
    }

    protected override void WhenEnabled()
    {
        text = GetComponent<UIText>();
        layoutElement = GetComponent<LayoutElement>();
        EventManager.OnChangeLanguage += LanguageChanged;
        UpdateLanguage();
        Transform? parent = Transform.Parent;
        isHotspotHighlight = parent != null && parent.SceneObject.GetComponent<HotspotHighlight>() != null;
    }

    protected override void WhenDisabled()
    {
        EventManager.OnChangeLanguage -= LanguageChanged;
        ResetToDefault();
    }

    protected override void WhenDestroyed()
    {
        // The flag limits this to the copy made in UpdateCreditsFont; destroying a shared material
        // would break other texts that use it.
        if (hasCopiedMaterial && text != null && text.Material != null)
        {
            Destroy(text.Material);
        }
    }
}
