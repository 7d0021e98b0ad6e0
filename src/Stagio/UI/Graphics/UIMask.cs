namespace Stagio;

/// <summary>Clips what lies below to the rectangle of the graphic on its object, which it may hide.</summary>
public sealed class UIMask : UIClipper
{
    /// <summary>Whether the mask's own graphic is drawn too.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    internal override bool ShowsGraphic(UIGraphic graphic) => ShowMaskGraphic;
}
