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
        DataFolder.Use(null);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void StringsAndIntsSurviveARestartAndDeletedKeysDoNot()
    {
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
            DataFiles.FullDisk = path => path == PrefsFile;
            Prefs.SetInt("Volume", 4);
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
            Assert.Equal(2, failures.Count);

            DataFiles.FullDisk = null;
            Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(PrefsFile)!, "*.tmp"));
            Prefs.Flush();
            Assert.False(File.Exists(PrefsFile), "nothing new came to try again for");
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
            DataFolder.Use(other);

            Assert.False(Prefs.HasKey("Volume"));
            Assert.Contains("\"Volume\": 9", File.ReadAllText(PrefsFile));
            Assert.False(File.Exists(Path.Combine(other, Prefs.FileName)));
        }
        finally
        {
            DataFolder.Use(folder);
            Directory.Delete(other, recursive: true);
        }
    }

    [Fact]
    public void ABrokenFileIsKeptAsideWithAnErrorAndTheStoreStartsEmpty()
    {
        File.WriteAllText(PrefsFile, "{ \"Volume\": 4, ");
        DataFolder.Use(folder);

        Assert.False(Prefs.HasKey("Volume"));

        Assert.Equal("{ \"Volume\": 4, ", File.ReadAllText(PrefsFile + ".broken"));
        var error = Assert.Single(logged.Entries, e => e.Severity == LogSeverity.Error);
        Assert.Contains(PrefsFile, error.Message);
    }

    [Fact]
    public void TheDataFolderFollowsTheSystemsConventionUnderTheNameTheHostGives()
    {
        var old = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var oldName = DataFolder.Name;
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", folder);
            DataFolder.Name = "SomeGame";
            var expected = OperatingSystem.IsLinux() ? Path.Combine(folder, "SomeGame") : null;
            if (expected is not null)
            {
                Assert.Equal(expected, DataFolder.ConventionalPath());
            }

            Assert.EndsWith("SomeGame", DataFolder.ConventionalPath());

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
