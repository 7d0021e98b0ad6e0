namespace Stagio;

/// <summary>How the drawing pass puts a picture into a rectangle of another shape.</summary>
public enum FitMode
{
    /// <summary>Fills the rectangle, changing the picture's proportions.</summary>
    Stretch,

    /// <summary>As large as fits inside, keeping proportions, centred.</summary>
    Fit,

    /// <summary>Covers the whole rectangle, keeping proportions; what sticks out is cut away.</summary>
    Crop,
}
