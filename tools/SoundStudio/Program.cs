/*
 * Checks the requested names against a table of makers, then runs the chosen ones one after
 * another, handing each the folder it writes into. The names are checked before a folder is made
 * or a sound rendered, so a mistyped one stops the run with nothing written. Unless --out is
 * given, the content folder is found by climbing from the program's own directory.
 */
namespace SoundStudio;

/// <summary>
/// Synthesises the game's sounds into content/packs and content/sounds: deterministic, from seeds, as 16-bit mono
/// WAV at the mix's 48000 Hz.
/// "soundstudio" makes all; "soundstudio NAME..." makes some; "--out FOLDER" writes below FOLDER instead of content/.
/// </summary>
internal static class Program
{
    // Each maker and the folder under content/ that it writes into.
    private static readonly Dictionary<string, (string Folder, Action<string> Make)> Makers = new()
    {
        ["footsteps"] = (Path.Combine("packs", "footsteps"), FootstepKit.Make),
        ["music"] = (Path.Combine("packs", "music"), Score.Make),
        ["ambience"] = (Path.Combine("packs", "ambience"), Ambiences.Make),
        ["locks"] = (Path.Combine("sounds", "locks"), LockSounds.Make),
        ["rain"] = (Path.Combine("sounds", "weather"), RainSounds.Make),
        ["home"] = (Path.Combine("sounds", "home"), HomeSounds.Make),
        ["tapes"] = (Path.Combine("Speech", "Tape"), HomeSounds.MakeTapes),
        ["closing"] = (Path.Combine("packs", "music"), Closing.Make),
        ["pieces"] = (Path.Combine("packs", "music"), Pieces.Make),
        ["murmurs"] = (Path.Combine("sounds", "speech"), Murmurs.Make),
        ["hills"] = (Path.Combine("sounds", "hills"), HillsSounds.Make),
        ["woodsfire"] = (Path.Combine("sounds", "woods"), WoodsFireSounds.Make),
        ["churchyard"] = (Path.Combine("sounds", "churchyard"), ChurchyardSounds.Make),
    };

    private static int Main(string[] args)
    {
        string? output = null;
        var names = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            // A trailing "--out" with no folder after it fails this test, lands among the names
            // and is then rejected as an unknown maker.
            if (args[i] == "--out" && i + 1 < args.Length)
            {
                output = args[++i];
            }
            else
            {
                names.Add(args[i]);
            }
        }

        // The match is case-sensitive, so "Music" is refused; the first unknown name ends the run
        // with exit code 1.
        foreach (string unknown in names.Where(n => !Makers.ContainsKey(n)))
        {
            Console.Error.WriteLine($"No maker is called '{unknown}'. Makers: {string.Join(", ", Makers.Keys)}.");
            return 1;
        }

        // The search runs only without --out, so with it the tool works outside the repository
        // too.
        string content = output ?? Path.Combine(FindRepository(), "content");
        // Walking the table rather than the names means "rain rain" renders once, and the order
        // typed does not matter.
        foreach (var (name, (folder, make)) in Makers)
        {
            if (names.Count == 0 || names.Contains(name))
            {
                string path = Path.Combine(content, folder);
                Directory.CreateDirectory(path);
                make(path);
            }
        }

        return 0;
    }

    private static string FindRepository()
    {
        // Parent is null at the drive's root, which ends the climb and leads to the exception.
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
