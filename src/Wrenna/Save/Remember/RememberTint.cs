/*
 * Stores a sprite's four colour channels and the on/off state of its tint map follower in one
 * record, and writes both back on load. Either component may be absent, and its half is then
 * skipped.
 */
namespace QM;

/// <summary>Remembers a sprite's colour and whether it follows the tint map.</summary>
public class RememberTint : Remember
{
    public override string SaveData()
    {
        TintData data = NewRecord<TintData>();
        if (GetComponent<SpriteRenderer>().Live() is { } sprite)
        {
            (data.r, data.g, data.b, data.a) = (sprite.Color.R, sprite.Color.G, sprite.Color.B, sprite.Color.A);
        }

        // A missing follower and a disabled one both save as false.
        data.bTintMapActive = GetComponent<FollowTintMap>().Live() is { Enabled: true };
        return Serializer.SaveScriptData<TintData>(data);
    }

    public override void LoadData(string stringData)
    {
        TintData? data = LoadRecord<TintData>(stringData);
        if (data == null)
        {
            return;
        }

        if (GetComponent<SpriteRenderer>().Live() is { } sprite)
        {
            sprite.Color = new Color(data.r, data.g, data.b, data.a);
        }

        if (GetComponent<FollowTintMap>().Live() is { } tint)
        {
            tint.Enabled = data.bTintMapActive;
        }
    }
}
