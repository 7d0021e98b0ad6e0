namespace Stagio;

/// <summary>The window that shapes a stretch of samples before its spectrum is taken.</summary>
public enum FftWindow
{
    Rectangular,
    Triangle,
    Hamming,
    Hanning,
    Blackman,
    BlackmanHarris,
}
