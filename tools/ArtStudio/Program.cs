/*
 * Runs the painters chosen on the command line against one shared Studio. Main sorts the arguments
 * into options and painter names, finds the repository root, makes the art folder, then walks the
 * Painters table. It returns 0 on success and 1 when a name isn't in the table.
 */
namespace ArtStudio;

/// <summary>
/// Paints the game's pictures into content/art: deterministic, from seeds, with one palette. "artstudio" paints all;
/// "artstudio NAME..." paints some; "--preview FOLDER" also writes enlarged copies to look at; "--out FOLDER" paints
/// into FOLDER/art instead of content/art (the check that the committed pictures are still what the code paints).
/// </summary>
internal static class Program
{
    /// <summary>
    /// The keys are the names accepted on the command line, matched case-sensitively. A painter
    /// needs an entry here to be run, by name or as part of a full run.
    /// </summary>
    private static readonly Dictionary<string, Action<Studio>> Painters = new()
    {
        ["style"] = StyleSheet.Paint,
        ["graveyard"] = Graveyard.Paint,
        ["vestry"] = Vestry.Paint,
        ["wrenna"] = Characters.PaintWrenna,
        ["sexton"] = Characters.PaintSexton,
        ["erica"] = Characters.PaintErica,
        ["interface"] = Interface.Paint,
        ["highlights"] = Highlights.Paint,
        ["bag"] = Bag.Paint,
        ["notebook"] = NotebookArt.Paint,
        ["titles"] = Titles.Paint,
        ["locks"] = Locks.Paint,
        ["travel"] = TravelMap.Paint,
        ["weather"] = Weather.Paint,
        ["home"] = VaskHome.Paint,
        ["town"] = Town.Paint,
        ["churchyard"] = Churchyard.Paint,
        ["church"] = Church.Paint,
        ["woods"] = Woods.Paint,
        ["woodsfire"] = WoodsFire.Paint,
        ["peak"] = Peak.Paint,
        ["credits"] = Credits.Paint,
        ["lookout"] = Lookout.Paint,
        ["storage"] = Storage.Paint,
        ["bikes"] = Bikes.Paint,
        ["stones"] = LooseStones.Paint,
    };

    private static int Main(string[] args)
    {
        string? preview = null;
        string? output = null;
        var names = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            // An option given last, with no value after it, falls through to the names and is
            // reported as an unknown painter.
            if (args[i] == "--preview" && i + 1 < args.Length)
            {
                preview = args[++i];
                Directory.CreateDirectory(preview);
            }
            else if (args[i] == "--out" && i + 1 < args.Length)
            {
                output = args[++i];
            }
            else
            {
                names.Add(args[i]);
            }
        }

        var studio = new Studio(FindRepository(), preview, output);
        Directory.CreateDirectory(studio.ArtFolder);
        // Walks the table rather than the arguments, so a name given twice paints once and
        // argument order has no effect.
        foreach (var (name, paint) in Painters)
        {
            if (names.Count == 0 || names.Contains(name))
            {
                paint(studio);
            }
        }

        // Checked after painting: known names are already painted when an unknown one ends the run
        // with 1, and the first unknown is the one reported.
        foreach (string unknown in names.Where(n => !Painters.ContainsKey(n)))
        {
            Console.Error.WriteLine($"No painter is called '{unknown}'. Painters: {string.Join(", ", Painters.Keys)}.");
            return 1;
        }

        return 0;
    }

    /// <summary>
    /// Climbs from the program's own folder, not the working directory, until a folder holds
    /// Wrenna.slnx. Parent is null above the drive's root, which ends the loop and leads to the
    /// exception.
    /// </summary>
    private static string FindRepository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Wrenna.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("Run the studio from inside the repository.");
    }
}
