namespace Wrenna.Tests.Game.Rooms;

/// <summary>The names that Tab shows all at once in each room, in every language.</summary>
public sealed class TabNamesTests
{
    /// <summary>The rooms where Wrenna finds things to look at and use.</summary>
    public static TheoryData<string> RoomsWithHotspots =>
    [
        "Graveyard", "Church", "Vestry", "SheriffStation", "StorageUnit", "ClinicExterior", "VaskResidenceHall",
        "AldwickWoods", "CabinExterior", "TollandPeak", "Finale",
    ];

    /// <summary>Only the one name under the pointer is pushed inside the picture; those that Tab shows stand where
    /// their hotspots put them. So a hotspot in view by the picture's edge writes its name far enough in for the
    /// whole of it to show, in the window's usual 16:9 shape.</summary>
    [Theory]
    [MemberData(nameof(RoomsWithHotspots))]
    public void EveryNameOfAHotspotInViewIsWhollyInThePicture(string scene)
    {
        using TestHost host = TestHost.Start();
        ShippedRoom.OpenInPlay(host, scene, 1284, 720);
        var cut = new List<string>();
        string[] languages = [.. ZovuDededoz.speechManager!.languages];
        for (int language = 0; language < languages.Length; language++)
        {
            ZovuDededoz.options!.SetLanguage(language);
            Engine.Post(DeviceEvent.KeyDown(KeyCode.Tab));
            host.RunFrames(20);
            Camera render = Cameras.GetCamRender()!;
            foreach (HotspotHighlight label in ZovuDededoz.hotspotHighlights!.HighlightsPool!.usedHighlights)
            {
                float spot = render.WorldToScreenPoint(label.Transform.Position).X;
                var corners = new Vector3[4];
                label.Text!.RectTransform.GetWorldCorners(corners);
                float middle = (render.WorldToScreenPoint(corners[0]).X + render.WorldToScreenPoint(corners[2]).X) / 2f;
                float half = Utility.GetTextWidth(label.Text) / 2f;
                if (spot is >= 0f and <= 428f && (middle - half < 0f || middle + half > 428f))
                {
                    cut.Add($"{languages[language]}: {label.Hotspot!.SceneObject.Name}'s \"{label.Text.Text}\" from {middle - half:F0} to {middle + half:F0}");
                }
            }

            Engine.Post(DeviceEvent.KeyUp(KeyCode.Tab));
            host.RunFrames(20);
        }

        Assert.Empty(cut);
    }
}
