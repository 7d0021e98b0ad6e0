/*
 * Keeps working copies of the language lists and an entry for each speech line. OnAwake copies the
 * lists from the SpeechManager; LoadAssetBundle fills speechLinesDictionary and may start loading
 * a voice pack, which arrives later through a callback. Lookups by line ID find nothing until the
 * dictionary is filled, and reads from a pack are refused while isLoadingBundle is true. The lists
 * are matched by language index.
 */
namespace QM;

/// <summary>The run-time translations: the language list, every line's translations, reading directions and the
/// voice files of the current voice language.</summary>
public sealed partial class RuntimeLanguages : Component
{
    public Dictionary<int, SpeechLine> speechLinesDictionary = [];
    public List<string> languages = [];
    /// <summary>
    /// Can be shorter than languages; an index beyond its end uses entry 0.
    /// </summary>
    public List<bool> languageIsRightToLeft = [];
    public List<string> languageAudioAssetBundles = [];
    public List<string> languageLipsyncAssetBundles = [];
    public AssetPack? currentAudioAssetBundle;
    /// <summary>
    /// Empty when the last load failed; LoadAssetBundle compares against it to avoid loading the
    /// same pack twice.
    /// </summary>
    public string currentAudioAssetBundleName = "";
    public AssetPack? currentLipsyncAssetBundle;
    public string currentLipsyncAssetBundleName = "";
    public bool isLoadingBundle;

    public List<string> Languages => languages;

    /// <summary>The loaded voice pack; replacing it unloads the old one with its assets.</summary>
    public AssetPack? CurrentAudioAssetBundle
    {
        get => currentAudioAssetBundle;
        set
        {
            // The comparison keeps a pack that is assigned again from being unloaded while it
            // stays in use.
            if (currentAudioAssetBundle != null && currentAudioAssetBundle != value)
            {
                currentAudioAssetBundle.Unload(true);
            }

            currentAudioAssetBundle = value;
        }
    }

    /// <summary>
    /// Follows the same rule as the voice pack: the old pack is unloaded with its assets unless the
    /// same one is assigned again.
    /// </summary>
    public AssetPack? CurrentLipsyncAssetBundle
    {
        get => currentLipsyncAssetBundle;
        set
        {
            if (currentLipsyncAssetBundle != null && currentLipsyncAssetBundle != value)
            {
                currentLipsyncAssetBundle.Unload(true);
            }

            currentLipsyncAssetBundle = value;
        }
    }

    public void OnAwake() => TransferFromManager();

    private void TransferFromManager()
    {
        SpeechManager? speech = ZovuDededoz.speechManager;
        if (DevIver.GetReferences() == null || speech == null)
        {
            return;
        }

        // The lists are refilled and not swapped for the manager's own, so a language added at run
        // time does not enter the manager's lists. A second call drops such languages.
        languages.Clear();
        languages.AddRange(speech.languages);
        languageIsRightToLeft.Clear();
        languageIsRightToLeft.AddRange(speech.languageIsRightToLeft);
        languageAudioAssetBundles.Clear();
        languageAudioAssetBundles.AddRange(speech.languageAudioAssetBundles);
        languageLipsyncAssetBundles.Clear();
        languageLipsyncAssetBundles.AddRange(speech.languageLipsyncAssetBundles);
    }

    /// <summary>Fills the line dictionary for a voice language and loads that language's voice pack.</summary>
    public void LoadAssetBundle(int language)
    {
        SpeechManager? speech = ZovuDededoz.speechManager;
        if (speech == null)
        {
            return;
        }

        // Without automatic file names the entries are rebuilt on each call, because each is made
        // for the given language; otherwise a filled dictionary is kept. If two lines share an ID,
        // the later one wins.
        if (!speech.autoNameSpeechFiles || speechLinesDictionary.Count == 0)
        {
            speechLinesDictionary.Clear();
            foreach (SpeechLine line in speech.lines)
            {
                speechLinesDictionary[line.lineID] = new SpeechLine(line, language);
            }
        }

        if (!speech.useAssetBundles || language < 0 || language >= languageAudioAssetBundles.Count)
        {
            return;
        }

        string bundleName = languageAudioAssetBundles[language];
        if (string.IsNullOrEmpty(bundleName) || bundleName == currentAudioAssetBundleName ||
            bundleName == currentLipsyncAssetBundleName)
        {
            return;
        }

        // Raised before the request, so that a callback run at once still leaves it false.
        isLoadingBundle = true;
        AssetLoader.LoadAssetPack(bundleName, bundle =>
        {
            CurrentAudioAssetBundle = bundle;
            if (bundle == null)
            {
                // The old pack is gone: keeping its name would make a later request for it look satisfied.
                currentAudioAssetBundleName = "";
                QMDebug.LogWarning("Failed to load AssetBundle '" + bundleName + "'");
            }
            else
            {
                currentAudioAssetBundleName = bundleName;
            }

            // Cleared after success and failure alike; left true, it would make FromBundle refuse
            // later reads.
            isLoadingBundle = false;
        });
    }

    /// <summary>
    /// With two flags, index 1 reads its own entry, while -1 and 5 both give entry 0.
    /// </summary>
    public bool LanguageReadsRightToLeft(int languageIndex)
    {
        if (languageIndex >= 0 && languageIndex < languageIsRightToLeft.Count)
        {
            return languageIsRightToLeft[languageIndex];
        }

        return FirstLanguageFlag();
    }

    /// <summary>
    /// An empty or unknown name gives the flag of entry 0.
    /// </summary>
    public bool LanguageReadsRightToLeft(string languageName)
    {
        int index = string.IsNullOrEmpty(languageName) ? -1 : languages.IndexOf(languageName);
        return index >= 0 ? LanguageReadsRightToLeft(index) : FirstLanguageFlag();
    }

    // Languages without a flag read as the texts' own language.
    private bool FirstLanguageFlag()
    {
        // Asking can change the list: when it is empty, a false entry is added, so reading index 0
        // cannot fail.
        if (languageIsRightToLeft.Count == 0)
        {
            languageIsRightToLeft.Add(false);
        }

        return languageIsRightToLeft[0];
    }
}
