/*
 * Checks the input map that comes with the game's content, and what happens when a map cannot be
 * used. The first test opens the default content and looks up the names the game needs, then
 * starts the manager from its template. The second writes a broken map to a temporary folder and
 * expects the basic inputs to remain.
 */
namespace Stagio.Tests;

public sealed class ShippedInputMapTests
{
    [Fact]
    public void TheShippedMapNamesTheInputsTheGameReadsAndItsManagerReadiesTheMapping()
    {
        using var host = TestHost.Start();
        ContentLibrary.OpenDefault();

        string[] read = ["Horizontal", "Vertical", "CursorHorizontal", "CursorVertical", "UISubmit", "UICancel",
            "UIHorizontal", "UIVertical", "UIPageFlip", "InteractionA", "InteractionB", "EndCutscene", "Inventory"];
        foreach (var name in read)
        {
            Assert.True(Input.Map.TryGetIndex(name, out _), $"the input map lacks \"{name}\"");
        }

        var template = Resources.Load<SceneObject>("input/JoymapInputManager");
        Assert.NotNull(template);
        // Loading gives only the template; the copy made here is what readies the mapping.
        StagioObject.Instantiate(template);
        Engine.Post(DeviceEvent.KeyDown(KeyCode.Return));
        host.RunFrames(1);

        Assert.True(Joymap.GetPlayer(0).GetButtonDown("UISubmit"));
    }

    [Fact]
    public void ABrokenMapIsReportedAndTheBasicInputsStillWork()
    {
        var root = Directory.CreateTempSubdirectory("wrenna-input-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "input"));
            File.WriteAllText(Path.Combine(root, "scenes.yaml"), "");
            File.WriteAllText(Path.Combine(root, "input", "InputMap.yaml"),
                "InputBindings: { axes: [{ name: Jump, positive: [K] }, { name: Jump, positive: [L] }] }");
            using var host = TestHost.Start();
            // The error is announced before the content is opened, since opening is what may
            // report it.
            host.ExpectError("names \"Jump\" twice");
            ContentLibrary.Open(root);

            host.RunFrames(1);

            // The broken file does not mention "Submit", so finding it shows that the basic map is
            // in use.
            Assert.True(Input.Map.TryGetIndex("Submit", out _));
        }
        finally
        {
            // The host was declared inside the try block, so it is already disposed when its
            // content folder is deleted.
            Directory.Delete(root, recursive: true);
        }
    }
}
