// TODO: stand-in until the framework core is built.
namespace QM;

/// <summary>Per-frame interpolators that restart when their target or rate changes.</summary>
public static partial class LerpUtils
{
    /// <summary>Eases a float to a target over 2 / rate seconds of frame time.</summary>
    public sealed class FloatLerp
    {
        private float start;
        private float target = float.NaN;
        private float rate = float.NaN;
        private float progress;

        public float Update(float current, float targetValue, float speed)
        {
            if (targetValue != target || speed != rate)
            {
                start = current;
                target = targetValue;
                rate = speed;
                progress = 0f;
            }

            progress += Time.DeltaTime * speed / 2f;
            if (progress >= 1f || speed <= 0f)
            {
                progress = 1f;
                return target;
            }

            return start + ((target - start) * progress);
        }
    }

    /// <summary>Eases a vector to a target over 2 / rate seconds of frame time.</summary>
    public sealed class Vector3Lerp
    {
        private Vector3 start;
        private Vector3 target = new(float.NaN, float.NaN, float.NaN);
        private float rate = float.NaN;
        private float progress;

        public Vector3 Update(Vector3 current, Vector3 targetValue, float speed)
        {
            if (!(targetValue.X == target.X && targetValue.Y == target.Y && targetValue.Z == target.Z) ||
                speed != rate)
            {
                start = current;
                target = targetValue;
                rate = speed;
                progress = 0f;
            }

            progress += Time.DeltaTime * speed / 2f;
            if (progress >= 1f || speed <= 0f)
            {
                progress = 1f;
                return target;
            }

            return Vector3.Lerp(start, target, progress);
        }
    }
}
