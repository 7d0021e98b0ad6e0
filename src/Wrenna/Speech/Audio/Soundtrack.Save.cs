namespace QM;

// The queue, last queue and remembered positions as texts of the main save record.
public abstract partial class Soundtrack
{
    // Plain loops: a query over a list of records would be code compiled anew, at the first save, for that record.
    private protected string CreateQueueText(List<QueuedSoundtrack> queue)
    {
        var entries = new string[queue.Count];
        for (int i = 0; i < entries.Length; i++)
        {
            QueuedSoundtrack q = queue[i];
            entries[i] = string.Join(":",
                q.trackID.ToString(CultureInfo.InvariantCulture), q.trackLoop ? "1" : "0",
                q.fadeTime.ToString(CultureInfo.InvariantCulture), q.isCrossfade ? "1" : "0",
                q.loopingOverlapTime.ToString(CultureInfo.InvariantCulture));
        }

        return string.Join("|", entries);
    }

    private protected string CreateSamplesText()
    {
        var entries = new string[oldSoundtrackSamples.Count];
        for (int i = 0; i < entries.Length; i++)
        {
            SoundtrackSample s = oldSoundtrackSamples[i];
            entries[i] = s.trackID.ToString(CultureInfo.InvariantCulture) + ":" +
                s.timeSample.ToString(CultureInfo.InvariantCulture);
        }

        return string.Join("|", entries);
    }

    /// <summary>The position to save: where entry 0's track plays, or 0.</summary>
    private protected int CurrentTimeSamples()
    {
        if (queuedSoundtrack.Count == 0 || audioSource == null)
        {
            return 0;
        }
        var clip = GetSoundtrack(queuedSoundtrack[0].trackID)?.audioClip;
        return clip != null && audioSource.Clip == clip && IsPlaying() ? audioSource.TimeSamples : 0;
    }

    /// <summary>
    /// Restores the player from its saved texts. An empty text empties its list, so that nothing of the game played
    /// before the load is left to resume.
    /// </summary>
    private protected void LoadTexts(string queueText, string lastQueueText, string samplesText, int timeSamples,
        int lastSamples)
    {
        ForceStopAll(0);

        oldSoundtrackSamples = ReadSamples(samplesText);
        lastTimeSamples = lastSamples;
        lastQueuedSoundtrack = ReadQueue(lastQueueText);
        queuedSoundtrack = ReadQueue(queueText);
        if (queuedSoundtrack.Count > 0)
        {
            Resume(timeSamples, loadFadeTime);
        }
    }

    private static List<SoundtrackSample> ReadSamples(string text)
    {
        var samples = new List<SoundtrackSample>();
        if (string.IsNullOrEmpty(text))
        {
            return samples;
        }
        foreach (var record in text.Split('|'))
        {
            var parts = record.Split(':');
            if (parts.Length < 2)
            {
                continue;
            }
            samples.Add(new SoundtrackSample(ParseInt(parts[0]), ParseInt(parts[1])));
        }
        return samples;
    }

    /// <summary>Records that are short, or name a track this player does not have, are skipped.</summary>
    private List<QueuedSoundtrack> ReadQueue(string text)
    {
        var queue = new List<QueuedSoundtrack>();
        if (string.IsNullOrEmpty(text))
        {
            return queue;
        }
        foreach (var record in text.Split('|'))
        {
            var parts = record.Split(':');
            if (parts.Length < 4 ||
                !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ||
                GetSoundtrack(id) == null)
            {
                continue;
            }

            var fade = ParseFloat(parts[2]);
            var overlap = parts.Length > 4 ? ParseFloat(parts[4]) : 0;
            queue.Add(new QueuedSoundtrack(id, parts[1] == "1", fade, parts[3] == "1", false, 0, overlap));
        }
        return queue;
    }

    private static int ParseInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static float ParseFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
