namespace Stagio;

/// <summary>A camera's stored choice of how transparent objects sort by distance.</summary>
public enum TransparencySortMode
{
    /// <summary>As the projection says: along the view for orthographic cameras, from the eye for perspective.</summary>
    Default,

    /// <summary>By distance from the camera's position.</summary>
    Perspective,

    /// <summary>Along the camera's view direction.</summary>
    Orthographic,
}
