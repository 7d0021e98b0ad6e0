/*
 * Turns an object's animation into a record text and back. SaveData tries the sprite animation
 * first and writes the animator's parameters, layer weights and states only when that gave no
 * text. LoadData restores the controller, then takes the sprite branch or the animator branch. The
 * texts hold values by position, without names, so each loader must walk parameters and layers in
 * the order its writer used. A loaded record also keeps WhenCreated from setting the default
 * values over it.
 */
using System.Text;

namespace QM;

/// <summary>One default value of an animator parameter, set when the object first wakes.</summary>
public sealed class DefaultAnimParameter
{
    /// <summary>
    /// Serves both Int and Bool parameters; floatValue serves Float ones.
    /// </summary>
    public int intValue;
    public float floatValue;

    public DefaultAnimParameter()
    {
    }

    public DefaultAnimParameter(int intValue)
    {
        this.intValue = intValue;
    }

    public DefaultAnimParameter(float floatValue)
    {
        this.floatValue = floatValue;
    }
}

/// <summary>Remembers an animator's controller, parameters, layer weights and states, or the sprite animation that
/// the object plays or shows.</summary>
public class RememberAnimator : Remember
{
    public bool saveController;
    public bool setDefaultParameterValues;
    public List<DefaultAnimParameter> defaultAnimParameters = [];

    private Animator? animator;
    /// <summary>
    /// Set once a record has been accepted, so that defaults applied later do not overwrite
    /// restored values.
    /// </summary>
    private bool loadedData;

    /// <summary>
    /// Keeps the animator once found, and looks for it again when Live() gives null for the kept
    /// one.
    /// </summary>
    private Animator? Found => animator = animator.Live() ?? GetComponent<Animator>();

    protected override void WhenCreated()
    {
        if (loadedData || !GameIsPlaying() || !setDefaultParameterValues || Found.Live() is not { } found)
        {
            return;
        }

        AnimatorControllerParameter[] parameters = found.Parameters;
        // Defaults match parameters by position, and the shorter list ends the loop. A parameter
        // of a type not handled below still uses up its place in the list.
        for (int i = 0; i < parameters.Length && i < defaultAnimParameters.Count; i++)
        {
            DefaultAnimParameter value = defaultAnimParameters[i];
            switch (parameters[i].type)
            {
                case AnimatorControllerParameterType.Float:
                    found.SetFloat(parameters[i].name, value.floatValue);
                    break;
                case AnimatorControllerParameterType.Int:
                    found.SetInteger(parameters[i].name, value.intValue);
                    break;
                case AnimatorControllerParameterType.Bool:
                    // Any number but 1 gives false, 2 included.
                    found.SetBool(parameters[i].name, value.intValue == 1);
                    break;
            }
        }
    }

    public override string SaveData()
    {
        AnimatorData data = NewRecord<AnimatorData>();
        Animator? found = Found;
        if (saveController && found != null && found.Controller != null)
        {
            data.controllerID = AssetLoader.GetAssetInstanceID(found.Controller);
        }

        // Sprite text is built first because its being empty decides whether the animator is
        // recorded below.
        if (GetComponent<SpriteAnimation>().Live() is { } sprites)
        {
            data.spriteAnimData = SpriteAnimationText(sprites);
        }

        if (data.spriteAnimData.Length == 0 && found != null)
        {
            data.parameterData = ParameterText(found);
            data.layerWeightData = LayerWeightText(found);
            data.stateData = StateText(found);
        }

        return Serializer.SaveScriptData<AnimatorData>(data);
    }

    public override void LoadData(string stringData)
    {
        AnimatorData? data = LoadRecord<AnimatorData>(stringData);
        if (data == null)
        {
            return;
        }

        // Not reached when the record is missing or has its prevented mark set, so the defaults
        // still apply then.
        loadedData = true;
        Animator? found = Found;
        // The controller comes first, since the parameters and layers read further down are those
        // of the animator as it then stands.
        if (found != null && data.controllerID.Length > 0 &&
            AssetLoader.RetrieveAsset(found.Controller, data.controllerID) is { } controller)
        {
            found.Controller = controller;
        }

        if (GetComponent<SpriteAnimation>().Live() is { } sprites && data.spriteAnimData.Length > 0)
        {
            // Sprite text is written only for an enabled component, so the loaded object needs it
            // enabled too.
            sprites.Enabled = true;
            // The first character is the mode: '0' for a still sprite, followed by its name, and
            // '1' for a playing clip.
            if (data.spriteAnimData[0] == '0')
            {
                sprites.ShowSprite(AssetLoader.RetrieveSprites(data.spriteAnimData[1..]));
            }
            else
            {
                // The mode digit sits directly before the time: "12.5|Walk" is mode 1, time 2.5
                // and clip "Walk".
                string[] pieces = data.spriteAnimData[1..].Split('|');
                if (pieces.Length > 1)
                {
                    // The clip is started before its time is set; a time that does not parse
                    // leaves the clip where Play put it.
                    sprites.Play(AssetLoader.RetrieveAsset<AnimationClip>(null, pieces[1]), 1f);
                    if (SaveText.TryParseFloat(pieces[0], out float time))
                    {
                        sprites.Time = time;
                    }
                }
            }

            // Such a record was saved without animator texts, so there is nothing more to restore.
            return;
        }

        if (found != null)
        {
            LoadParameters(found, data.parameterData);
            LoadLayerWeights(found, data.layerWeightData);
            LoadStates(found, data.stateData);
        }
    }

    private string SpriteAnimationText(SpriteAnimation sprites)
    {
        // The empty text makes SaveData record the animator instead.
        if (!sprites.Enabled || !sprites.SceneObject.ActiveInHierarchy)
        {
            return "";
        }

        if (sprites.IsAnimating)
        {
            return "1" + SaveText.Number(sprites.Time) + "|" + (sprites.Clip != null ? sprites.Clip.Name : "");
        }

        // A sprite set by hand wins over the one the renderer shows.
        Sprite? shown = sprites.ManualSprite ?? GetComponent<SpriteRenderer>().Live()?.Sprite;
        return shown == null ? "" : "0" + shown.Name;
    }

    private static string ParameterText(Animator found)
    {
        var text = new StringBuilder();
        foreach (AnimatorControllerParameter parameter in found.Parameters)
        {
            switch (parameter.type)
            {
                case AnimatorControllerParameterType.Float:
                    text.Append(SaveText.Number(found.GetFloat(parameter.name)));
                    break;
                case AnimatorControllerParameterType.Int:
                    text.Append(found.GetInteger(parameter.name).ToString(CultureInfo.InvariantCulture));
                    break;
                case AnimatorControllerParameterType.Bool:
                    text.Append(found.GetBool(parameter.name) ? "1" : "0");
                    break;
            }

            // Added for every parameter, even one of a type not handled above, to keep later
            // pieces in place: Float 0.5, a trigger and a true Bool give "0.5||1|".
            text.Append('|');
        }

        return text.ToString();
    }

    private static string LayerWeightText(Animator found)
    {
        var text = new StringBuilder();
        // Layer 0 is left out, so the first piece belongs to layer 1.
        for (int layer = 1; layer < found.LayerCount; layer++)
        {
            text.Append(SaveText.Number(found.GetLayerWeight(layer))).Append('|');
        }

        return text.ToString();
    }

    private static string StateText(Animator found)
    {
        var text = new StringBuilder();
        for (int layer = 0; layer < found.LayerCount; layer++)
        {
            // In a transition the state being entered is stored, so a load goes straight to it and
            // the blend is lost.
            AnimatorStateInfo state = found.IsInTransition(layer)
                ? found.GetNextAnimatorStateInfo(layer)
                : found.GetCurrentAnimatorStateInfo(layer);
            float time = state.NormalizedTime;
            // Whole loops are cut off: 2.25 becomes 0.25 for a looping state, and 1, its end, for
            // one that does not loop.
            if (time > 1f)
            {
                time = state.Loop ? time - MathF.Floor(time) : 1f;
            }

            text.Append(state.ShortNameHash.ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(SaveText.Number(time)).Append('|');
        }

        return text.ToString();
    }

    private static void LoadParameters(Animator found, string text)
    {
        if (text.Length == 0)
        {
            return;
        }

        string[] pieces = text.Split('|');
        AnimatorControllerParameter[] parameters = found.Parameters;
        // Both bounds are needed: the text ends in a separator, which adds an empty last piece,
        // and the animator may have fewer parameters than were saved.
        for (int i = 0; i < pieces.Length && i < parameters.Length; i++)
        {
            string piece = pieces[i];
            // Without this skip an empty piece would set a Bool to false instead of leaving it
            // alone.
            if (piece.Length == 0)
            {
                continue;
            }

            AnimatorControllerParameter parameter = parameters[i];
            switch (parameter.type)
            {
                case AnimatorControllerParameterType.Bool:
                    found.SetBool(parameter.name, piece == "1");
                    break;
                // A number that does not parse fails the guard, and the parameter keeps its value.
                case AnimatorControllerParameterType.Float when SaveText.TryParseFloat(piece, out float f):
                    found.SetFloat(parameter.name, f);
                    break;
                case AnimatorControllerParameterType.Int when SaveText.TryParseInt(piece, out int n):
                    found.SetInteger(parameter.name, n);
                    break;
            }
        }
    }

    private static void LoadLayerWeights(Animator found, string text)
    {
        if (text.Length == 0)
        {
            return;
        }

        string[] pieces = text.Split('|');
        // Piece i belongs to layer i + 1, the reverse of the writer's start at 1, and the bound
        // keeps that layer within the animator's count.
        for (int i = 0; i < pieces.Length && i + 1 < found.LayerCount; i++)
        {
            if (SaveText.TryParseFloat(pieces[i], out float weight))
            {
                found.SetLayerWeight(i + 1, weight);
            }
        }
    }

    private static void LoadStates(Animator found, string text)
    {
        if (text.Length == 0)
        {
            return;
        }

        string[] pieces = text.Split('|');
        for (int layer = 0; layer < pieces.Length && layer < found.LayerCount; layer++)
        {
            string[] parts = pieces[layer].Split(',');
            // The empty piece after the last separator splits into one part and is passed over
            // here.
            if (parts.Length == 2 && SaveText.TryParseInt(parts[0], out int hash) &&
                SaveText.TryParseFloat(parts[1], out float time))
            {
                // Starts the saved state on its own layer at the stored normalized time, so 0.25
                // resumes a quarter of the way through.
                found.Play(hash, layer, time);
            }
        }
    }
}
