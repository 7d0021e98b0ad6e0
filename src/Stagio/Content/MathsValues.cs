using System.Globalization;
using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Stagio;

/// <summary>
/// The short forms of the numeric structs: vectors as [x, y, z] or [x, y], rectangles as [x, y, width, height],
/// colours as [r, g, b, a], [r, g, b] or "#rrggbb[aa]", rotations as Euler degrees [x, y, z]. Their long form, a
/// mapping of fields ({ x: 1, y: 2 }), is an ordinary record.
/// </summary>
internal static class MathsValues
{
    public static bool TryRead(ContentBinder binder, YamlNode node, Type type, out object? value)
    {
        value = null;
        if (!type.IsValueType || type.IsPrimitive || type.Namespace != nameof(Stagio))
        {
            return false;
        }

        bool isColor = type.Name is "Color" or "Color32";
        if (isColor && node is YamlScalarNode { Value: { } text })
        {
            value = FromHex(binder, node, type, text);
            return true;
        }

        if (node is not YamlSequenceNode sequence)
        {
            return false;
        }

        FieldInfo[] fields = ContentBinder.NumericFields(type);
        if (fields.Length < 2 || fields.Any(f => !ContentBinder.IsNumeric(f.FieldType)))
        {
            return false;
        }

        if (type.Name == "Quaternion" && sequence.Children.Count == 3)
        {
            float[] euler = binder.ReadFloats(sequence, 3, 3, "a rotation");
            MethodInfo? make = type.GetMethod("Euler", [typeof(float), typeof(float), typeof(float)]);
            if (make is not null)
            {
                value = make.Invoke(null, [euler[0], euler[1], euler[2]]);
                return true;
            }
        }

        int min = isColor ? 3 : Math.Min(2, fields.Length);
        float[] numbers = binder.ReadFloats(sequence, min, fields.Length, $"a {type.Name}");
        object boxed = Activator.CreateInstance(type)!;
        for (int i = 0; i < fields.Length; i++)
        {
            double number = i < numbers.Length ? numbers[i] : isColor ? FullAlpha(type) : 0;
            fields[i].SetValue(boxed, ToField(binder, sequence, fields[i].FieldType, number));
        }

        value = boxed;
        return true;
    }

    private static double FullAlpha(Type colorType) => colorType.Name == "Color32" ? 255 : 1;

    private static object ToField(ContentBinder binder, YamlNode at, Type fieldType, double number)
    {
        try
        {
            bool whole = fieldType != typeof(float) && fieldType != typeof(double) && fieldType != typeof(decimal);
            if (whole && number != Math.Floor(number))
            {
                throw binder.Error(at, $"expected whole numbers here, not {number.ToString(CultureInfo.InvariantCulture)}.");
            }

            return Convert.ChangeType(number, fieldType, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw binder.Error(at, $"{number.ToString(CultureInfo.InvariantCulture)} is out of range for "
                + $"{fieldType.Name}.");
        }
    }

    private static object FromHex(ContentBinder binder, YamlNode at, Type type, string text)
    {
        string hex = text.StartsWith('#') ? text[1..] : "";
        if (hex.Length is not (6 or 8) || !hex.All(char.IsAsciiHexDigit))
        {
            throw binder.Error(at, $"expected a colour as \"#rrggbb\", \"#rrggbbaa\" or [r, g, b, a], not '{text}'.");
        }

        var bytes = new byte[4] { 0, 0, 0, 255 };
        for (int i = 0; i < hex.Length / 2; i++)
        {
            bytes[i] = byte.Parse(hex.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        }

        object boxed = Activator.CreateInstance(type)!;
        FieldInfo[] fields = ContentBinder.NumericFields(type);
        for (int i = 0; i < Math.Min(4, fields.Length); i++)
        {
            double channel = type.Name == "Color32" ? bytes[i] : bytes[i] / 255.0;
            fields[i].SetValue(boxed, Convert.ChangeType(channel, fields[i].FieldType, CultureInfo.InvariantCulture));
        }

        return boxed;
    }
}
