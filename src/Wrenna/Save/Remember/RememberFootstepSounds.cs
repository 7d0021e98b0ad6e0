/*
 * Stores a character's walking and running clips as two lists of asset names joined with "|", and
 * loads the clips by name from the footstep asset bundle. A list is replaced only when at least
 * one clip was found; otherwise the component keeps the one it has.
 */
namespace QM;

/// <summary>Remembers which walking and running clips a character's footsteps use.</summary>
public class RememberFootstepSounds : Remember
{
    public override string SaveData()
    {
        FootstepSoundData data = NewRecord<FootstepSoundData>();
        if (GetComponent<FootstepSounds>().Live() is { } footsteps)
        {
            data.walkSounds = ClipNames(footsteps.footstepSounds);
            data.runSounds = ClipNames(footsteps.runSounds);
        }

        return Serializer.SaveScriptData<FootstepSoundData>(data);
    }

    public override void LoadData(string stringData)
    {
        FootstepSoundData? data = LoadRecord<FootstepSoundData>(stringData);
        if (data == null || GetComponent<FootstepSounds>().Live() is not { } footsteps)
        {
            return;
        }

        if (Clips(data.walkSounds) is { Length: > 0 } walk)
        {
            footsteps.footstepSounds = walk;
        }

        if (Clips(data.runSounds) is { Length: > 0 } run)
        {
            footsteps.runSounds = run;
        }
    }

    private static string ClipNames(AudioClip?[] clips) =>
        string.Join("|", clips.Where(c => c != null).Select(c => c!.Name));

    private static AudioClip?[] Clips(string names)
    {
        // The empty string is tested first because Split would turn it into one empty name to look
        // up.
        if (names.Length == 0 || Footsteps.assetBundle == null)
        {
            return [];
        }

        // Names the bundle can't supply drop out: if only "b" is missing, "a|b|c" gives two clips.
        return [.. names.Split('|').Select(n => Footsteps.assetBundle.LoadAsset<AudioClip>(n)).Where(c => c != null)];
    }
}
