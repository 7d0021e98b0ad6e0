/*
 * Converts single YAML nodes into .NET values for the binder. TryReadSimple picks a reader by the
 * target type, and the readers for numbers, layers and lists of floats can also be called
 * directly. Numbers are parsed with the invariant culture, so content reads alike on every
 * machine. Text that does not fit its type throws an error made from the node at fault, with a
 * suggestion where a name was expected.
 */
using System.Globalization;
using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Stagio;

/// <summary>Texts, numbers, flags, enums and the small numeric structs (vectors, colours, rectangles).</summary>
internal sealed partial class ContentBinder
{
    [ProcessWide]
    private static readonly Type[] numericTypes =
    [
        typeof(byte), typeof(sbyte), typeof(short), typeof(ushort), typeof(int), typeof(uint), typeof(long),
        typeof(ulong), typeof(float), typeof(double), typeof(decimal),
    ];

    /// <summary>
    /// False means that the type is not handled here, not that the node is bad: a wrong text for a
    /// handled type throws instead.
    /// </summary>
    private bool TryReadSimple(YamlNode node, Type type, out object? value)
    {
        value = null;
        if (type == typeof(string))
        {
            // Of the branches in this method, this one alone tests for a null node and turns it
            // into a null value.
            value = IsNull(node) ? null : ScalarText(node, "a text");
            return true;
        }

        if (type == typeof(bool))
        {
            value = ReadBool(node);
            return true;
        }

        if (type == typeof(char))
        {
            string text = ScalarText(node, "a character");
            // Length counts UTF-16 units, so a character that needs a surrogate pair is refused. A
            // digit gives the character itself: 7 becomes '7', not code 7.
            value = text.Length == 1 ? text[0] : throw Error(node, $"expected one character, not '{text}'.");
            return true;
        }

        // The match is on the exact type, so an enum does not pass as its underlying integer and
        // reaches its own branch.
        if (Array.IndexOf(numericTypes, type) >= 0)
        {
            value = ReadNumber(node, type);
            return true;
        }

        if (type.IsEnum)
        {
            value = ReadEnum(node, type);
            return true;
        }

        if (type == typeof(LayerMask))
        {
            value = ReadLayerMask(node);
            return true;
        }

        if (MathsValues.TryRead(this, node, type, out value))
        {
            return true;
        }

        return false;
    }

    private bool ReadBool(YamlNode node)
    {
        string text = ScalarText(node, "true or false");
        return text.ToLowerInvariant() switch
        {
            "true" or "yes" or "on" => true,
            "false" or "no" or "off" => false,
            _ => throw Error(node, $"expected true or false, not '{text}'."),
        };
    }

    /// <summary>A number of the given numeric type; decimals in invariant form, whole numbers also as 0x hex.</summary>
    public object ReadNumber(YamlNode node, Type type)
    {
        string text = ScalarText(node, $"a number ({TypeWord(type)})");
        if (type == typeof(float) || type == typeof(double))
        {
            // double.Parse does not know these YAML spellings, so they are matched first. Decimal
            // has no such values and is left out, so there they end as a format error.
            double? special = text.ToLowerInvariant() switch
            {
                ".inf" or "+.inf" => double.PositiveInfinity,
                "-.inf" => double.NegativeInfinity,
                ".nan" => double.NaN,
                _ => null,
            };
            if (special is double s)
            {
                // The cast to object keeps the float boxed as a float. Without it the conditional
                // would widen both sides to double, and the unboxing in ReadFloats would throw.
                return type == typeof(float) ? (object)(float)s : s;
            }
        }

        try
        {
            if (type == typeof(decimal))
            {
                return decimal.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
            }

            if (type == typeof(float) || type == typeof(double))
            {
                // This style takes exponents but no thousands separators: 1e3 is 1000, while 1,000
                // is refused.
                double real = double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
                return type == typeof(float) ? (object)(float)real : real;
            }

            // The prefix is cut off because the hex style does not accept it: 0x1F is parsed as 1F
            // and gives 31. A sign before the prefix misses this test and fails as a decimal
            // number.
            long whole = text.StartsWith("0x", StringComparison.OrdinalIgnoreCase)
                ? long.Parse(text[2..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture)
                : long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
            // Narrows to the exact type and checks its range: 300 for a byte overflows here and is
            // reported below as out of range.
            return Convert.ChangeType(whole, type, CultureInfo.InvariantCulture);
        }
        catch (FormatException)
        {
            string kind = type == typeof(float) || type == typeof(double) || type == typeof(decimal)
                ? "a number" : "a whole number";
            throw Error(node, $"expected {kind}, not '{text}'.");
        }
        catch (OverflowException)
        {
            throw Error(node, $"{text} is out of range for {TypeWord(type)}.");
        }
    }

    private object ReadEnum(YamlNode node, Type type)
    {
        if (type.IsDefined(typeof(FlagsAttribute)))
        {
            // Each name travels with its node, so that an error in a list points at the faulty
            // item. A single text may separate names with commas or bars.
            IEnumerable<(YamlNode At, string Name)> parts = node is YamlSequenceNode sequence
                ? sequence.Children.Select(c => (c, ScalarText(c, $"a member of {TypeWord(type)}")))
                : ScalarText(node, $"a member of {TypeWord(type)}")
                    .Split([',', '|'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                    .Select(p => (node, p));
            ulong bits = 0;
            foreach ((YamlNode at, string name) in parts)
            {
                // Members are joined by OR: those worth 1 and 4 give 5. An empty list leaves 0.
                bits |= Convert.ToUInt64(EnumMember(at, type, name), CultureInfo.InvariantCulture);
            }

            return Enum.ToObject(type, bits);
        }

        return EnumMember(node, type, ScalarText(node, $"a member of {TypeWord(type)}"));
    }

    private object EnumMember(YamlNode at, Type type, string name)
    {
        // An exact match wins; otherwise case is ignored, but only if that leaves a single
        // candidate. With members On and ON, the text "on" is refused rather than guessed. Numbers
        // are refused too, as only names are compared.
        string[] names = Enum.GetNames(type);
        string? match = names.FirstOrDefault(n => n == name);
        if (match is null)
        {
            string[] loose = names.Where(n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase)).ToArray();
            match = loose.Length == 1 ? loose[0] : null;
        }

        return match is not null
            ? Enum.Parse(type, match)
            : throw Error(at, $"{TypeWord(type)} has no member '{name}'" + NameSuggestion.DidYouMean(name, names) + ".");
    }

    /// <summary>The numbers of a flow list such as [1, 2, 3], each read as a float.</summary>
    public float[] ReadFloats(YamlSequenceNode sequence, int min, int max, string what)
    {
        if (sequence.Children.Count < min || sequence.Children.Count > max)
        {
            string count = min == max ? $"{min}" : $"{min} to {max}";
            throw Error(sequence, $"{what} takes {count} numbers, not {sequence.Children.Count}.");
        }

        // ReadNumber returns a boxed float for this type, which the cast needs, and reports a bad
        // number at its own item.
        return sequence.Children.Select(c => (float)ReadNumber(c, typeof(float))).ToArray();
    }

    /// <summary>A layer by its name or its number.</summary>
    public int ReadLayer(YamlNode value)
    {
        string text = ScalarText(value, "a layer's name or number");
        // A number is tried before a name, so a layer whose name is a whole number cannot be
        // reached by that name. The range matters to ReadLayerMask, where a shift by 32 would wrap
        // round to layer 0.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
        {
            return number is >= 0 and < 32 ? number : throw Error(value, $"a layer is 0 to 31, not {number}.");
        }

        int layer = LayerMask.NameToLayer(text);
        if (layer >= 0)
        {
            return layer;
        }

        // Slots without a name are skipped, so that an empty name is not suggested.
        IEnumerable<string> names = Enumerable.Range(0, 32).Select(LayerMask.LayerToName).Where(n => n.Length > 0);
        throw Error(value, $"there is no layer '{text}'" + NameSuggestion.DidYouMean(text, names) + ".");
    }

    /// <summary>A mask as a list of layer names (or numbers), "Everything", "Nothing", or its bits as a number.</summary>
    private LayerMask ReadLayerMask(YamlNode node)
    {
        if (node is YamlSequenceNode list)
        {
            int bits = 0;
            foreach (YamlNode item in list.Children)
            {
                // Layers 0 and 3 give 1 + 8 = 9; naming a layer twice changes nothing, and an
                // empty list gives a mask of 0.
                bits |= 1 << ReadLayer(item);
            }

            return new LayerMask(bits);
        }

        string text = ScalarText(node, "a list of layer names");
        // A number outside a list is the mask itself: 9 means layers 0 and 3, whereas [9] means
        // layer 9. The two words must match in case, and a lone layer name fails as a number, so
        // it has to stand in a list.
        return text switch
        {
            "Everything" => LayerMask.Everything,
            "Nothing" => LayerMask.Nothing,
            _ => new LayerMask((int)ReadNumber(node, typeof(int))),
        };
    }
}
