/*
 * Tests the player preferences: the bytes of their record, a round trip over a restart, a damaged
 * file, and use before anything was loaded. The order that matters is Load, then Set, then Save,
 * since a save is refused until a load has been made. Load and Save are queued requests, so
 * awaiting the later one also covers the earlier.
 */
using Zarv.Tests.Support;
using ZarvStudios.ZarvSDK;

namespace Zarv.Tests;

public sealed class PreferencesTests
{
    [Fact]
    public void TheRecordHasItsByteLayout()
    {
        var record = new PlatformPlayerPrefs.PlayerPrefsSaveData();
        // An empty record is three four-byte counts, all zero.
        Assert.Equal(new byte[12], record.Encode());

        record.savedInt["a"] = 1;
        // One int in the first count, then after the 12 header bytes the key's length 1, the
        // letter "a" as 0x61 and the value as four little-endian bytes: 18 bytes in all.
        Assert.Equal(new byte[] { 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0x61, 1, 0, 0, 0 }, record.Encode());

        record.savedString[new string('k', 200)] = "";
        // Lengths are written seven bits at a time, low bits first. 200 leaves 0x48, which with
        // the continuation bit is 0xC8, and then 1. The text entry begins at byte 18, right after
        // the int entry.
        Assert.Equal(new byte[] { 0xC8, 0x01 }, record.Encode()[18..20]);
    }

    [Fact]
    public void ValuesSavedInOneRunLoadInTheNext()
    {
        using var sdk = SdkHost.WithAndroid();
        IPlatformPlayerPrefs prefs = Platform.PlayerPrefs!;
        sdk.Await(prefs.Load());
        prefs.SetInt("k", 1);
        // The same key as the int above: values are kept apart by type, so neither overwrites the
        // other. That is also why reading "k" as a float below gives the default 7, and why
        // DeleteKey has to clear it from all types.
        prefs.SetString("k", "x");
        prefs.SetFloat("volume", 0.25f);
        sdk.Await(prefs.Save());

        sdk.Restart();
        prefs = Platform.PlayerPrefs!;
        sdk.Await(prefs.Load());

        Assert.Equal(1, prefs.GetInt("k", 0));
        Assert.Equal("x", prefs.GetString("k", ""));
        Assert.Equal(0.25f, prefs.GetFloat("volume", 0f));
        Assert.Equal(7f, prefs.GetFloat("k", 7f));
        prefs.DeleteKey("k");
        Assert.False(prefs.HasKey("k"));
    }

    /// <summary>A record whose bytes are no record (a length that is no 7-bit number, a text that is no UTF-8) ends
    /// its load as failed, and the save queued behind it still goes.</summary>
    [Theory]
    [InlineData(new byte[] { 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF })]
    [InlineData(new byte[] { 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 1, 0xC3, 1, 0x61 })]
    public void UndecodableBytesFailTheLoadAndLaterWritesGoOn(byte[] bytes)
    {
        using var sdk = SdkHost.WithAndroid();
        IPlatformPlayerPrefs prefs = Platform.PlayerPrefs!;
        sdk.Await(prefs.Load());
        // Writes a first record so that there is a file to damage; the load before it is needed
        // for the save to be accepted.
        sdk.Await(prefs.Save());
        string file = Directory.GetFiles(sdk.Host.DataFolder, "*PlayerPrefs*", SearchOption.AllDirectories).Single();
        File.WriteAllBytes(file, bytes);

        IAsyncRequest load = prefs.Load();
        // Set while the load is still queued, so the save behind it has something to write.
        prefs.SetInt("after", 2);
        IAsyncRequest save = sdk.Await(prefs.Save());

        Assert.Equal(AsyncRequestState.Success, save.State);
        Assert.Equal(AsyncRequestState.Fail, load.State);
        Assert.Contains(sdk.Host.Log, e => e.Message == "Loading player prefs failed, using default data");
    }

    [Fact]
    public void BeforeTheFirstLoadReadsGiveDefaultsAndSavesFail()
    {
        // No host is started: these calls work without an engine, and the failed save comes back
        // at once.
        var prefs = new PlatformPlayerPrefs();
        prefs.SetInt("k", 3);
        prefs.DeleteKey("k");

        Assert.Equal(5, prefs.GetInt("k", 5));
        Assert.Equal("Data was never loaded!", prefs.Save().Error!.Message);
    }
}
