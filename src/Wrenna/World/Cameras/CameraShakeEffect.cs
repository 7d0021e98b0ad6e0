namespace QM;

/// <summary>What a camera shake moves.</summary>
public enum CameraShakeEffect
{
    Translate = 0,
    Rotate = 1,
    TranslateAndRotate = 2,
}
