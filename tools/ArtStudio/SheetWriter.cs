using System.Globalization;
using System.Text;

namespace ArtStudio;

/// <summary>
/// Collects the cuts of one picture and writes them as the content loader's <c>NAME.sprites.yaml</c>. Painters
/// give rectangles with a top-left origin, as they paint; the file wants them from the bottom left.
/// </summary>
internal sealed class SheetWriter(int pictureHeight, float pivotX = 0.5f, float pivotY = 0f)
{
    private readonly List<string> lines = [];
    private readonly List<string> notes = [];

    /// <summary>Adds a cut; a pivot given here overrides the sheet's.</summary>
    public void Add(string name, int x, int top, int w, int h, (float X, float Y)? pivot = null)
    {
        int y = pictureHeight - top - h;
        string line = $"  - {{ name: {name}, rect: [{x}, {y}, {w}, {h}]";
        if (pivot is { } p)
        {
            line += $", pivot: [{F(p.X)}, {F(p.Y)}]";
        }

        lines.Add(line + " }");
    }

    /// <summary>A comment line at the head of the file, for whoever places the sprites.</summary>
    public void Note(string text) => notes.Add(text);

    public void Save(string path)
    {
        var text = new StringBuilder();
        foreach (string note in notes)
        {
            text.Append("# ").Append(note).Append('\n');
        }

        text.Append("pixelsPerUnit: 20\n");
        text.Append($"pivot: [{F(pivotX)}, {F(pivotY)}]\n");
        text.Append("sprites:\n");
        foreach (string line in lines)
        {
            text.Append(line).Append('\n');
        }

        File.WriteAllText(path, text.ToString());
    }

    public static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
