namespace Wrenna;

/// <summary>Shows the toggle's own picture only while the toggle is off, so that its check mark replaces it.</summary>
public class SpriteSwapToggle : Component
{
    public UIToggle? toggle;

    protected override void WhenEnabled()
    {
        toggle = GetComponent<UIToggle>();
        if (toggle == null)
        {
            return;
        }

        toggle.OnValueChanged.AddListener(Apply);
        Apply(toggle.IsOn);
    }

    protected override void WhenDisabled() => toggle.Live()?.OnValueChanged.RemoveListener(Apply);

    private void Apply(bool isOn)
    {
        if (toggle != null && toggle.TargetGraphic != null)
        {
            toggle.TargetGraphic.Enabled = !isOn;
        }
    }
}
