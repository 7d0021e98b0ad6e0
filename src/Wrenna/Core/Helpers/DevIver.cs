using System.Text;
namespace QM;

/// <summary>The framework's shared static helpers.</summary>
public static partial class DevIver
{
    private static References? references;

    /// <summary>The suffix the engine gives clip copies that are queued to play.</summary>
    public const string queuedCloneAnimSuffix = " - Queued Clone";

    /// <summary>
    /// The references asset, loaded from the resources on first use. When it or a manager it names cannot be read,
    /// the game stops with that fault: without its settings nothing of the framework would work.
    /// </summary>
    public static References? GetReferences()
    {
        if (references == null && ContentFaults.Stopping is null)
        {
            references = Resources.Load<References>(Resource.references, out ContentException? fault);
            if (fault is not null)
            {
                ContentFaults.StopStart(fault);
            }
        }

        return references == null ? null : references;
    }

    /// <summary>A resource's name without its first folder ("Folder/Name" gives "Name"), when a "/" follows its
    /// first character.</summary>
    public static string GetName(string resourceName)
    {
        bool hasFolder = resourceName.Length > 1 && resourceName.IndexOf('/', 1) > 0;
        return hasFolder ? resourceName[(resourceName.IndexOf('/', StringComparison.Ordinal) + 1)..] : resourceName;
    }

    /// <summary>The name itself when no scene object has it; else the first free of the name followed by 2 to 19.
    /// </summary>
    public static string UniqueName(string name)
    {
        if (SceneObject.Find(name) == null)
        {
            return name;
        }

        for (int i = 2; i < 20; i++)
        {
            string candidate = name + i.ToString(CultureInfo.InvariantCulture);
            if (SceneObject.Find(candidate) == null)
            {
                return candidate;
            }
        }

        return name + "19";
    }

    /// <summary>Escapes a text for a save: "*" as "*STAR*", "|" as "*PIPE*" and ":" as "*COLON*", so that a text
    /// that holds an escape itself comes back as it was.</summary>
    public static string PrepareStringForSaving(string? text) =>
        (text ?? "").Replace("*", StarEscape, StringComparison.Ordinal)
            .Replace("|", PipeEscape, StringComparison.Ordinal).Replace(":", ColonEscape, StringComparison.Ordinal);

    /// <summary>The reverse of <see cref="PrepareStringForSaving"/>, read from left to right. Saves written before
    /// "*" was escaped read as they did: a "*" that starts no escape stays as it is.</summary>
    public static string PrepareStringForLoading(string? text)
    {
        text ??= "";
        if (!text.Contains('*', StringComparison.Ordinal))
        {
            return text;
        }

        var result = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            ReadOnlySpan<char> rest = text.AsSpan(i);
            (string escape, char plain) = rest.StartsWith(StarEscape, StringComparison.Ordinal) ? (StarEscape, '*')
                : rest.StartsWith(PipeEscape, StringComparison.Ordinal) ? (PipeEscape, '|')
                : rest.StartsWith(ColonEscape, StringComparison.Ordinal) ? (ColonEscape, ':')
                : ("", text[i]);
            result.Append(plain);
            i += Math.Max(0, escape.Length - 1);
        }

        return result.ToString();
    }

    private const string StarEscape = "*STAR*";
    private const string PipeEscape = "*PIPE*";
    private const string ColonEscape = "*COLON*";

    /// <summary>Joins two texts in the reading order of a language.</summary>
    public static string CombineLanguageString(string? string1, string? string2, int languageIndex,
        bool separateWithSpace = true)
    {
        if (string.IsNullOrEmpty(string1))
        {
            return string2 ?? "";
        }

        if (string.IsNullOrEmpty(string2))
        {
            return string1;
        }

        string space = separateWithSpace ? " " : "";
        RuntimeLanguages? languages = ZovuDededoz.runtimeLanguages;
        bool rightToLeft = languages != null && languages.LanguageReadsRightToLeft(languageIndex);
        return rightToLeft ? string2 + space + string1 : string1 + space + string2;
    }
}
