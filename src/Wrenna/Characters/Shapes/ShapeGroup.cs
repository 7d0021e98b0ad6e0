/*
 * Blends a set of blend-shape weights from their present values toward new targets over a time.
 * Both public SetActive overloads pass a key test to the private one, which sets the targets and
 * starts the clock. UpdateKeys must then run every frame to write the weights to the renderer
 * given through SetSMR.
 */
namespace QM;

/// <summary>Blend shapes of which one at a time is active: making one active moves the others to 0.</summary>
public class ShapeGroup
{
    public string label = "";
    public int ID;
    public List<ShapeKey> shapeKeys = [];
    public ShapeKey? activeKey;
    public SkinnedMeshRenderer? smr;
    public float startTime;
    public float changeTime;
    public AnimationCurve? timeCurve;
    public MoveMethod moveMethod = MoveMethod.Linear;

    public void SetSMR(SkinnedMeshRenderer? renderer) => smr = renderer;

    public void SetActive(int keyID, float value, float changeTime, MoveMethod moveMethod, AnimationCurve? timeCurve) =>
        SetActive(key => key.ID == keyID, value, changeTime, moveMethod, timeCurve);

    public void SetActive(string keyLabel, float value, float changeTime, MoveMethod moveMethod,
        AnimationCurve? timeCurve) =>
        SetActive(key => key.label == keyLabel, value, changeTime, moveMethod, timeCurve);

    private void SetActive(Func<ShapeKey, bool> isWanted, float value, float time, MoveMethod method,
        AnimationCurve? curve)
    {
        // A negative time rejects the request and leaves any running change as it is.
        if (time < 0f)
        {
            return;
        }

        // If no key matches, this stays null and all targets become 0, which switches the group
        // off. If several match, each gets the value and the last one counts as active.
        activeKey = null;
        foreach (ShapeKey key in shapeKeys)
        {
            if (isWanted(key))
            {
                key.targetValue = value;
                activeKey = key;
            }
            else
            {
                key.targetValue = 0f;
            }

            // Starting from the present weight avoids a jump when a change is interrupted: a key
            // at 40 sent to 100 passes 70 halfway.
            key.ResetInitialValue();
        }

        moveMethod = method;
        timeCurve = curve;
        changeTime = time;
        startTime = Time.GameTime;
    }

    /// <summary>
    /// A key since removed from the list no longer counts as active.
    /// </summary>
    public int GetActiveKeyID() => activeKey is not null && shapeKeys.Contains(activeKey) ? activeKey.ID : -1;

    public float GetActiveKeyValue() => activeKey is not null && shapeKeys.Contains(activeKey)
        ? activeKey.targetValue : 0f;

    /// <summary>Moves every key toward its target; once the change's time is up they are held at it.</summary>
    public void UpdateKeys()
    {
        if (smr == null)
        {
            return;
        }

        foreach (ShapeKey key in shapeKeys)
        {
            if (changeTime > 0f)
            {
                float t = Mathf.Clamp01(DevIver.Interpolate(startTime, changeTime, moveMethod, timeCurve));
                key.SetValue(key.initialValue + ((key.targetValue - key.initialValue) * t), smr);
                if (Time.GameTime > startTime + changeTime)
                {
                    // Zero marks the change as finished, so keys later in this pass and all keys
                    // in later frames are set straight to their targets.
                    changeTime = 0f;
                }
            }
            else
            {
                key.SetValue(key.targetValue, smr);
            }
        }
    }
}
