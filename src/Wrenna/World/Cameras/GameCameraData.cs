/*
 * Holds the pose and lens of one view as plain values, so that views can be blended without
 * touching the cameras they came from. One constructor reads a game camera and works its cursor
 * lean into the pose, another reads the main camera as it stands. CreateMix then blends two such
 * records, using the private constructor for the result. The 2D flag decides where the lean goes
 * and whether a perspective offset is kept.
 */
namespace QM;

public partial class MainCamera
{
    /// <summary>One camera view: captured from a game camera or the main camera, or mixed from two views.</summary>
    public sealed class GameCameraData
    {
        public Vector3 position;
        public Quaternion rotation = Quaternion.Identity;
        public bool isOrthographic;
        public float fieldOfView;
        public float orthographicSize;
        public float focalDistance;
        public bool is2D;
        /// <summary>
        /// Stays zero unless is2D is set.
        /// </summary>
        public Vector2 perspectiveOffset;
        public bool usePhysicalProperties;
        public Vector2 sensorSize;
        public Vector2 lensShift;

        private GameCameraData()
        {
        }

        /// <summary>The view of a game camera, with its cursor lean.</summary>
        public GameCameraData(_Camera gameCamera)
        {
            Transform view = gameCamera.CameraTransform.Live() ?? gameCamera.Transform;
            position = view.Position;
            rotation = view.Rotation;
            is2D = gameCamera.Is2D();
            Vector2 lean = gameCamera.CreateRotationOffset();
            Camera? render = gameCamera.Camera;
            // The lean goes to one place by kind of view: position for orthographic 2D,
            // perspectiveOffset for perspective 2D, rotation for the rest. A 2D camera without a
            // Camera component gets no lean.
            if (is2D && render != null && render.Orthographic)
            {
                position += new Vector3(lean.X, lean.Y, 0f);
            }

            if (!is2D)
            {
                // One unit of lean turns the view by five degrees about its own axes: a lean of
                // (0.2, 0.4) gives a pitch of -2 and a yaw of 1.
                rotation *= Quaternion.Euler(-lean.Y * 5f, lean.X * 5f, 0f);
            }

            // Without a Camera component the lens values stay at zero and false.
            if (render != null)
            {
                fieldOfView = render.FieldOfView;
                isOrthographic = render.Orthographic;
                orthographicSize = render.OrthographicSize;
                usePhysicalProperties = render.UsePhysicalProperties;
                sensorSize = render.SensorSize;
                lensShift = render.LensShift;
            }

            focalDistance = gameCamera.focalDistance;
            perspectiveOffset = is2D ? gameCamera.GetPerspectiveOffset() : Vector2.Zero;
            if (is2D && render != null && !render.Orthographic)
            {
                // This has to follow the assignment above, which would overwrite the lean.
                perspectiveOffset += lean;
            }
        }

        /// <summary>The main camera's own view.</summary>
        public GameCameraData(MainCamera mainCamera)
        {
            // is2D and perspectiveOffset keep their defaults here, so a mix from this view to a 2D
            // one starts from a zero offset.
            position = mainCamera.Transform.Position;
            rotation = mainCamera.Transform.Rotation;
            if (mainCamera.Camera.Live() is { } render)
            {
                fieldOfView = render.FieldOfView;
                isOrthographic = render.Orthographic;
                orthographicSize = render.OrthographicSize;
                usePhysicalProperties = render.UsePhysicalProperties;
                sensorSize = render.SensorSize;
                lensShift = render.LensShift;
            }

            focalDistance = mainCamera.focalDistance;
        }

        /// <summary>This view blended towards another; the ends give the records themselves.</summary>
        public GameCameraData CreateMix(GameCameraData other, float weight, bool linearRotation = false)
        {
            if (weight <= 0f)
            {
                // The ends return the same instance, not a copy, so changing the result changes
                // the source view.
                return this;
            }

            if (weight >= 1f)
            {
                return other;
            }

            // The flags cannot be blended and take the other view's values as soon as the weight
            // is above 0, while numbers move gradually: a field of view going from 60 to 40 is 55
            // at weight 0.25. When the other view is not 2D, the perspective offset drops to zero
            // at once.
            return new GameCameraData
            {
                is2D = other.is2D,
                isOrthographic = other.isOrthographic,
                usePhysicalProperties = other.usePhysicalProperties,
                perspectiveOffset = other.is2D
                    ? new Vector2(Mathf.LerpUnclamped(perspectiveOffset.X, other.perspectiveOffset.X, weight),
                        Mathf.LerpUnclamped(perspectiveOffset.Y, other.perspectiveOffset.Y, weight))
                    : Vector2.Zero,
                position = Vector3.Lerp(position, other.position, weight),
                fieldOfView = Mathf.Lerp(fieldOfView, other.fieldOfView, weight),
                orthographicSize = Mathf.Lerp(orthographicSize, other.orthographicSize, weight),
                focalDistance = Mathf.Lerp(focalDistance, other.focalDistance, weight),
                sensorSize = Vector2.Lerp(sensorSize, other.sensorSize, weight),
                lensShift = Vector2.Lerp(lensShift, other.lensShift, weight),
                // Curved moves blend the rotation by normalised linear interpolation.
                rotation = linearRotation
                    ? Quaternion.Lerp(rotation, other.rotation, weight)
                    : Quaternion.Slerp(rotation, other.rotation, weight),
            };
        }
    }
}
