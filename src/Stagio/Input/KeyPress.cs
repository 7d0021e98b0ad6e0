namespace Stagio;

/// <summary>One key press of this frame, as the drawing pass reads it: key, typed character (or '\0') and shift.</summary>
public readonly record struct KeyPress(KeyCode Key, char Character, bool Shift);
