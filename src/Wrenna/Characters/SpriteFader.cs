// TODO: stand-in until the characters is built.
namespace QM;

/// <summary>Stand-in: fades a sprite in or out; only the members that saves call.</summary>
public partial class SpriteFader : Component
{
    public bool isFading;
    public float fadeStartTime;
    public float fadeTime;
    public FadeType fadeType = FadeType.fadeIn;

    public void Fade(FadeType _fadeType, float _fadeTime, float _startAlpha = -1f, float _targetAlpha = -1f)
    {
        fadeType = _fadeType;
        fadeTime = _fadeTime;
        isFading = _fadeTime > 0f;
        if (_startAlpha >= 0f)
        {
            SetAlpha(_startAlpha);
        }
    }

    public void EndFade() => isFading = false;

    public void SetAlpha(float alpha)
    {
        if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            Color colour = renderer.Color;
            renderer.Color = new Color(colour.R, colour.G, colour.B, alpha);
        }
    }

    public float GetAlpha() => GetComponent<SpriteRenderer>() is { } renderer ? renderer.Color.A : 1f;
}
