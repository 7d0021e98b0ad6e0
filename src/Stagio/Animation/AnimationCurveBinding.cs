namespace Stagio;

/// <summary>
/// One animated value of a clip: a member of a component on the animated object or on a descendant of it, driven
/// by a curve over the clip's time.
/// </summary>
/// <remarks>
/// <see cref="property"/> names a public float, bool or int field or property ("FlipX"), or one component of a
/// vector or colour member ("LocalPosition.x", "Color.a"). <see cref="component"/> is the component's type name
/// (Transform by default); "SceneObject" with the property "active" switches the object itself.
/// </remarks>
public sealed class AnimationCurveBinding
{
    /// <summary>The descendant animated, as a path of names below the animated object ("Head/Mouth"); empty for the
    /// object itself.</summary>
    public string path = "";

    public string component = "Transform";

    public string property = "";

    public AnimationCurve curve = new();
}
