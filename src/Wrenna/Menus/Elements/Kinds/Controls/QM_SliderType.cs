namespace QM;

/// <summary>What a slider's value stands for.</summary>
public enum QM_SliderType
{
    Speech = 0,
    Music = 1,
    SFX = 2,
    CustomScript = 3,
    FloatVariable = 4,
    Master = 5,
}
