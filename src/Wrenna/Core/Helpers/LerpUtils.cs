/*
 * Moves a value from its start to a target over repeated calls to Update, which the caller makes
 * once a frame with the current value, the target and the speed. The run's start, target, speed
 * and progress are kept in the interpolator between calls, so one instance serves one moving
 * value. The generic base decides when a run starts, continues or ends, while the subclasses
 * supply only the equality test and the blend for their type. A change of target or speed in
 * mid-run begins a new run from the value passed in.
 */
namespace QM;

/// <summary>Per-frame interpolators that move a value towards a target and restart when the target or the speed
/// changes; a run at speed s lasts 2 / s seconds of game time.</summary>
public static class LerpUtils
{
    /// <summary>What the four interpolators share: the run, its progress and the easing.</summary>
    public abstract class Interpolator<T>
        where T : struct
    {
        public bool linearMotion;
        public float moveSpeed;
        public bool isRunning;
        public float percentageComplete;
        public T startValue;
        public T targetValue;

        protected Interpolator(bool linearMotion) => this.linearMotion = linearMotion;

        protected abstract bool Same(T a, T b);

        protected abstract T Mix(T from, T to, float weight);

        /// <summary>
        /// Pass the value returned by the last call back in as currentValue: it decides whether the
        /// target is reached and is where a new run starts.
        /// </summary>
        public T Update(T currentValue, T newTargetValue, float newMoveSpeed)
        {
            if (Same(newTargetValue, currentValue))
            {
                if (isRunning)
                {
                    isRunning = false;
                    return targetValue;
                }

                return currentValue;
            }

            if (isRunning && Same(newTargetValue, targetValue) && SameFloat(newMoveSpeed, moveSpeed))
            {
                if (percentageComplete > 1f)
                {
                    return Finish();
                }
            }
            else
            {
                // The first step is taken in this same call, so a new run moves at once instead of
                // losing a frame.
                percentageComplete = 0f;
                moveSpeed = newMoveSpeed;
                startValue = currentValue;
                targetValue = newTargetValue;
                isRunning = true;
            }

            // At speed 4 and a frame of 0.02 seconds this adds 0.04, so the run takes 25 frames,
            // or half a second.
            percentageComplete += Time.DeltaTime * (moveSpeed * 0.5f);
            if (percentageComplete >= 1f)
            {
                percentageComplete = 1f;
                return Finish();
            }

            float remaining = 1f - percentageComplete;
            // Without linear motion the value starts fast and slows towards the end: at progress
            // 0.5 the weight is 1 - 0.25 = 0.75.
            float weight = linearMotion ? percentageComplete : 1f - (remaining * remaining);
            return Mix(startValue, targetValue, weight);
        }

        /// <summary>
        /// Cuts a run short by jumping to the target given here; the parameter hides the field of
        /// the same name. With no run under way the value stays as it is.
        /// </summary>
        public T End(T currentValue, T targetValue)
        {
            if (isRunning)
            {
                isRunning = false;
                return targetValue;
            }

            return currentValue;
        }

        private T Finish()
        {
            isRunning = false;
            return targetValue;
        }

        /// <summary>
        /// The tolerance grows with the larger value, so near 100 it is about 0.0001; the tiny
        /// second bound lets two zeros count as equal under the strict comparison.
        /// </summary>
        protected static bool SameFloat(float a, float b) =>
            MathF.Abs(a - b) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
    }

    /// <summary>Eases a float.</summary>
    public sealed class FloatLerp(bool linearMotion = false) : Interpolator<float>(linearMotion)
    {
        public void Reset() => isRunning = false;

        protected override bool Same(float a, float b) => SameFloat(a, b);

        protected override float Mix(float from, float to, float weight) => from + ((to - from) * weight);
    }

    /// <summary>Eases a 2D vector.</summary>
    public sealed class Vector2Lerp(bool linearMotion = false) : Interpolator<Vector2>(linearMotion)
    {
        /// <summary>
        /// The squared length is compared, so 1e-10 means a distance under 0.00001.
        /// </summary>
        protected override bool Same(Vector2 a, Vector2 b) => (a - b).SqrMagnitude < 1e-10f;

        protected override Vector2 Mix(Vector2 from, Vector2 to, float weight) => Vector2.Lerp(from, to, weight);
    }

    /// <summary>Eases a 3D vector.</summary>
    public sealed class Vector3Lerp(bool linearMotion = false) : Interpolator<Vector3>(linearMotion)
    {
        protected override bool Same(Vector3 a, Vector3 b) => (a - b).SqrMagnitude < 1e-10f;

        protected override Vector3 Mix(Vector3 from, Vector3 to, float weight) => Vector3.Lerp(from, to, weight);
    }

    /// <summary>Eases a rotation, normalised-linear or spherical.</summary>
    public sealed class QuaternionLerp(bool linearMotion = false, bool useSlerp = false)
        : Interpolator<Quaternion>(linearMotion)
    {
        public bool useSlerp = useSlerp;

        /// <summary>
        /// For unit quaternions the dot product is the cosine of half the angle between them, so
        /// this limit is about 0.16 degrees.
        /// </summary>
        protected override bool Same(Quaternion a, Quaternion b) => Quaternion.Dot(a, b) > 0.999999f;

        protected override Quaternion Mix(Quaternion from, Quaternion to, float weight) =>
            useSlerp ? Quaternion.Slerp(from, to, weight) : Quaternion.Lerp(from, to, weight);
    }
}
