namespace Stagio;

/// <summary>One key press of the frame as the drawing pass hands it out: the key's name, what it typed, and shift.</summary>
/// <param name="KeyName">The key's name, such as "A", "Alpha1", "Space", "Backspace", "Return" or "KeypadEnter".</param>
/// <param name="Character">The character typed with it, or '\0'.</param>
/// <param name="Shift">Whether shift was held.</param>
public readonly record struct KeyStroke(string KeyName, char Character, bool Shift);
