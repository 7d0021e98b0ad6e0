/*
 * Applies a start visibility on creation, and saves and restores visibility together with fade,
 * colour and tint map state. Where a LimitVisibility exists, its lock stands for the object's
 * visibility and the object's own renderer is not written directly. The limitVisibility field is
 * shared by the three methods and looked up again when it is no longer live.
 */
namespace QM;

/// <summary>Remembers whether an object shows, and its fade, tint map and colour.</summary>
public class RememberVisibility : Remember
{
    public QM_OnOff startState = QM_OnOff.On;
    public bool affectChildren;
    public bool saveColour;

    private LimitVisibility? limitVisibility;
    private bool loadedData;

    protected override void WhenCreated()
    {
        // A record loaded before creation wins over startState.
        if (loadedData || !GameIsPlaying())
        {
            return;
        }

        bool on = startState == QM_OnOff.On;
        limitVisibility = GetComponent<LimitVisibility>();
        if (limitVisibility != null)
        {
            // The lock is the inverse of visible, so On clears it. Neither the renderer nor the
            // children are touched in this case.
            limitVisibility.isLockedOff = !on;
            return;
        }

        if (GetComponent<Renderer>().Live() is { } renderer)
        {
            renderer.Enabled = on;
        }

        if (affectChildren)
        {
            foreach (Renderer child in GetComponentsInChildren<Renderer>(true))
            {
                child.Enabled = on;
            }
        }
    }

    public override string SaveData()
    {
        VisibilityData data = NewRecord<VisibilityData>();
        SpriteFader? fader = GetComponent<SpriteFader>();
        SpriteRenderer? sprite = GetComponent<SpriteRenderer>();
        if (fader != null)
        {
            data.isFading = fader.isFading;
            if (fader.isFading)
            {
                data.isFadingIn = fader.fadeType == FadeType.fadeIn;
                data.fadeTime = fader.fadeTime;
                data.fadeStartTime = fader.fadeStartTime;
            }

            // With a fader the alpha is kept even when no fade runs, because loading sets it again
            // after ending any fade.
            data.fadeAlpha = sprite != null ? sprite.Color.A : fader.GetAlpha();
        }
        else if (sprite != null && saveColour)
        {
            // The full colour is saved only without a fader; with one, only the alpha is kept.
            Color colour = sprite.Color;
            (data.colourR, data.colourG, data.colourB, data.colourA) = (colour.R, colour.G, colour.B, colour.A);
        }

        if (GetComponent<FollowTintMap>().Live() is { } tint)
        {
            // The follower returns the record to go on with, so the visibility below must be
            // written to that one.
            data = tint.SaveData(data);
        }

        limitVisibility = limitVisibility.Live() ?? GetComponent<LimitVisibility>();
        if (limitVisibility != null)
        {
            data.isOn = !limitVisibility.isLockedOff;
        }
        else if (GetComponent<Renderer>().Live() is { } renderer)
        {
            data.isOn = renderer.Enabled;
        }
        else if (affectChildren && GetComponentInChildren<Renderer>(true).Live() is { } child)
        {
            // Used only when the object has no renderer of its own. The first child found speaks
            // for all of them, so loading gives the children one common state.
            data.isOn = child.Enabled;
        }

        return Serializer.SaveScriptData<VisibilityData>(data);
    }

    public override void LoadData(string stringData)
    {
        VisibilityData? data = LoadRecord<VisibilityData>(stringData);
        if (data == null)
        {
            return;
        }

        loadedData = true;
        if (GetComponent<SpriteFader>().Live() is { } fader)
        {
            if (data.isFading)
            {
                // A fade under way is started again from the saved alpha in its saved direction.
                fader.Fade(data.isFadingIn ? FadeType.fadeIn : FadeType.fadeOut, data.fadeTime, data.fadeAlpha, -1f);
            }
            else
            {
                // Any running fade is ended first, so that it cannot go on changing the alpha set
                // next.
                fader.EndFade();
                fader.SetAlpha(data.fadeAlpha);
            }
        }
        else if (saveColour && GetComponent<SpriteRenderer>().Live() is { } sprite)
        {
            sprite.Color = new Color(data.colourR, data.colourG, data.colourB, data.colourA);
        }

        if (GetComponent<FollowTintMap>().Live() is { } tint)
        {
            tint.LoadData(data);
        }

        limitVisibility = limitVisibility.Live() ?? GetComponent<LimitVisibility>();
        if (limitVisibility != null)
        {
            limitVisibility.isLockedOff = !data.isOn;
        }
        else if (GetComponent<Renderer>().Live() is { } renderer)
        {
            renderer.Enabled = data.isOn;
        }

        // Children follow the saved state even when a LimitVisibility was set above, unlike in
        // WhenCreated.
        if (affectChildren)
        {
            foreach (Renderer child in GetComponentsInChildren<Renderer>(true))
            {
                child.Enabled = data.isOn;
            }
        }
    }
}
