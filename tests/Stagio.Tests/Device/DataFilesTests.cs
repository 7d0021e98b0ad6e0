using System.Diagnostics;

namespace Stagio.Tests;

/// <summary>The data folder as a player's machine may hold it: links planted in it, pipes, folders and huge files in
/// place of its files, a full disk and the leftovers of a kill.</summary>
public sealed class DataFilesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wrenna-data-").FullName;
    private readonly string outside = Directory.CreateTempSubdirectory("wrenna-away-").FullName;

    public DataFilesTests()
    {
        DataFolder.Use(folder);
        File.WriteAllText(Victim, "kept-away");
    }

    private string Victim => Path.Combine(outside, "victim.txt");

    public void Dispose()
    {
        DataFiles.FullDisk = null;
        DataFolder.Use(null);
        Directory.Delete(folder, recursive: true);
        Directory.Delete(outside, recursive: true);
    }

    public static TheoryData<string, DataFileProblem?> BadPlaces => new()
    {
        { "a link out", DataFileProblem.LinkOut },
        { "a dangling link out", DataFileProblem.LinkOut },
        { "a looping link", DataFileProblem.LinkOut },
        { "a linked folder out", DataFileProblem.LinkOut },
        { "a pipe", DataFileProblem.NotARegularFile },
        { "a folder", DataFileProblem.NotARegularFile },
        { "a huge sparse file", DataFileProblem.TooLarge },
        { "a link inside", null },
        { "nothing", null },
    };

    /// <summary>Each is refused at once with its reason and the file's name, or read; none hangs, and none reads
    /// or names what lies outside as the file's content.</summary>
    [Theory]
    [MemberData(nameof(BadPlaces))]
    public async Task AFileThatCannotBeUsedIsRefusedAtOnceAndNeverTakenForAMissingOne(string kind,
        DataFileProblem? problem)
    {
        string path = Plant(kind, "game-services/record.txt");
        Task<byte[]?> read = Task.Run(() => DataFiles.Read(path));
        Task first = await Task.WhenAny(read, Task.Run(() => SpinWait.SpinUntil(() => false, 10_000)));
        Assert.True(first == read, kind + " hangs the read");
        if (problem is null)
        {
            Assert.Equal(kind == "nothing" ? null : "inside"u8.ToArray(), await read);
            return;
        }

        var e = await Assert.ThrowsAsync<DataFileException>(() => read);
        Assert.Equal(problem, e.Problem);
        Assert.Contains(path, e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("kept-away", e.Message, StringComparison.Ordinal);
        Assert.True(DataFiles.Exists(path), kind + " is something, not nothing");
    }

    /// <summary>A write replaces what is planted at the file's place or is refused; it never changes a file outside
    /// the folder, and leaves no temporary file either way.</summary>
    [Theory]
    [InlineData("a link out", false)]
    [InlineData("a dangling link out", false)]
    [InlineData("a linked folder out", false)]
    [InlineData("a pipe", true)]
    [InlineData("a link inside", true)]
    public void AWriteNeverReachesOutsideTheFolder(string kind, bool written)
    {
        string path = Plant(kind, "game-services/record.txt");

        Exception? refused = Record.Exception(() => DataFiles.WriteText(path, "new"));

        Assert.Equal(written, refused is null);
        if (refused is not null)
        {
            Assert.Equal(DataFileProblem.LinkOut, Assert.IsType<DataFileException>(refused).Problem);
        }
        else
        {
            Assert.Equal("new", File.ReadAllText(path));
        }

        Assert.All(Directory.GetFiles(outside), file => Assert.Equal("kept-away", File.ReadAllText(file)));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories));
    }

    /// <summary>The fixed temporary names of earlier versions, planted as links out, are never written through.
    /// </summary>
    [Fact]
    public void ALinkPlantedAtAnOldTemporaryNameIsNotFollowed()
    {
        string path = Path.Combine(folder, "prefs.json");
        File.CreateSymbolicLink(path + ".tmp", Victim);

        DataFiles.WriteText(path, "new");

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal("kept-away", File.ReadAllText(Victim));
    }

    /// <summary>On a full disk the old file stays as it was, and the temporary file goes.</summary>
    [Fact]
    public void AFailedWriteKeepsTheOldFileAndLeavesNothingBehind()
    {
        string path = Path.Combine(folder, "Wrenna_1.save");
        DataFiles.WriteText(path, "old");
        DataFiles.FullDisk = p => p == path;

        Assert.Throws<IOException>(() => DataFiles.WriteText(path, "new"));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(folder));
    }

    /// <summary>What a kill left behind goes at the next start: the unique temporary names at any depth, and the
    /// fixed ones of earlier versions beside the folder's own files; nothing else, and no link.</summary>
    [Fact]
    public void TheLeftoversOfAKillAreRemovedAtTheNextStart()
    {
        string[] leftovers = ["~0123abcd.tmp", "0/~4567.tmp", "game-services/saves/~89.tmp", "prefs.json.tmp",
            "Wrenna_1.save.tmp"];
        string[] kept = ["prefs.json", "notes.tmp", "0/profile.dat", "0/profile.dat.tmp"];
        foreach (string name in leftovers.Concat(kept))
        {
            string path = Path.Combine(folder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "x");
        }

        File.CreateSymbolicLink(Path.Combine(folder, "~link.tmp"), Victim);

        TestHost.Start(folder).Dispose();

        foreach (string name in leftovers)
        {
            Assert.False(File.Exists(Path.Combine(folder, name)), name + " is left");
        }

        foreach (string name in kept.Append("~link.tmp"))
        {
            Assert.True(DataFiles.Exists(Path.Combine(folder, name)), name + " is gone");
        }

        Assert.Equal("kept-away", File.ReadAllText(Victim));
    }

    /// <summary>Puts a thing of the given kind at the path below the folder and gives the path.</summary>
    private string Plant(string kind, string relative)
    {
        string path = Path.Combine(folder, relative);
        string parent = Path.GetDirectoryName(path)!;
        if (kind == "a linked folder out")
        {
            File.CreateSymbolicLink(parent, outside);
            File.Copy(Victim, Path.Combine(outside, Path.GetFileName(path)));
            return path;
        }

        Directory.CreateDirectory(parent);
        switch (kind)
        {
            case "a link out":
                File.CreateSymbolicLink(path, Victim);
                break;
            case "a dangling link out":
                File.CreateSymbolicLink(path, Path.Combine(outside, "none"));
                break;
            case "a looping link":
                File.CreateSymbolicLink(path, path + ".2");
                File.CreateSymbolicLink(path + ".2", path);
                break;
            case "a pipe":
                using (Process mkfifo = Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a huge sparse file":
                using (FileStream huge = File.Create(path))
                {
                    huge.SetLength(3L << 30);
                }

                break;
            case "a link inside":
                File.WriteAllText(path + ".real", "inside");
                File.CreateSymbolicLink(path, Path.GetFileName(path) + ".real");
                break;
        }

        return path;
    }
}
