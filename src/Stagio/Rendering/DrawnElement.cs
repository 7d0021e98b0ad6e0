namespace Stagio;

/// <summary>One thing a frame drew (see <see cref="DrawLog"/>).</summary>
/// <param name="Kind">A text, or a picture (an image, a texture, a filled rectangle).</param>
/// <param name="Rect">Where it lies on the picture it was drawn on, in that picture's pixels, origin top left: the
/// glyphs' extent for a text.</param>
/// <param name="Clip">The part of that picture it could show in (the camera's viewport, masks and groups).</param>
/// <param name="Camera">The camera that drew it into its picture; none for the drawing pass on the window.</param>
/// <param name="Source">What drew it: a canvas's graphic, or the owner that the drawing pass named
/// (<see cref="Paint.Owner"/>).</param>
/// <param name="Text">The text drawn, for a text.</param>
/// <param name="Alpha">How opaque it was drawn, 0 to 1.</param>
/// <param name="Control">Whether the drawing pass drew it as a control (a button or a field).</param>
public readonly record struct DrawnElement(DrawnKind Kind, Rect Rect, Rect Clip, Camera? Camera, object? Source,
    string? Text, float Alpha, bool Control);
