using System.Xml.XPath;

namespace QM;

// Easing weights and formulas.
public static partial class DevIver
{
    /// <summary>An eased weight; w is not clamped.</summary>
    public static float Interpolate(float weight, MoveMethod moveMethod, AnimationCurve? timeCurve = null)
    {
        switch (moveMethod)
        {
            case MoveMethod.Smooth:
            case MoveMethod.Curved:
                return (1f - MathF.Cos(MathF.PI * weight)) / 2f;
            case MoveMethod.EaseIn:
                return 1f - MathF.Cos(MathF.PI * weight / 2f);
            case MoveMethod.EaseOut:
                return MathF.Sin(MathF.PI * weight / 2f);
            case MoveMethod.CustomCurve:
                if (timeCurve is null || timeCurve.Length == 0)
                {
                    return 1f;
                }

                float t0 = timeCurve[0].Time;
                float t1 = timeCurve[timeCurve.Length - 1].Time;
                return timeCurve.Evaluate(t0 + ((t1 - t0) * weight));
            default:
                return weight;
        }
    }

    /// <summary>The eased weight of a run that began at startT and lasts deltaT seconds of game time.</summary>
    public static float Interpolate(float startT, float deltaT, MoveMethod moveMethod, AnimationCurve? timeCurve) =>
        Interpolate((Time.GameTime - startT) / deltaT, moveMethod, timeCurve);

    /// <summary>Evaluates an arithmetic text with XPath 1.0's arithmetic; a failure warns and gives 0.</summary>
    public static double CalculateFormula(string formula)
    {
        string expression = formula
            .Replace("+", " + ", StringComparison.Ordinal)
            .Replace("-", " - ", StringComparison.Ordinal)
            .Replace("*", " * ", StringComparison.Ordinal)
            .Replace("/", " div ", StringComparison.Ordinal)
            .Replace("%", " mod ", StringComparison.Ordinal);
        try
        {
            XPathNavigator navigator = new XPathDocument(new StringReader("<r/>")).CreateNavigator();
            return Convert.ToDouble(navigator.Evaluate("number(" + expression + ")"), CultureInfo.InvariantCulture);
        }
        catch (XPathException)
        {
            QMDebug.LogWarning("Cannot compute formula: " + formula);
            return 0;
        }
    }

    /// <summary>Linear interpolation that extrapolates beyond 0 and 1.</summary>
    public static float Lerp(float from, float to, float t) => from + ((to - from) * t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + ((to - from) * t);

    /// <summary>Rotation interpolation; beyond 0 and 1 the Euler angles are extrapolated the short way round.
    /// </summary>
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t)
    {
        if (t is >= 0f and <= 1f)
        {
            return Quaternion.Lerp(from, to, t);
        }

        Vector3 start = from.EulerAngles;
        Vector3 end = to.EulerAngles;
        end.X = Unwrap(start.X, end.X);
        end.Y = Unwrap(start.Y, end.Y);
        end.Z = Unwrap(start.Z, end.Z);
        Vector3 angles = Lerp(start, end, t);
        return Quaternion.Euler(angles.X, angles.Y, angles.Z);
    }

    private static float Unwrap(float start, float end) => (start - end) switch
    {
        > 180f => end + 360f,
        < -180f => end - 360f,
        _ => end,
    };

    /// <summary>The animation layer's number; layer 5 is never used.</summary>
    public static int GetAnimLayerInt(AnimLayer animLayer) => animLayer switch
    {
        AnimLayer.Head => 6,
        AnimLayer.Face => 7,
        AnimLayer.Mouth => 8,
        _ => (int)animLayer,
    };
}
