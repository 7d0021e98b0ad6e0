namespace QM;

/// <summary>
/// Drives the blend shapes of one skinned mesh: groups of keys of which one at a time is active, for expressions
/// and lip sync, and a direct change of one blend shape to a weight over a time.
/// </summary>
public class Shapeable : Component
{
    public List<ShapeGroup> shapeGroups = [];
    public SkinnedMeshRenderer? skinnedMeshRenderer;
    public bool isChanging;
    public float targetShape;
    public float actualShape;
    public float originalShape;
    public int shapeKey;
    public float startTime;
    public float deltaTime;

    protected override void WhenCreated()
    {
        AssignSkinnedMeshRenderer();
        if (skinnedMeshRenderer == null)
        {
            return;
        }

        foreach (ShapeGroup group in shapeGroups)
        {
            group.SetSMR(skinnedMeshRenderer);
            foreach (ShapeKey key in group.shapeKeys)
            {
                key.SetValue(0f, skinnedMeshRenderer);
            }
        }
    }

    private void AssignSkinnedMeshRenderer()
    {
        if (skinnedMeshRenderer != null)
        {
            return;
        }

        SkinnedMeshRenderer? found = GetComponent<SkinnedMeshRenderer>();
        if (found == null)
        {
            found = GetComponentInChildren<SkinnedMeshRenderer>();
        }

        skinnedMeshRenderer = found == null ? null : found;
    }

    public ShapeGroup? GetGroup(int ID)
    {
        AssignSkinnedMeshRenderer();
        return shapeGroups.FirstOrDefault(g => g.ID == ID);
    }

    public void SetActiveKey(int groupID, int keyID, float value, float deltaTime, MoveMethod moveMethod,
        AnimationCurve? timeCurve)
    {
        foreach (ShapeGroup group in shapeGroups.Where(g => g.ID == groupID))
        {
            group.SetActive(keyID, value, deltaTime, moveMethod, timeCurve);
        }
    }

    public void SetActiveKey(int groupID, string keyLabel, float value, float deltaTime, MoveMethod moveMethod,
        AnimationCurve? timeCurve)
    {
        foreach (ShapeGroup group in shapeGroups.Where(g => g.ID == groupID))
        {
            group.SetActive(keyLabel, value, deltaTime, moveMethod, timeCurve);
        }
    }

    public void DisableAllKeys(int groupID, float deltaTime, MoveMethod moveMethod, AnimationCurve? timeCurve) =>
        SetActiveKey(groupID, -1, 0f, deltaTime, moveMethod, timeCurve);

    /// <summary>Moves one blend shape directly to a weight (limited to 0..100) over a time.</summary>
    public void Change(int blendShapeIndex, float targetShape, float deltaTime)
    {
        this.targetShape = Mathf.Clamp(targetShape, 0f, 100f);
        isChanging = true;
        this.deltaTime = deltaTime;
        startTime = Time.GameTime;
        shapeKey = blendShapeIndex;
        if (skinnedMeshRenderer != null)
        {
            originalShape = skinnedMeshRenderer.GetBlendShapeWeight(blendShapeIndex);
        }
    }

    protected override void LateFrame()
    {
        foreach (ShapeGroup group in shapeGroups)
        {
            group.UpdateKeys();
        }

        if (!isChanging)
        {
            return;
        }

        // A change of no duration reaches its target at once rather than dividing by zero.
        float t = deltaTime > 0f ? Mathf.Clamp01((Time.GameTime - startTime) / deltaTime) : 1f;
        actualShape = originalShape + ((targetShape - originalShape) * t);
        if (deltaTime <= 0f || Time.GameTime > startTime + deltaTime)
        {
            isChanging = false;
            actualShape = targetShape;
        }

        if (skinnedMeshRenderer != null)
        {
            skinnedMeshRenderer.SetBlendShapeWeight(shapeKey, actualShape);
        }
    }
}
