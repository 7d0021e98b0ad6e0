/*
 * Keeps the named inputs in a list together with an index by name, so a lookup yields a position
 * that callers can also use for arrays kept in the same order. The constructor fills both in step
 * and rejects missing or repeated names. CreateDefault goes through that same constructor and uses
 * Stick for the inputs that have keys for both directions.
 */
namespace Stagio;

/// <summary>The named buttons and axes that scripts read, by name; content replaces the default map.</summary>
public sealed class InputMap
{
    /// <summary>
    /// Maps a name to its position in Axes, so positions stay valid only while that list keeps its
    /// order. Ordinal comparison makes names case-sensitive.
    /// </summary>
    private readonly Dictionary<string, int> indexByName = new(StringComparer.Ordinal);

    public InputMap(IEnumerable<InputAxis> axes)
    {
        foreach (var axis in axes)
        {
            if (string.IsNullOrEmpty(axis.Name))
            {
                throw new ArgumentException("An input in the input map has no name.");
            }

            // Axes.Count is read before the axis is added, so it is the position the axis is about
            // to take: 0 for the first.
            if (!indexByName.TryAdd(axis.Name, Axes.Count))
            {
                throw new ArgumentException($"The input map names \"{axis.Name}\" twice.");
            }

            Axes.Add(axis);
        }
    }

    public List<InputAxis> Axes { get; } = [];

    internal bool TryGetIndex(string name, out int index) => indexByName.TryGetValue(name, out index);

    /// <summary>The map without content: moving, confirming, cancelling and the mouse, which every game reads.</summary>
    public static InputMap CreateDefault() => new(
    [
        Stick("Horizontal", KeyCode.D, KeyCode.A, KeyCode.RightArrow, KeyCode.LeftArrow, AxisSource.LeftStickX),
        Stick("Vertical", KeyCode.W, KeyCode.S, KeyCode.UpArrow, KeyCode.DownArrow, AxisSource.LeftStickY),
        new("Submit", KeyCode.Return, KeyCode.KeypadEnter, KeyCode.Space, KeyCode.JoystickButton0),
        new("Cancel", KeyCode.Escape, KeyCode.JoystickButton1),
        new("Mouse ScrollWheel") { Axis = AxisSource.MouseWheel, Sensitivity = 1f, Dead = 0f },
        new("Mouse X") { Axis = AxisSource.MouseX, Sensitivity = 0.1f, Dead = 0f },
        new("Mouse Y") { Axis = AxisSource.MouseY, Sensitivity = 0.1f, Dead = 0f },
    ]);

    /// <summary>
    /// Passing None for a key leaves that binding out of the list.
    /// </summary>
    private static InputAxis Stick(
        string name, KeyCode positive, KeyCode negative, KeyCode altPositive, KeyCode altNegative, AxisSource axis)
    {
        var entry = new InputAxis { Name = name, Axis = axis };
        foreach (var key in new[] { positive, altPositive })
        {
            if (key != KeyCode.None)
            {
                entry.Positive.Add(key);
            }
        }

        foreach (var key in new[] { negative, altNegative })
        {
            if (key != KeyCode.None)
            {
                entry.Negative.Add(key);
            }
        }

        return entry;
    }
}
