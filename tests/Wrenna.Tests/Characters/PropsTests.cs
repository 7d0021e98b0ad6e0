/*
 * Checks what a character holds, how a collision switch acts on its object, and which animation
 * clips a character keeps and saves. Each test starts its own stage without a mesh, builds scene
 * objects by hand, calls the component and reads the state back at once. No frames are run, so the
 * results come from the calls themselves.
 */
namespace Wrenna.Tests.Characters;

/// <summary>Held objects and the collision switch.</summary>
public sealed class PropsTests
{
    [Fact]
    public void AHandHoldsAnObjectAtItsBoneUntilReleased()
    {
        using Stage stage = Stage.Start(withMesh: false);
        var bone = new SceneObject("Hand");
        NPC npc = stage.AddCharacter<NPC>("Guard", new Vector3(2f, 1f, 0f), n => n.rightHandBone = bone.Transform);
        bone.Transform.SetParent(npc.Transform, false);
        // The bone is a child of the guard at (2, 1, 0), so this offset puts the hand at (2.3, 2,
        // 0) in the world.
        bone.Transform.LocalPosition = new Vector3(0.3f, 1f, 0f);
        var cup = new SceneObject("Cup");
        cup.Transform.Position = new Vector3(-5f, -5f, 0f);

        // Only the right hand has a bone, so the left hand must refuse and leave the cup
        // unparented.
        Assert.False(npc.HoldObject(cup, Hand.Left));
        Assert.Null(cup.Transform.Parent);
        Assert.True(npc.HoldObject(cup, Hand.Right));
        Assert.Equal(bone.Transform, cup.Transform.Parent);
        Assert.Equal(new Vector3(2.3f, 2f, 0f), cup.Transform.Position);

        // Release clears the parent but keeps the world position, so the cup stays where the hand
        // was.
        npc.ReleaseHeldObjects();
        Assert.Null(cup.Transform.Parent);
        Assert.Equal(new Vector3(2.3f, 2f, 0f), cup.Transform.Position);
    }

    /// <summary>
    /// When both colliders exist only the 3D one is switched; the 2D one is switched when it stands
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheCollisionSwitchTurnsTheRightColliderAndLayer(bool with3D, bool controlsLayer)
    {
        using Stage stage = Stage.Start(withMesh: false);
        var obj = new SceneObject("Gate");
        BoxCollider? box = with3D ? obj.AddComponent<BoxCollider>() : null;
        BoxCollider2D box2D = obj.AddComponent<BoxCollider2D>();
        _Collision collision = obj.AddComponent<_Collision>();
        collision.controlsObjectLayer = controlsLayer;
        // Kept so that the cases that don't control the layer can prove it is untouched.
        int layer = obj.Layer;

        obj.SendMessage("TurnOff");
        Assert.Equal(with3D, box2D.Enabled);
        Assert.False(box.Live()?.Enabled ?? false);
        Assert.Equal(controlsLayer ? LayerMask.NameToLayer(stage.Settings.deactivatedLayer) : layer, obj.Layer);

        obj.SendMessage("TurnOn");
        Assert.True(box2D.Enabled);
        Assert.True(box.Live()?.Enabled ?? true);
        Assert.Equal(controlsLayer ? LayerMask.NameToLayer(stage.Settings.hotspotLayer) : layer, obj.Layer);
    }

    [Fact]
    public void ClipPlayerCharactersKeepTheirStandardClipsAndSaveEachInItsOwnField()
    {
        using Stage stage = Stage.Start(withMesh: false);
        AnimationClip Clip(string name) => new() { Name = name };
        NPC npc = stage.AddCharacter<NPC>("Guard", Vector3.Zero, n =>
        {
            n.animationEngine = AnimationEngine.Legacy;
            n.idleAnim = Clip("Stand");
            n.walkAnim = Clip("Stroll");
            n.talkAnim = Clip("Chat");
            n.runAnim = Clip("Dash");
        });
        Animation player = npc.SceneObject.AddComponent<Animation>();
        foreach (AnimationClip clip in new[] { npc.idleAnim!, npc.walkAnim!, Clip("Wave"), Clip("Bow") })
        {
            player.AddClip(clip, clip.Name);
        }

        // Wave and Bow are dropped because they are not standard clips. Chat and Dash are standard
        // but were not added to the player, and the reset does not add them.
        npc.ResetBaseClips();
        Assert.Equal(["Stand", "Stroll"], player.States.Select(s => s.Name));

        NPCData record = npc.SaveData(new NPCData());
        // A saved clip reference is the full type name followed directly by the clip name, with no
        // separator.
        string kind = typeof(AnimationClip).FullName!;
        Assert.Equal((kind + "Stand", kind + "Stroll", kind + "Chat", kind + "Dash"),
            (record.idleAnim, record.walkAnim, record.talkAnim, record.runAnim));
    }
}
