namespace SoundStudio;

/// <summary>
/// Synthesises the game's sounds into content/packs: deterministic, from seeds, as 16-bit mono WAV at 22050 Hz.
/// "soundstudio" makes all; "soundstudio NAME..." makes some.
/// </summary>
internal static class Program
{
    private static readonly Dictionary<string, Action<string>> Makers = new()
    {
        ["footsteps"] = packs => FootstepKit.Make(Path.Combine(packs, "footsteps")),
        ["music"] = packs => Score.Make(Path.Combine(packs, "music")),
        ["ambience"] = packs => Nightfall.Make(Path.Combine(packs, "ambience")),
    };

    private static int Main(string[] args)
    {
        foreach (string unknown in args.Where(n => !Makers.ContainsKey(n)))
        {
            Console.Error.WriteLine($"No maker is called '{unknown}'. Makers: {string.Join(", ", Makers.Keys)}.");
            return 1;
        }

        string packs = Path.Combine(FindRepository(), "content", "packs");
        foreach (var (name, make) in Makers)
        {
            if (args.Length == 0 || args.Contains(name))
            {
                Directory.CreateDirectory(Path.Combine(packs, name));
                make(packs);
            }
        }

        return 0;
    }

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
