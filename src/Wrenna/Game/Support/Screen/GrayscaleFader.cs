/*
 * Turning on or off only sets a direction flag, which the per-frame step follows; the amount
 * itself lives in the material, so a reversal continues from the present value.
 */
namespace Wrenna;

/// <summary>Fades a material toward full grayscale and back, at a speed per second.</summary>
public class GrayscaleFader : Component
{
    private const string Amount = "_EffectAmount";

    public Material? material;
    public float FadeSpeed = 0.2f;
    public bool bFadingIn;
    public bool bFadingOut;

    public void TurnOn()
    {
        bFadingIn = true;
        bFadingOut = false;
    }

    public void TurnOff()
    {
        bFadingOut = true;
        bFadingIn = false;
    }

    public void SnapOn()
    {
        // With both flags down, the per-frame step leaves the snapped amount alone.
        bFadingIn = bFadingOut = false;
        SetAmount(1f);
    }

    public void SnapOff()
    {
        bFadingIn = bFadingOut = false;
        SetAmount(0f);
    }

    /// <summary>
    /// The clamp ends a fade: the flag stays set, but further steps hold at 0 or 1.
    /// </summary>
    public void SetAmount(float amount) => material?.SetFloat(Amount, Math.Clamp(amount, 0f, 1f));

    protected override void EachFrame()
    {
        if (material == null || !(bFadingIn || bFadingOut))
        {
            return;
        }

        // At speed 0.2, a full fade takes 1 / 0.2 = 5 seconds.
        float change = Time.DeltaTime * FadeSpeed * (bFadingIn ? 1f : -1f);
        SetAmount(material.GetFloat(Amount) + change);
    }
}
