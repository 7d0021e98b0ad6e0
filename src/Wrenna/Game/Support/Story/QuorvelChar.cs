namespace Wrenna;

/// <summary>
/// What the game adds to a character: speech expressions remapped while it wears its alternative portrait, its own
/// notebook sequences, camera care after a teleport and the footsteps of the scene's ground.
/// </summary>
public class QuorvelChar : Component
{
    /// <summary>Run when a note is chosen while talking to this character, with the note's ID as parameter 0.</summary>
    public ActionListAsset? m_NotebookInquiry;
    public Cutscene? m_NotebookInquiryCutscene;
    public ActionListAsset? m_NotebookEnd;
    public Cutscene? m_NotebookEndCutscene;

    /// <summary>The expression whose portrait marks the alternative look.</summary>
    public int PortraitVariationBase;

    /// <summary>Pairs of expression indices: entry 2k is replaced by entry 2k + 1.</summary>
    public int[] PortraitVariations = [];
    public bool NoGreyedOutNotes;

    // A footstep still in its first quarter second is the one just started by another character's handler.
    private const float FootstepOverlapSeconds = 0.25f;

    /// <summary>While the alternative portrait shows, the first pair whose expression token the line holds is
    /// swapped for its counterpart.</summary>
    public string ProcessSpeech(string speech)
    {
        if (PortraitVariations.Length == 0)
        {
            return speech;
        }

        Char? character = GetComponent<Char>();
        if (character == null || !WearsAlternativePortrait(character))
        {
            return speech;
        }

        for (int i = 0; i + 1 < PortraitVariations.Length; i += 2)
        {
            string from = Token(character, PortraitVariations[i]);
            string to = Token(character, PortraitVariations[i + 1]);
            string replaced = speech.Replace(from, to, StringComparison.Ordinal);
            if (replaced != speech)
            {
                return replaced;
            }
        }

        return speech;
    }

    private bool WearsAlternativePortrait(Char character)
    {
        Texture2D? current = character.GetPortrait().texture;
        Texture2D? alternative = character.expressions[PortraitVariationBase].portraitIcon.texture;
        return current?.Name == alternative?.Name;
    }

    private static string Token(Char character, int expression) =>
        "[expression:" + character.expressions[expression].label + "]";

    /// <summary>Received after the character is teleported: the camera that follows the player catches up.</summary>
    public void OnTeleport()
    {
        Char? character = GetComponent<Char>();
        if (character == null || character != ZovuDededoz.player)
        {
            return;
        }

        MainCamera? mainCamera = ZovuDededoz.mainCamera;
        CustomCamera2D? camera = mainCamera == null ? null : mainCamera.GetComponent<CustomCamera2D>();
        if (camera != null && camera.targetIsPlayer)
        {
            camera.MoveCameraInstant();
            camera.MoveCameraInstant();
        }
    }

    protected override void WhenEnabled()
    {
        RefreshFootstepTriggers(true);
        EventManager.OnCharacterEndPath += OnCharacterEndPath;
        EventManager.OnFinishLoading += OnFinishLoading;
        Footsteps.OnFinishLoading += LoadDefaultFootstepSounds;
        LoadDefaultFootstepSounds();
    }

    protected override void WhenDisabled()
    {
        RefreshFootstepTriggers(false);
        EventManager.OnCharacterEndPath -= OnCharacterEndPath;
        EventManager.OnFinishLoading -= OnFinishLoading;
        Footsteps.OnFinishLoading -= LoadDefaultFootstepSounds;
    }

    private void OnFinishLoading() => RefreshFootstepTriggers(true);

    /// <summary>Adds this character to, or takes it from, what every footstep zone's triggers watch.</summary>
    public void RefreshFootstepTriggers(bool add)
    {
        if (GetComponentInChildren<FootstepSounds>(true) == null)
        {
            return;
        }

        foreach (FootstepTrigger zone in SceneObject.FindObjectsOfType<FootstepTrigger>(true))
        {
            foreach (QM_Trigger trigger in zone.GetComponents<QM_Trigger>())
            {
                int index = trigger.obsToDetect.IndexOf(SceneObject);
                if (add && index < 0)
                {
                    trigger.obsToDetect.Add(SceneObject);
                    trigger.lastFrameWithins.Add(false);
                }
                else if (!add && index >= 0)
                {
                    trigger.obsToDetect.RemoveAt(index);
                    if (index < trigger.lastFrameWithins.Count)
                    {
                        trigger.lastFrameWithins.RemoveAt(index);
                    }
                }
            }
        }
    }

    private static void OnCharacterEndPath(Char character, Paths? path)
    {
        FootstepSounds? footsteps = character.GetComponentInChildren<FootstepSounds>();
        if (footsteps == null)
        {
            return;
        }

        AudioSource? source = footsteps.GetComponent<AudioSource>();
        if (source == null || !source.IsPlaying || source.Time > FootstepOverlapSeconds)
        {
            footsteps.PlayFootstep();
        }
    }

    /// <summary>Gives the character the clips of the scene's ground, once the catalogue has loaded.</summary>
    public void LoadDefaultFootstepSounds()
    {
        FootstepSounds? footsteps = GetComponentInChildren<FootstepSounds>(true);
        if (!Footsteps.HasLoadedAssetBundle || footsteps == null)
        {
            return;
        }

        footsteps.footstepSounds = Footsteps.GetSoundsForType(FootstepSettings.SceneGroundType);
        AudioReverbFilter? reverb = footsteps.GetComponent<AudioReverbFilter>();
        if (reverb != null)
        {
            reverb.ReverbPreset = FootstepSettings.SceneReverbPreset;
        }
    }
}
