namespace Wrenna;

/// <summary>Keeps a speech text box anchored by its text's alignment: centred texts by their middle, the others by
/// their bottom edge.</summary>
public partial class NonBlockingSpeechAlignment : Component
{
    public RectTransform? rect;
    public UIText? text;

    private void Align()
    {
        if (rect == null)
        {
            return;
        }

        bool centred = text != null && text.Alignment == TextAnchor.MiddleCenter;
        rect.Pivot = new Vector2(0.5f, centred ? 0.5f : 0f);
        rect.LocalPosition = Vector3.Zero;
    }

    protected override void WhenEnabled()
    {
        rect = GetComponent<RectTransform>();
        text = GetComponentInChildren<UIText>(true);
        Align();
    }

    protected override void DrawPass() => Align();
}
