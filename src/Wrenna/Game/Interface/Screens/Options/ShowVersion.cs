namespace Wrenna;

/// <summary>The version line of the menus: "v. 1.0.3." with the build number and, in the demo, "Demo".</summary>
public sealed class ShowVersion : Component
{
    public UIText? versionText;

    protected override void WhenStarted()
    {
        if (versionText == null)
        {
            versionText = GetComponent<UIText>();
        }

        if (versionText != null)
        {
            versionText.Text = VersionLine(Device.Version, GlobalVariables.GetBooleanValue("IsDemo"));
        }
    }

    protected override void EachFrame()
    {
        if (versionText != null)
        {
            versionText.Enabled = SceneSettings.IsMenuScene();
        }
    }

    /// <summary>The build number is the application version's part between its first "#" and the next.</summary>
    public static string VersionLine(string applicationVersion, bool demo)
    {
        int start = applicationVersion.IndexOf('#', StringComparison.Ordinal);
        string build = "0000";
        if (start >= 0)
        {
            int end = applicationVersion.IndexOf('#', start + 1);
            build = end < 0 ? applicationVersion[(start + 1)..] : applicationVersion[(start + 1)..end];
        }

        return "v. 1.0.3." + build + " " + (demo ? "Demo" : "");
    }
}
