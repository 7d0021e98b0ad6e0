/*
 * Puts a falling rock in contact with the player or an escalator and checks what each hit does, in
 * normal play and during a cutscene. Cave sets the rock, the escalator and the player well apart,
 * and gives the rock an impact cutscene whose one action records its runs. The tests turn the rock
 * on and then move it straight onto a target, so contact comes within a few frames instead of
 * after a fall.
 */
using Wrenna.Tests.Interaction;

namespace Wrenna.Tests.Game.Support;

public sealed class FallingRockTests
{
    /// <summary>
    /// The player and the escalator both sit on this layer, and Cave gives the number the layer
    /// name that FallingRock declares.
    /// </summary>
    private const int TargetLayer = 9;

    private static (RoomFixture Room, FallingRock Rock, RecordingAction Hit) Cave()
    {
        var hit = new RecordingAction();
        RoomFixture room = RoomFixture.Start(extra: _ =>
        {
            var cutscene = new SceneObject("RockHitsWrenna").AddComponent<Cutscene>();
            cutscene.useParameters = true;
            // Parameter 0 carries the rock into the cutscene; the recording action exposes it as
            // ParameterObject, which the first test compares with the rock itself.
            cutscene.parameters.Add(new ActionParameter { ID = 0, label = "Rock", parameterType = ParameterType.SceneObject });
            cutscene.actions.Add(hit);

            var escalator = new SceneObject("Escalator") { Layer = TargetLayer };
            escalator.Transform.Position = new Vector3(6f, 0f, 0f);
            PolygonCollider2D surface = escalator.AddComponent<PolygonCollider2D>();
            // A square two units wide around the escalator's position, so it covers x from 5 to 7.
            surface.SetPath(0, [new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1)]);

            var rock = new SceneObject("Rock", typeof(SpriteRenderer), typeof(SpriteAnimation), typeof(SpriteFader));
            rock.Transform.Position = new Vector3(-5f, 0f, 0f);
            FallingRock falling = rock.AddComponent<FallingRock>();
            falling.CircleCollider = rock.AddComponent<CircleCollider2D>();
            falling.Moveable = rock.AddComponent<Moveable>();
            // With a single sprite and a single radius in the lists, the collider radius after
            // TurnOn can be checked as exactly 0.3.
            falling.lSprites = [Sprite.Create(new Texture2D(8, 8), new Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f), 20f)];
            falling.lCollisionRadii = [0.3f];
            falling.OnPlayerImpact = cutscene;
            falling.escalatorCollider = surface;
        });
        LayerMask.SetLayerName(TargetLayer, FallingRock.TargetLayer);
        Player player = room.Player;
        player.SceneObject.Layer = TargetLayer;
        // The body may be absent or no longer live, in which case a new one is added; either way
        // its size is then set, so contact does not depend on the fixture's player.
        CapsuleCollider2D body = player.GetComponent<CapsuleCollider2D>().Live() ?? player.SceneObject.AddComponent<CapsuleCollider2D>();
        body.Size = new Vector2(1f, 2f);
        FallingRock rock = SceneObject.Find("Rock")!.GetComponent<FallingRock>()!;
        // The rock was first enabled while the room was being built, before its layer had a name
        // and the player a sized body. Switching it off and on runs its enabling again with both
        // in place.
        rock.Enabled = false;
        rock.Enabled = true;
        return (room, rock, hit);
    }

    private static void DropOnto(FallingRock rock, Vector3 where)
    {
        // TurnOn chooses a start position of its own, so the rock has to be moved afterwards; in
        // the other order the move would be lost.
        rock.TurnOn();
        rock.Transform.Position = where;
    }

    [Fact]
    public void ADropStartsHighAndARockThatHitsThePlayerBouncesFadesAndRunsItsCutscene()
    {
        (RoomFixture room, FallingRock rock, RecordingAction hit) = Cave();
        using RoomFixture _ = room;

        rock.TurnOn();
        // The height comes from TurnOn, as the rock was set up at y 0, while x stays within one
        // unit of the -5 it was given.
        Assert.Equal(6.5f, rock.Transform.Position.Y);
        Assert.InRange(rock.Transform.Position.X, -6f, -4f);
        Assert.Equal(0.3f, rock.CircleCollider!.Radius);

        Vector3 player = room.Player.Transform.Position;
        rock.Transform.Position = player;
        room.Host.RunFrames(6);

        Assert.False(rock.Enabled);
        Assert.False(rock.CircleCollider.Enabled);
        Assert.Equal(1, hit.Runs);
        Assert.Same(rock.SceneObject, hit.ParameterObject);
        // The component is already disabled here, yet the bounce and fade carry on: the rock ends
        // two units above the player with an alpha of 0.
        room.Host.RunFrames(30);
        Assert.Equal(player.Y + 2f, rock.Transform.Position.Y, 2);
        Assert.Equal(0f, rock.GetComponent<SpriteRenderer>()!.Color.A, 3);

        // Turning on a spent rock has to undo the fade and enable it again, or it could not be
        // dropped twice.
        DropOnto(rock, new Vector3(-8f, 3f, 0f));
        Assert.Equal(1f, rock.GetComponent<SpriteRenderer>()!.Color.A, 3);
        Assert.True(rock.Enabled);
    }

    [Fact]
    public void DuringACutsceneTheRockPassesThroughThePlayerButNotTheEscalator()
    {
        (RoomFixture room, FallingRock rock, RecordingAction hit) = Cave();
        using RoomFixture _ = room;
        // This action holds the scene open, so the game stays in a cutscene for the rest of the
        // test.
        var wait = new WaitForever();
        Cutscene scene = new SceneObject("Talk").AddComponent<Cutscene>();
        scene.actions.Add(wait);
        scene.Interact();
        room.Host.RunFrames(1);

        DropOnto(rock, room.Player.Transform.Position);
        // Ten frames on top of the player, where six were enough for a hit in normal play.
        room.Host.RunFrames(10);
        Assert.True(rock.Enabled);
        Assert.Equal(0, hit.Runs);

        rock.Transform.Position = new Vector3(6f, 0f, 0f);
        room.Host.RunFrames(10);
        // The escalator stops the rock even in a cutscene, but the impact cutscene belongs to the
        // player and must not run.
        Assert.False(rock.Enabled);
        Assert.Equal(0, hit.Runs);
    }
}
