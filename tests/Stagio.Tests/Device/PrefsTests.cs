/*
 * Checks the Prefs store against real files: what survives a restart, when pending changes reach
 * the disk, what a failed write or a damaged file leaves behind, and which JSON is accepted and
 * written. Each test has its own temporary folder, set through DataFolder.Use; calling Use again
 * with the same folder stands for a restart. Prefs, DataFolder and Log hold static state, so
 * Dispose undoes what the test set up there.
 */
namespace Stagio.Tests;

public sealed class PrefsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wrenna-prefs-").FullName;
    private readonly LogCapture logged = new();

    public PrefsTests() => DataFolder.Use(folder);

    private string PrefsFile => Path.Combine(folder, Prefs.FileName);

    public void Dispose()
    {
        logged.Dispose();
        // Must come before the delete: leaving a folder writes the pending changes into it, so it
        // still has to exist.
        DataFolder.Use(null);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void StringsAndIntsSurviveARestartAndDeletedKeysDoNot()
    {
        // Long, with letters outside ASCII, quotes and line breaks, so that both escaping and size
        // are put to the test.
        var saveText = string.Concat(Enumerable.Repeat("Zażółć gęślą jaźń|\"quoted\"\n", 2000));
        Prefs.SetString("QM_Profile_0", saveText);
        Prefs.SetInt("QM_ActiveProfile", 3);
        Prefs.SetInt("Gone", 1);
        Prefs.DeleteKey("Gone");
        Prefs.Save();

        DataFolder.Use(folder);

        Assert.Equal(saveText, Prefs.GetString("QM_Profile_0"));
        Assert.Equal(3, Prefs.GetInt("QM_ActiveProfile"));
        Assert.False(Prefs.HasKey("Gone"));
        Assert.Equal(7, Prefs.GetInt("Gone", 7));
        // An int isn't turned into text: asked for as a string, the stored 3 gives the default.
        Assert.Equal("", Prefs.GetString("QM_ActiveProfile"));
    }

    [Fact]
    public void ChangesAreWrittenByThemselvesThroughATemporaryFile()
    {
        Prefs.SetInt("Volume", 4);
        Assert.True(Prefs.IsDirty);

        Prefs.Flush();

        Assert.False(Prefs.IsDirty);
        Assert.Contains("\"Volume\": 4", File.ReadAllText(PrefsFile));
        // The folder holds the prefs file and nothing else, so no temporary file outlives the
        // write.
        Assert.Equal([PrefsFile], Directory.GetFiles(folder));

        Prefs.SetInt("Volume", 4);
        Assert.False(Prefs.IsDirty, "setting a value it already has changes nothing");
    }

    /// <summary>A folder that cannot be written is logged once, not at every frame's end, and raised once for each
    /// change; the changes stay in hand: the next change tries again, and writes them all once the folder takes them.
    /// </summary>
    [Fact]
    public void AFailedWriteIsToldOnceAndTriedAgainAtTheNextChange()
    {
        var failures = new List<string>();
        System.Action<string> failed = failures.Add;
        Prefs.WriteFailed += failed;
        try
        {
            // Makes writes to this one path fail as on a full disk.
            DataFiles.FullDisk = path => path == PrefsFile;
            Prefs.SetInt("Volume", 4);
            // Stands for a hundred frames with one unsaved change. Only the first Flush may report
            // the failure; the rest must stay quiet although the store is still dirty.
            for (var frame = 0; frame < 100; frame++)
            {
                Prefs.Flush();
            }

            var error = Assert.Single(logged.Entries, e => e.Severity == LogSeverity.Error);
            Assert.Contains(PrefsFile, error.Message);
            Assert.Single(failures);
            Assert.Equal(failures[0], Prefs.WriteFailure);
            Assert.True(Prefs.IsDirty);
            Assert.Equal(4, Prefs.GetInt("Volume"));
            Prefs.SetInt("Volume", 5);
            Prefs.Flush();
            // A new change earns a new attempt, so a second failure is raised. The log still holds
            // one error, as the last assertion of the test shows.
            Assert.Equal(2, failures.Count);

            DataFiles.FullDisk = null;
            Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(PrefsFile)!, "*.tmp"));
            // The disk takes writes again, but a Flush without a new change doesn't try, so no
            // file appears.
            Prefs.Flush();
            Assert.False(File.Exists(PrefsFile), "nothing new came to try again for");
            // This change sets off the retry, which also writes Volume 5, left over from the
            // attempt that failed.
            Prefs.SetInt("Music", 2);
            Prefs.Flush();

            Assert.False(Prefs.IsDirty);
            Assert.Null(Prefs.WriteFailure);
            Assert.Contains("\"Volume\": 5", File.ReadAllText(PrefsFile));
            Assert.Contains("\"Music\": 2", File.ReadAllText(PrefsFile));
            Assert.Single(logged.Entries, e => e.Severity == LogSeverity.Error);
        }
        finally
        {
            Prefs.WriteFailed -= failed;
        }
    }

    [Fact]
    public void MovingTheDataFolderWritesWhatWasPendingIntoTheOldOne()
    {
        var other = Directory.CreateTempSubdirectory("wrenna-prefs-other-").FullName;
        try
        {
            Prefs.SetInt("Volume", 9);
            // The switch itself writes the pending 9 into the old folder; the store then belongs
            // to the new one, where Volume is unknown and no file is made.
            DataFolder.Use(other);

            Assert.False(Prefs.HasKey("Volume"));
            Assert.Contains("\"Volume\": 9", File.ReadAllText(PrefsFile));
            Assert.False(File.Exists(Path.Combine(other, Prefs.FileName)));
        }
        finally
        {
            // Moves away from the other folder before it is deleted, for the same reason as in
            // Dispose.
            DataFolder.Use(folder);
            Directory.Delete(other, recursive: true);
        }
    }

    [Fact]
    public void ABrokenFileIsKeptAsideWithAnErrorAndTheStoreStartsEmpty()
    {
        // Cut off after a comma, as a half-written file would be.
        File.WriteAllText(PrefsFile, "{ \"Volume\": 4, ");
        DataFolder.Use(folder);

        Assert.False(Prefs.HasKey("Volume"));

        // The damaged text is kept unchanged under the added .broken ending, so a player's values
        // can still be looked at.
        Assert.Equal("{ \"Volume\": 4, ", File.ReadAllText(PrefsFile + ".broken"));
        var error = Assert.Single(logged.Entries, e => e.Severity == LogSeverity.Error);
        Assert.Contains(PrefsFile, error.Message);
    }

    /// <summary>A stored file reads as a JSON library reads it, and what is read is written back as that library writes
    /// it: the values in the file's order, escaped as it escapes them. A name given twice, which stopped the library,
    /// makes a damaged file.</summary>
    [Theory]
    [InlineData("{}")]
    [InlineData(" {\r\n\t\"Volume\" : 4 ,\"Name\":\"Ada\"}\n")]
    [InlineData("{\"n\":-0,\"big\":2147483647,\"low\":-2147483648}")]
    [InlineData("{\"k<&'+>\\\"\\\\`\": \"v\\u007f\\u00e9\\u4E2D\\uD83D\\uDE00\\/\\b\\f\\n\\r\\t\\u0001 ~\"}")]
    [InlineData("{\"raw\":\"Zażółć \u007f\u00a0中\"}")]
    [InlineData("{\"a\":1.0}")]
    [InlineData("{\"a\":1e2}")]
    [InlineData("{\"a\":2147483648}")]
    [InlineData("{\"a\":01}")]
    [InlineData("{\"a\":-}")]
    [InlineData("{\"a\":+1}")]
    [InlineData("{\"a\":1,}")]
    [InlineData("{\"a\":[1]}")]
    [InlineData("{\"a\":{}}")]
    [InlineData("{\"a\":true}")]
    [InlineData("{\"a\":null}")]
    [InlineData("{\"a\":\"tab\there\"}")]
    [InlineData("{\"a\":\"\\x\"}")]
    [InlineData("{\"a\":\"\\u12\"}")]
    [InlineData("{\"a\":1} x")]
    [InlineData("{\"a\":1}{}")]
    [InlineData("// note\n{}")]
    [InlineData("[]")]
    [InlineData("\"text\"")]
    [InlineData("")]
    [InlineData("{\"a\":1,\"a\":2}")]
    public void AStoredFileReadsAndIsWrittenBackAsAJsonLibraryWouldHaveIt(string text)
    {
        // The library's reading decides what is expected; null means that the store must treat the
        // file as damaged.
        Dictionary<string, object>? expected = ReadByLibrary(text);
        File.WriteAllText(PrefsFile, text);
        DataFolder.Use(folder);
        Prefs.Save();

        // For example, 2147483648 is one more than an int holds and is no string, so the library's
        // reading is null, the .broken file must exist, and the store is written as an empty
        // object.
        Assert.Equal(expected is null, File.Exists(PrefsFile + ".broken"));
        var written = new System.Text.Json.Nodes.JsonObject();
        foreach ((string key, object value) in expected ?? [])
        {
            // The cast holds because ReadByLibrary puts nothing but ints and strings into its
            // result.
            written[key] = value is int i ? System.Text.Json.Nodes.JsonValue.Create(i) : System.Text.Json.Nodes.JsonValue.Create((string)value);
        }

        Assert.Equal(written.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }),
            File.ReadAllText(PrefsFile));
    }

    private static Dictionary<string, object>? ReadByLibrary(string text)
    {
        try
        {
            var result = new Dictionary<string, object>();
            // Valid JSON whose root is a list or a text has no keys to read, so it counts as
            // damaged too.
            if (System.Text.Json.Nodes.JsonNode.Parse(text) is not System.Text.Json.Nodes.JsonObject root)
            {
                return null;
            }

            foreach ((string key, System.Text.Json.Nodes.JsonNode? node) in root)
            {
                // The int is tried first and the string second. Whatever is neither, such as true,
                // null, a list or a nested object, spoils the whole file rather than being left
                // out.
                if (node is System.Text.Json.Nodes.JsonValue v && v.TryGetValue(out int i))
                {
                    result[key] = i;
                }
                else if (node is System.Text.Json.Nodes.JsonValue s && s.TryGetValue(out string? value))
                {
                    result[key] = value;
                }
                else
                {
                    return null;
                }
            }

            return result;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or ArgumentException)
        {
            // JsonException stands for malformed text, and ArgumentException for a name given
            // twice, as in the last case of the theory.
            return null;
        }
    }

    [Fact]
    public void TheDataFolderFollowsTheSystemsConventionUnderTheNameTheHostGives()
    {
        // The environment variable and the name belong to the whole process, so both are kept here
        // and put back in the finally block.
        var old = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var oldName = DataFolder.Name;
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", folder);
            DataFolder.Name = "SomeGame";
            // XDG_DATA_HOME is checked as the parent folder on Linux alone; on other systems just
            // the ending of the path is.
            var expected = OperatingSystem.IsLinux() ? Path.Combine(folder, "SomeGame") : null;
            if (expected is not null)
            {
                Assert.Equal(expected, DataFolder.ConventionalPath());
            }

            Assert.EndsWith("SomeGame", DataFolder.ConventionalPath());

            // Without a name there is no path to give, and the error must tell which property to
            // set.
            DataFolder.Name = "";
            var error = Assert.Throws<InvalidOperationException>(DataFolder.ConventionalPath);
            Assert.Contains("DataFolder.Name", error.Message);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", old);
            DataFolder.Name = oldName;
        }
    }
}
