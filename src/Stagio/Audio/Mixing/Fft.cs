/*
 * Turns a block of samples into its spectrum and supplies the window factors to shape it with
 * beforehand. Transform reorders both spans by bit-reversed index, then combines them in passes of
 * doubling length, overwriting its input. The length must be a power of two, the same for both
 * spans. Window gives the factor for one sample; multiplying by it is left to the caller.
 */
namespace Stagio;

/// <summary>An in-place radix-2 fast Fourier transform over separate real and imaginary arrays.</summary>
internal static class Fft
{
    public static void Transform(Span<float> re, Span<float> im)
    {
        var n = re.Length;
        // j is i with its bits reversed, counted up by carrying from the top bit down. For n = 8,
        // i = 1, 2, 3 gives j = 4, 2, 6; swapping only when i < j keeps a pair from being swapped
        // back.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (var len = 2; len <= n; len <<= 1)
        {
            var angle = -2 * Math.PI / len;
            float wr = (float)Math.Cos(angle), wi = (float)Math.Sin(angle);
            for (var i = 0; i < n; i += len)
            {
                float cr = 1, ci = 0;
                for (var k = 0; k < len / 2; k++)
                {
                    int a = i + k, b = i + k + len / 2;
                    var tr = re[b] * cr - im[b] * ci;
                    var ti = re[b] * ci + im[b] * cr;
                    // The b half is written first, because it needs the old values at a.
                    re[b] = re[a] - tr;
                    im[b] = im[a] - ti;
                    re[a] += tr;
                    im[a] += ti;
                    (cr, ci) = (cr * wr - ci * wi, cr * wi + ci * wr);
                }
            }
        }
    }

    public static float Window(FftWindow window, int i, int n)
    {
        // x runs from 0 at the first sample to 1 at the last, so Hanning gives 0 at both ends and
        // 1 in the middle.
        var x = (double)i / (n - 1);
        return (float)(window switch
        {
            FftWindow.Triangle => 1 - Math.Abs(2 * x - 1),
            FftWindow.Hamming => 0.54 - 0.46 * Math.Cos(2 * Math.PI * x),
            FftWindow.Hanning => 0.5 - 0.5 * Math.Cos(2 * Math.PI * x),
            FftWindow.Blackman => 0.42 - 0.5 * Math.Cos(2 * Math.PI * x) + 0.08 * Math.Cos(4 * Math.PI * x),
            FftWindow.BlackmanHarris => 0.35875 - 0.48829 * Math.Cos(2 * Math.PI * x)
                + 0.14128 * Math.Cos(4 * Math.PI * x) - 0.01168 * Math.Cos(6 * Math.PI * x),
            _ => 1,
        });
    }
}
