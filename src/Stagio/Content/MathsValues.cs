using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Stagio;

/// <summary>
/// The short forms of the maths types: vectors as [x, y, z] or [x, y], rectangles as [x, y, width, height],
/// colours as [r, g, b, a], [r, g, b] or "#rrggbb[aa]", rotations as Euler degrees [x, y, z] (or the four
/// components), keys as [time, value, in, out] and curves as a list of keys. Their long form, a mapping of fields
/// ({ x: 1, y: 2 }), is read as an ordinary record.
/// </summary>
internal static class MathsValues
{
    public static bool TryRead(ContentBinder binder, YamlNode node, Type type, out object? value)
    {
        value = null;
        if (type == typeof(Color) || type == typeof(Color32))
        {
            if (node is YamlScalarNode scalar)
            {
                value = FromHex(binder, node, type, scalar.Value ?? "");
                return true;
            }
        }

        if (node is not YamlSequenceNode list)
        {
            return false;
        }

        if (type == typeof(AnimationCurve))
        {
            value = new AnimationCurve(list.Children.Select(k => (Keyframe)binder.Read(k, typeof(Keyframe))!).ToArray());
            return true;
        }

        value = type switch
        {
            _ when type == typeof(Vector2) => Floats(2, 2, f => new Vector2(f[0], f[1])),
            _ when type == typeof(Vector3) => Floats(2, 3, f => new Vector3(f[0], f[1], At(f, 2))),
            _ when type == typeof(Vector4) => Floats(2, 4, f => new Vector4(f[0], f[1], At(f, 2), At(f, 3))),
            _ when type == typeof(Vector2Int) => Ints(2, 2, i => new Vector2Int(i[0], i[1])),
            _ when type == typeof(Vector3Int) => Ints(2, 3, i => new Vector3Int(i[0], i[1], i.Length > 2 ? i[2] : 0)),
            _ when type == typeof(Rect) => Floats(4, 4, f => new Rect(f[0], f[1], f[2], f[3])),
            _ when type == typeof(RectInt) => Ints(4, 4, i => new RectInt(i[0], i[1], i[2], i[3])),
            _ when type == typeof(Color) => Floats(3, 4, f => new Color(f[0], f[1], f[2], f.Length > 3 ? f[3] : 1)),
            _ when type == typeof(Color32) => Ints(3, 4, i => new Color32(Byte(i[0]), Byte(i[1]), Byte(i[2]),
                i.Length > 3 ? Byte(i[3]) : (byte)255)),
            _ when type == typeof(Quaternion) => Floats(3, 4, f => f.Length == 3
                ? Quaternion.Euler(f[0], f[1], f[2])
                : new Quaternion(f[0], f[1], f[2], f[3])),
            _ when type == typeof(Keyframe) => Floats(2, 4, f => new Keyframe(f[0], f[1], At(f, 2), At(f, 3))),
            _ => null,
        };
        return value is not null;

        object Floats(int min, int max, Func<float[], object> make) => make(binder.ReadFloats(list, min, max, $"a {type.Name}"));

        object Ints(int min, int max, Func<int[], object> make) =>
            make(binder.ReadFloats(list, min, max, $"a {type.Name}").Select(f => Whole(f)).ToArray());

        int Whole(float f) => f == MathF.Floor(f) && f is >= int.MinValue and <= int.MaxValue
            ? (int)f
            : throw binder.Error(list, $"a {type.Name} takes whole numbers, not {f.ToString(CultureInfo.InvariantCulture)}.");

        byte Byte(int i) => i is >= 0 and <= 255
            ? (byte)i
            : throw binder.Error(list, $"a {type.Name} takes numbers from 0 to 255, not {i}.");
    }

    private static float At(float[] numbers, int index) => index < numbers.Length ? numbers[index] : 0;

    private static object FromHex(ContentBinder binder, YamlNode at, Type type, string text)
    {
        if (text.Length == 0)
        {
            // An unquoted #rrggbb starts a comment, which leaves the value empty.
            throw binder.Error(at, "expected a colour; write it in quotes (\"#rrggbb\") or as [r, g, b, a].");
        }

        string hex = text.StartsWith('#') ? text[1..] : "";
        if (hex.Length is not (6 or 8) || !hex.All(char.IsAsciiHexDigit))
        {
            throw binder.Error(at, $"expected a colour as \"#rrggbb\", \"#rrggbbaa\" or [r, g, b, a], not '{text}'.");
        }

        byte[] bytes = [0, 0, 0, 255];
        for (int i = 0; i < hex.Length / 2; i++)
        {
            bytes[i] = byte.Parse(hex.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        }

        var color32 = new Color32(bytes[0], bytes[1], bytes[2], bytes[3]);
        return type == typeof(Color32)
            ? color32
            : new Color(bytes[0] / 255f, bytes[1] / 255f, bytes[2] / 255f, bytes[3] / 255f);
    }
}
