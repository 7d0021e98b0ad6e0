namespace Stagio;

/// <summary>How an image fills its rectangle.</summary>
public enum UIImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Corners kept at their size, edges and middle stretched (the sprite's border).</summary>
    Sliced,

    /// <summary>Only a part of the sprite shown, from one side (<see cref="UIImage.FillAmount"/>).</summary>
    Filled,
}
