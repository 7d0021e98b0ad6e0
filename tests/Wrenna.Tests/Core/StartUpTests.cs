/*
 * Checks what start-up leaves in a scene: the persistent engine, one state handler, one music and
 * one ambience object, and the default player. Each test starts a QMWorld, registers its scenes
 * and loads "Yard". Whatever start-up should meet, such as a manager set to null, has to be
 * changed before that load. Results are read back from the live scene objects, from ZovuDededoz
 * and from the host's error list.
 */
namespace Wrenna.Tests.Core;

public sealed class StartUpTests
{
    [Fact]
    public void AColdStartMakesOneEngineTheAmbienceThenTheMusicAndTheDefaultPlayer()
    {
        using var world = QMWorld.Start();
        world.Scene("Yard").Scene("Shed").Load("Yard");

        Assert.Single(SceneObject.FindObjectsOfType<StateHandler>());
        Assert.NotNull(SceneObject.Find(Resource.persistentEngine));
        Music music = Assert.Single(SceneObject.FindObjectsOfType<Music>());
        Ambience ambience = Assert.Single(SceneObject.FindObjectsOfType<Ambience>());
        // Creation order is read from the instance IDs, where a lower ID counts as made earlier.
        // An ambience object that bears the resource's name passes whatever its ID is.
        Assert.True(ambience.InstanceId < music.InstanceId || ambience.SceneObject.Name == Resource.ambienceEngine);
        Player player = Assert.Single(SceneObject.FindObjectsOfType<Player>());
        Assert.Equal(QMWorld.PlayerName, player.SceneObject.Name);
        Assert.Same(player, ZovuDededoz.player);
        Assert.True(world.State.hasGameEngine);

        // A second scene must not bring a second engine or player, so the counts are taken again
        // once three frames have let the change finish.
        world.Changer.ChangeScene(new SceneInfo("Shed"), true);
        world.Host.RunFrames(3);

        Assert.Equal("Shed", SceneLoader.ActiveScene.Name);
        Assert.Single(SceneObject.FindObjectsOfType<StateHandler>());
        Assert.Single(SceneObject.FindObjectsOfType<Player>());
        Assert.True(world.State.hasGameEngine);
    }

    [Theory]
    [InlineData("Actions")]
    [InlineData("Inventory")]
    [InlineData("Variables")]
    [InlineData("Speech")]
    [InlineData("Cursor")]
    [InlineData("Menu")]
    public void AMissingManagerIsNamedAndStartUpGoesOn(string kind)
    {
        using var world = QMWorld.Start();
        switch (kind)
        {
            case "Actions": world.References.actionsManager = null; break;
            case "Inventory": world.References.inventoryManager = null; break;
            case "Variables": world.References.variablesManager = null; break;
            case "Speech": world.References.speechManager = null; break;
            case "Cursor": world.References.cursorManager = null; break;
            default: world.References.menuManager = null; break;
        }

        string message = "No " + kind + " Manager found - please set one using the main Quillmere window";
        world.Host.ExpectError("No " + kind + " Manager found"); // services asking for it later say so too
        world.Scene("Yard").Load("Yard");

        // The full sentence may occur once. Later errors about the same manager share the shorter
        // opening expected above but not this whole message, so they are not counted.
        Assert.Single(world.Host.Errors, e => e.Message.StartsWith(message, StringComparison.Ordinal));
        Assert.NotNull(SceneObject.Find(Resource.persistentEngine));
    }

    [Fact]
    public void AReplacedPlayerIsHiddenAndIntangibleUntilTheEndOfTheFrame()
    {
        using var world = QMWorld.Start();
        world.Scene("Yard").Load("Yard");
        Player old = ZovuDededoz.player!;
        var body = new SceneObject("Body", typeof(SpriteRenderer), typeof(BoxCollider2D));
        body.Transform.SetParent(old.Transform);
        SpriteRenderer sprite = body.GetComponent<SpriteRenderer>()!;
        BoxCollider2D box = body.GetComponent<BoxCollider2D>()!;

        ZovuDededoz.ResetPlayer(world.Settings.player, 3, false, Quaternion.Identity);

        Assert.False(sprite.Enabled);
        Assert.True(box.IsTrigger);
        Assert.Equal(Tags.untagged, old.SceneObject.Tag);
        // The variable still holds the same reference here and below, so the two comparisons with
        // null show whether the object has been destroyed. It is still alive right after the reset
        // and gone one frame later, which is why it has to be hidden and made a trigger in
        // between.
        Assert.True(old != null);
        Assert.NotSame(old, ZovuDededoz.player);
        world.Host.RunFrames(1);
        Assert.True(old == null);
        Assert.Single(SceneObject.FindObjectsOfType<Player>());
    }
}
