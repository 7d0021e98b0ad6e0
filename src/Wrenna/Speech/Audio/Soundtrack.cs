/*
 * Holds the queue, the remembered positions and the fields of a delayed track, on which the frame
 * step works. A subclass supplies the sound type, the pause rule and, through Storages, the track
 * list. WhenCreated sets up the player and its cross-fader and starts LoadClips, which fills in
 * the clips a frame later; until then GetSoundtrack can return a track without a clip. Positions
 * are kept in samples per track ID, so that a queue entry with doResume can start from them.
 */
namespace QM;

/// <summary>
/// Plays numbered tracks one after another from a queue, with fades, cross-fades through a second source, looping
/// with an overlap, and remembered positions so that a track can resume where it left off.
/// </summary>
public abstract partial class Soundtrack : Sound
{
    public AssetPack? assetBundle;
    public string assetBundlePath = "";
    public float loadFadeTime;
    public List<QueuedSoundtrack> queuedSoundtrack = [];
    public MusicCrossfade? crossfade;
    public List<QueuedSoundtrack> lastQueuedSoundtrack = [];
    public List<SoundtrackSample> oldSoundtrackSamples = [];
    public int lastTimeSamples;
    public float delayTime;
    /// <summary>
    /// -1 means that no track waits; from 0 up, the frame step holds the queue back.
    /// </summary>
    public int delayAudioID = -1;
    public float delayFadeTime;
    public bool delayLoop;
    public bool delayResumeIfPlayedBefore;
    public int delayNewTrackTimeSamples;
    /// <summary>
    /// The last frame's answer from IsPlaying, which _Update compares to notice the moment when
    /// playback ends.
    /// </summary>
    public bool wasPlayingLastFrame;

    /// <summary>One entry of the queue; entry 0 is the track playing now.</summary>
    public struct QueuedSoundtrack
    {
        public int trackID;
        public bool trackLoop;
        public float fadeTime;
        public bool isCrossfade;
        public bool doResume;
        public int newTimeSamples;
        public float loopingOverlapTime;

        public QueuedSoundtrack(int trackID, bool trackLoop, float fadeTime = 0, bool isCrossfade = false,
            bool doResume = false, int newTimeSamples = 0, float loopingOverlapTime = 0)
        {
            this.trackID = trackID;
            this.trackLoop = trackLoop;
            this.fadeTime = fadeTime;
            // A cross-fade needs a duration: with fadeTime 0 the flag becomes false even when true
            // was passed.
            this.isCrossfade = fadeTime > 0 && isCrossfade;
            this.doResume = doResume;
            this.newTimeSamples = newTimeSamples;
            this.loopingOverlapTime = loopingOverlapTime;
        }

        /// <summary>A copy that starts from the beginning.</summary>
        public QueuedSoundtrack(QueuedSoundtrack other)
            : this(other.trackID, other.trackLoop, other.fadeTime, other.isCrossfade, false, 0,
                other.loopingOverlapTime)
        {
        }
    }

    /// <summary>The remembered position of a track.</summary>
    public struct SoundtrackSample(int trackID, int timeSample)
    {
        public int trackID = trackID;
        public int timeSample = timeSample;
    }

    /// <summary>
    /// While this is false EndOthers does nothing, so a subclass has to override it to end other
    /// sounds.
    /// </summary>
    public virtual bool EndsOthers() => false;

    public virtual MainData SaveMainData(MainData mainData) => mainData;

    public virtual void LoadMainData(MainData mainData)
    {
    }

    public virtual List<MusicStorage>? Storages => null;

    public virtual bool IsMusic => false;

    private protected abstract SoundType PlayerSoundType { get; }

    private protected abstract bool PlayerPlaysWhilePaused { get; }

    protected override void WhenCreated()
    {
        soundType = PlayerSoundType;
        playWhilePaused = PlayerPlaysWhilePaused;
        crossfade = GetComponentInChildren<MusicCrossfade>();
        surviveSceneChange = true;
        Initialise();
        // Playback begins with empty queues, whatever entries the component held before.
        queuedSoundtrack.Clear();
        lastQueuedSoundtrack.Clear();

        if (crossfade == null)
        {
            QMDebug.LogWarning("The " + SceneObject.Name + " requires a 'MusicCrossfade' component to be attached " +
                               "as a child component.\r\nOne has been added automatically, but you should update " +
                               "the source prefab.", this);
            var child = new SceneObject("Crossfader");
            child.Transform.Position = Transform.Position;
            child.Transform.SetParent(Transform);
            child.AddComponent<AudioSource>().PlayOnAwake = false;
            crossfade = child.AddComponent<MusicCrossfade>();
        }

        StartRoutine(LoadClips());
    }

    private IEnumerable<RoutineWait> LoadClips()
    {
        assetBundle = AssetLoader.LoadAssetPackSync(assetBundlePath);
        // The pack is loaded in one blocking call; the clips follow in the next frame.
        yield return RoutineWait.NextFrame;
        if (assetBundle == null)
        {
            QMDebug.LogWarning("Failed to load AssetBundle '" + assetBundlePath + "'");
            yield break;
        }

        foreach (var track in Storages ?? [])
        {
            // A clip that is already set is kept, and a failed one is only logged, so the
            // remaining tracks still load.
            if (track.audioClip != null)
            {
                continue;
            }
            track.audioClip = assetBundle.LoadAsset<AudioClip>(track.audioClipName);
            if (track.audioClip == null)
            {
                QMDebug.LogWarning("Failed loading clip'" + track.audioClipName + "'");
            }
        }
    }

    /// <summary>
    /// The first match wins when IDs repeat; the result is null when there is no track list or no
    /// such ID.
    /// </summary>
    public MusicStorage? GetSoundtrack(int id) => Storages?.FirstOrDefault(t => t.ID == id);

    public int GetCurrentTrackID() => queuedSoundtrack.Count > 0 ? queuedSoundtrack[0].trackID : -1;

    public int LastTimeSamples => lastTimeSamples;

    public void SetRelativeVolume(float value)
    {
        relativeVolume = value;
        SetMaxVolume();
    }

    /// <summary>
    /// A track with no remembered position also gives 0, so resuming it begins at the start.
    /// </summary>
    public int GetSoundtrackSample(int trackID)
    {
        foreach (var sample in oldSoundtrackSamples)
        {
            if (sample.trackID == trackID)
            {
                return sample.timeSample;
            }
        }
        return 0;
    }

    public void SetSoundtrackSample(int trackID, int timeSample)
    {
        // Removing the old entry first keeps one position per track; GetSoundtrackSample returns
        // the first match and would otherwise go on returning the old one.
        ClearSoundtrackSample(trackID);
        oldSoundtrackSamples.Add(new SoundtrackSample(trackID, timeSample));
    }

    public void ClearSoundtrackSample(int trackID) => oldSoundtrackSamples.RemoveAll(s => s.trackID == trackID);

    /// <summary>Remembers where the queue entry's track plays, when it is the one the source plays.</summary>
    public void StoreSoundtrackSampleByIndex(int index)
    {
        if (index < 0 || index >= queuedSoundtrack.Count || audioSource == null)
        {
            return;
        }
        var track = GetSoundtrack(queuedSoundtrack[index].trackID);
        // The clip must match, because the source can still be playing another entry's clip, whose
        // position would then be stored under the wrong track.
        if (track?.audioClip != null && audioSource.Clip == track.audioClip && IsPlaying())
        {
            SetSoundtrackSample(track.ID, audioSource.TimeSamples);
        }
    }

    /// <summary>Every other sound of this player's channel fades out, when this player ends the others.</summary>
    public void EndOthers()
    {
        if (!EndsOthers())
        {
            return;
        }
        // The search can also find this player, itself a Sound, so it hands itself to EndOld along
        // with its channel.
        foreach (var sound in SceneObject.FindObjectsOfType<Sound>())
        {
            sound.EndOld(soundType, this);
        }
    }

    public void HandleFadeIn(float fadeTime, bool loop, int timeSamples) => FadeIn(fadeTime, loop, timeSamples);
}
