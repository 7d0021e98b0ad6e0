using System.Text;

namespace Stagio;

/// <summary>A text file of the content folder, such as a table, read whole as UTF-8.</summary>
public sealed class TextAsset : Asset
{
    public TextAsset()
    {
    }

    public TextAsset(string text) => Text = text;

    /// <summary>The file's text, without a byte-order mark.</summary>
    public string Text { get; private set; } = "";

    [BeforeFirstScene]
    private static void RegisterImporter() => ResourceImporters.Register(".csv", Import, typeof(TextAsset));

    private static IReadOnlyList<StagioObject> Import(ResourceSource source)
    {
        string text = new UTF8Encoding(false).GetString(source.Bytes);
        return [new TextAsset(text.TrimStart('\uFEFF')) { Name = source.Name }];
    }
}
