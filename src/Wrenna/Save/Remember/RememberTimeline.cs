/*
 * Saves a sequence director's play state and time and, if the two flags ask for it, its sequence
 * asset and the objects bound to its tracks. Loading depends on its order: the sequence is
 * replaced first, the bindings are then set on that sequence's tracks, and the time is set before
 * playing or stopping. The flags are tested on loading too, so a recorded part is ignored when its
 * flag is off.
 */
namespace QM;

/// <summary>Remembers a sequence director: playing or not, its time, the objects bound to its tracks and, when
/// asked, its sequence.</summary>
public class RememberTimeline : Remember
{
    public bool saveBindings;
    public bool saveTimelineAsset;

    public override string SaveData()
    {
        TimelineData data = NewRecord<TimelineData>();
        if (GetComponent<SequenceDirector>().Live() is { } director)
        {
            data.isPlaying = director.State == SequencePlayState.Playing;
            data.currentTime = director.Time;
            if (director.sequence is { } sequence)
            {
                if (saveTimelineAsset)
                {
                    data.timelineAssetID = AssetLoader.GetAssetInstanceID(sequence);
                }

                if (saveBindings)
                {
                    var ids = new List<string>();
                    for (int track = 0; track < sequence.tracks.Count; track++)
                    {
                        SceneObject? bound = director.GetBinding(track);
                        ConstantID? id = bound == null ? null : bound.GetComponent<ConstantID>();
                        // A track with no bound object, or one without a ConstantID, is written as
                        // 0 so that each track keeps its position in the list. Tracks bound to id
                        // 1201, to nothing and to id 88 give "1201,0,88".
                        ids.Add((id == null ? 0 : id.constantID).ToString(CultureInfo.InvariantCulture));
                    }

                    data.trackObjectData = string.Join(",", ids);
                }
            }
        }

        return Serializer.SaveScriptData<TimelineData>(data);
    }

    public override void LoadData(string stringData, bool restoringSaveFile)
    {
        TimelineData? data = LoadRecord<TimelineData>(stringData);
        if (data == null || GetComponent<SequenceDirector>().Live() is not { } director)
        {
            return;
        }

        if (director.sequence != null)
        {
            if (saveTimelineAsset && AssetLoader.RetrieveAsset(director.sequence, data.timelineAssetID) is { } sequence)
            {
                director.SequenceAsset = sequence;
            }

            // The director's sequence is read again here because the step above may have replaced
            // it.
            if (saveBindings && data.trackObjectData.Length > 0 && director.sequence != null)
            {
                string[] pieces = data.trackObjectData.Split(',');
                for (int track = 0; track < pieces.Length && track < director.sequence.tracks.Count; track++)
                {
                    // An entry of 0, one that is no number or an id that finds no live object
                    // leaves the track's present binding as it is.
                    if (SaveText.TryParseInt(pieces[track], out int id) && id != 0 &&
                        Serializer.returnComponent<ConstantID>(id, SceneObject).Live() is { } bound)
                    {
                        director.SetBinding(track, bound.SceneObject);
                    }
                }
            }
        }

        director.Time = data.currentTime;
        if (data.isPlaying)
        {
            director.Play();
        }
        else
        {
            director.Stop();
        }
    }
}
