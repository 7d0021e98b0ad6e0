using System.Globalization;
using System.Text;

namespace Stagio;

/// <summary>
/// Reads and writes the engine's own small JSON files (the preferences, the pixel font's metrics) without a JSON
/// library, whose code and types would otherwise load at every start for a few hundred bytes of text.
/// </summary>
/// <remarks>
/// Reading is strict JSON: no comments, no trailing commas, white space only between tokens, no name twice in one
/// object. An object reads as a <see cref="Dictionary{TKey,TValue}"/> of string to value in the file's order, an
/// array as a <see cref="List{T}"/>, a string as a string, a number as a <see cref="Number"/>, true and false as a
/// bool and null as null. Writing escapes as the usual web-safe JSON writers do: every character outside printable
/// ASCII and the characters <c>" &amp; ' + &lt; &gt; `</c> as <c>\uXXXX</c>, with the short forms for the backslash
/// and the usual control characters.
/// </remarks>
internal static class JsonText
{
    /// <summary>A number as it is written in the file.</summary>
    public sealed record Number(string Text)
    {
        /// <summary>The number as an int, when it is written as a whole number (no fraction, no exponent) that fits.</summary>
        public bool TryGetInt32(out int value)
        {
            value = 0;
            return !Text.AsSpan().ContainsAny('.', 'e', 'E')
                && int.TryParse(Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
        }
    }

    /// <summary>The value a JSON text holds; a <see cref="FormatException"/> when it is not JSON.</summary>
    public static object? Parse(string text)
    {
        var reader = new Reader(text);
        reader.SkipSpace();
        object? value = reader.Value();
        reader.SkipSpace();
        if (!reader.AtEnd)
        {
            throw reader.Error("there is more after the value");
        }

        return value;
    }

    /// <summary>An object of strings and integers, indented by two spaces, a name and its value to a line.</summary>
    public static string WriteObject(IEnumerable<KeyValuePair<string, object>> members)
    {
        var text = new StringBuilder();
        text.Append('{');
        bool first = true;
        foreach ((string name, object value) in members)
        {
            text.Append(first ? "" : ",").Append(Environment.NewLine).Append("  ");
            first = false;
            AppendString(text, name);
            text.Append(": ");
            if (value is int number)
            {
                text.Append(number.ToString(CultureInfo.InvariantCulture));
            }
            else
            {
                AppendString(text, (string)value);
            }
        }

        if (!first)
        {
            text.Append(Environment.NewLine);
        }

        return text.Append('}').ToString();
    }

    private static void AppendString(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (char c in value)
        {
            switch (c)
            {
                case '\\':
                    text.Append(@"\\");
                    break;
                case '\n':
                    text.Append(@"\n");
                    break;
                case '\r':
                    text.Append(@"\r");
                    break;
                case '\t':
                    text.Append(@"\t");
                    break;
                case '\b':
                    text.Append(@"\b");
                    break;
                case '\f':
                    text.Append(@"\f");
                    break;
                case >= ' ' and <= '~' and not ('"' or '&' or '\'' or '+' or '<' or '>' or '`'):
                    text.Append(c);
                    break;
                default:
                    text.Append(@"\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    break;
            }
        }

        text.Append('"');
    }

    private sealed class Reader(string text)
    {
        // Far deeper than any file of the engine's; a deeper one is taken for damaged rather than read.
        private const int MaxDepth = 64;

        private int at;
        private int depth;

        public bool AtEnd => at == text.Length;

        public FormatException Error(string cause) => new($"Not JSON at character {at + 1}: {cause}.");

        public void SkipSpace()
        {
            while (at < text.Length && text[at] is ' ' or '\t' or '\n' or '\r')
            {
                at++;
            }
        }

        public object? Value()
        {
            if (AtEnd)
            {
                throw Error("a value is missing");
            }

            switch (text[at])
            {
                case '{':
                    return Object();
                case '[':
                    return Array();
                case '"':
                    return String();
                case 't':
                    Word("true");
                    return true;
                case 'f':
                    Word("false");
                    return false;
                case 'n':
                    Word("null");
                    return null;
                default:
                    return Number();
            }
        }

        private Dictionary<string, object?> Object()
        {
            Enter();
            var members = new Dictionary<string, object?>(StringComparer.Ordinal);
            at++;
            SkipSpace();
            if (Take('}'))
            {
                depth--;
                return members;
            }

            while (true)
            {
                SkipSpace();
                if (AtEnd || text[at] != '"')
                {
                    throw Error("a name in quotes is missing");
                }

                string name = String();
                SkipSpace();
                Expect(':');
                SkipSpace();
                if (!members.TryAdd(name, Value()))
                {
                    throw Error($"the name \"{name}\" is given twice");
                }

                SkipSpace();
                if (Take('}'))
                {
                    depth--;
                    return members;
                }

                Expect(',');
            }
        }

        private List<object?> Array()
        {
            Enter();
            var items = new List<object?>();
            at++;
            SkipSpace();
            if (Take(']'))
            {
                depth--;
                return items;
            }

            while (true)
            {
                SkipSpace();
                items.Add(Value());
                SkipSpace();
                if (Take(']'))
                {
                    depth--;
                    return items;
                }

                Expect(',');
            }
        }

        private string String()
        {
            at++;
            var value = new StringBuilder();
            while (true)
            {
                if (AtEnd)
                {
                    throw Error("a string is not closed");
                }

                char c = text[at++];
                if (c == '"')
                {
                    return value.ToString();
                }

                if (c < ' ')
                {
                    throw Error("a control character stands in a string unescaped");
                }

                if (c != '\\')
                {
                    value.Append(c);
                    continue;
                }

                if (AtEnd)
                {
                    throw Error("a string is not closed");
                }

                char escaped = text[at++];
                switch (escaped)
                {
                    case '"' or '\\' or '/':
                        value.Append(escaped);
                        break;
                    case 'b':
                        value.Append('\b');
                        break;
                    case 'f':
                        value.Append('\f');
                        break;
                    case 'n':
                        value.Append('\n');
                        break;
                    case 'r':
                        value.Append('\r');
                        break;
                    case 't':
                        value.Append('\t');
                        break;
                    case 'u' when at + 4 <= text.Length && int.TryParse(text.AsSpan(at, 4), NumberStyles.AllowHexSpecifier,
                        CultureInfo.InvariantCulture, out int code):
                        value.Append((char)code);
                        at += 4;
                        break;
                    default:
                        at--;
                        throw Error($"'\\{escaped}' is no escape");
                }
            }
        }

        private Number Number()
        {
            int start = at;
            Take('-');
            if (Take('0'))
            {
            }
            else if (!Digits())
            {
                throw Error("a value is expected");
            }

            if (Take('.') && !Digits())
            {
                throw Error("a fraction has no digits");
            }

            if (Take('e') || Take('E'))
            {
                if (!Take('+'))
                {
                    Take('-');
                }

                if (!Digits())
                {
                    throw Error("an exponent has no digits");
                }
            }

            return new Number(text[start..at]);
        }

        private bool Digits()
        {
            int start = at;
            while (at < text.Length && char.IsAsciiDigit(text[at]))
            {
                at++;
            }

            return at > start;
        }

        private void Word(string word)
        {
            if (string.CompareOrdinal(text, at, word, 0, word.Length) != 0)
            {
                throw Error("a value is expected");
            }

            at += word.Length;
        }

        private void Enter()
        {
            if (++depth > MaxDepth)
            {
                throw Error("the values nest too deeply");
            }
        }

        private bool Take(char c)
        {
            if (at < text.Length && text[at] == c)
            {
                at++;
                return true;
            }

            return false;
        }

        private void Expect(char c)
        {
            if (!Take(c))
            {
                throw Error($"'{c}' is expected");
            }
        }
    }
}
