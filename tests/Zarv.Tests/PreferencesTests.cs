using Zarv.Tests.Support;
using ZarvStudios.ZarvSDK;

namespace Zarv.Tests;

public sealed class PreferencesTests
{
    [Fact]
    public void TheRecordHasItsByteLayout()
    {
        var record = new PlatformPlayerPrefs.PlayerPrefsSaveData();
        Assert.Equal(new byte[12], record.Encode());

        record.savedInt["a"] = 1;
        Assert.Equal(new byte[] { 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0x61, 1, 0, 0, 0 }, record.Encode());

        record.savedString[new string('k', 200)] = "";
        Assert.Equal(new byte[] { 0xC8, 0x01 }, record.Encode()[18..20]);
    }

    [Fact]
    public void ValuesSavedInOneRunLoadInTheNext()
    {
        using var sdk = SdkHost.WithAndroid();
        IPlatformPlayerPrefs prefs = Platform.PlayerPrefs!;
        sdk.Await(prefs.Load());
        prefs.SetInt("k", 1);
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

    [Fact]
    public void BeforeTheFirstLoadReadsGiveDefaultsAndSavesFail()
    {
        var prefs = new PlatformPlayerPrefs();
        prefs.SetInt("k", 3);
        prefs.DeleteKey("k");

        Assert.Equal(5, prefs.GetInt("k", 5));
        Assert.Equal("Data was never loaded!", prefs.Save().Error!.Message);
    }
}
