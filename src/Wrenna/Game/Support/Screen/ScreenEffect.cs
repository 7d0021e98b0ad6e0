namespace Wrenna;

/// <summary>
/// A full-screen effect of the render camera whose strength moves toward a target at a rate per second: on once the
/// target rises above 0, and off at once, without fading out, when it returns to 0.
/// </summary>
public class ScreenEffect : Component, IImageEffect
{
    private const string Strength = "_Strength";

    public Material? Material;
    public float StrengthIncreasePerSecond = 0.05f;
    public Camera? renderCamera;
    public float currentStrength;

    public bool IsOn { get; private set; }

    public float TargetStrength { get; private set; }

    protected override void WhenEnabled()
    {
        TargetStrength = 0f;
        currentStrength = 0f;
    }

    protected override void WhenStarted() => renderCamera = GetComponent<Camera>();

    public void AddStrength(float change) => TargetStrength = Math.Clamp(TargetStrength + change, 0f, 1f);

    public void AddStrengthInstant(float change)
    {
        AddStrength(change);
        currentStrength = TargetStrength;
    }

    protected override void EachFrame()
    {
        float step = StrengthIncreasePerSecond * Time.DeltaTime;
        currentStrength = currentStrength < TargetStrength
            ? Math.Min(currentStrength + step, TargetStrength)
            : Math.Max(currentStrength - step, TargetStrength);
        if (IsOn)
        {
            Material?.SetFloat(Strength, currentStrength);
        }

        if (TargetStrength > 0f && !IsOn)
        {
            IsOn = true;
            renderCamera.Live()?.Render();
        }
        else if (TargetStrength <= 0f && IsOn)
        {
            IsOn = false;
            TargetStrength = 0f;
            currentStrength = 0f;
            renderCamera.Live()?.Render();
        }
    }

    public void RenderImage(RenderTexture source, RenderTexture destination)
    {
        Graphics.Blit(source, destination, IsOn ? Material : null);
    }
}
