/*
 * Turns a colour value into a Color by way of one packed number, red in the highest byte and alpha
 * in the lowest. TryParse drops surrounding quotes, then reads hex digits after a '#' or looks the
 * text up as a name; anything else returns false with the default colour.
 */
using System.Globalization;

namespace Stagio;

/// <summary>Reads the value of a colour tag: "#rrggbb", "#rrggbbaa" or a colour name.</summary>
public static class RichTextColors
{
    /// <summary>
    /// Keys ignore case, and values use the same red-to-alpha byte order as eight hex digits.
    /// </summary>
    private static Dictionary<string, uint> s_names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = 0x00ffffff,
        ["black"] = 0x000000ff,
        ["blue"] = 0x0000ffff,
        ["brown"] = 0xa52a2aff,
        ["cyan"] = 0x00ffffff,
        ["darkblue"] = 0x0000a0ff,
        ["fuchsia"] = 0xff00ffff,
        ["green"] = 0x008000ff,
        ["grey"] = 0x808080ff,
        ["gray"] = 0x808080ff,
        ["lightblue"] = 0xadd8e6ff,
        ["lime"] = 0x00ff00ff,
        ["magenta"] = 0xff00ffff,
        ["maroon"] = 0x800000ff,
        ["navy"] = 0x000080ff,
        ["olive"] = 0x808000ff,
        ["orange"] = 0xffa500ff,
        ["purple"] = 0x800080ff,
        ["red"] = 0xff0000ff,
        ["silver"] = 0xc0c0c0ff,
        ["teal"] = 0x008080ff,
        ["white"] = 0xffffffff,
        ["yellow"] = 0xffff00ff,
    };

    public static bool TryParse(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        // The length check keeps a lone quote from being sliced as a pair.
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
        {
            value = value[1..^1];
        }

        uint rgba;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if ((hex.Length != 6 && hex.Length != 8)
                || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out rgba))
            {
                return false;
            }

            if (hex.Length == 6)
            {
                // Six digits carry no alpha, so they move up a byte and become opaque: ff8000
                // turns into ff8000ff.
                rgba = (rgba << 8) | 0xff;
            }
        }
        else if (!s_names.TryGetValue(value.ToString(), out rgba))
        {
            return false;
        }

        color = new Color(((rgba >> 24) & 0xff) / 255f, ((rgba >> 16) & 0xff) / 255f, ((rgba >> 8) & 0xff) / 255f,
            (rgba & 0xff) / 255f);
        return true;
    }
}
