/*
 * Tests routes over a flat floor with holes, standing characters and extra pieces of floor, and
 * the check that holds a directly steered character at an edge. Most tests ask the polygon engine
 * for a route, or let a player walk one, and compare it with known corners. Two larger ones
 * compare random routes with those of WholeGraphRoutes, the slower yardstick whose every line is
 * tested. An engine's route leaves out the start and ends with the point reached, whereas a
 * character's own path begins with where it stands.
 */
namespace Wrenna.Tests.Characters;

public sealed class PathfindingTests
{
    /// <summary>
    /// Lies straight across the origin from the usual start at (-5, 0, 0), so anything placed at
    /// the origin blocks the direct line.
    /// </summary>
    private static readonly Vector3 Target = new(5f, 0f, 0f);

    [Fact]
    public void AWalkToAPointBehindAHoleGoesByTheHolesCornersAndNeverEntersIt()
    {
        using Stage stage = Stage.Start();
        PolygonCollider2D hole = stage.AddHole("Well", Vector3.Zero, Stage.Box(1f, 1f));
        Player player = stage.AddCharacter<Player>("Wrenna", new Vector3(-5f, 0f, 0f));
        stage.Host.RunFrames(1);

        player.MoveToPoint(Target, false, true);
        // The planned nodes are copied before the walk, so the later check looks at the plan and
        // not at what the walk leaves of it.
        List<Vector3> route = [.. player.ownPath!.nodes];
        bool entered = false;
        stage.WalkUntilIdle(player, () =>
        {
            Vector3 p = player.Transform.Position;
            // The hole reaches 1 from the origin each way. The test box is 0.05 smaller, as the
            // route touches the hole's corners and a walker may graze the edge.
            entered |= MathF.Abs(p.X) < 0.95f && MathF.Abs(p.Y) < 0.95f;
        });

        // The nested absolute values accept whichever of the four corners (±1, ±1) the route uses,
        // since going round either side is equally long.
        Assert.Contains(route, n => MathF.Abs(MathF.Abs(n.X) - 1f) < 1e-4f && MathF.Abs(MathF.Abs(n.Y) - 1f) < 1e-4f);
        Assert.False(entered);
        Assert.InRange(Vector3.Distance(player.Transform.Position, Target), 0f, 0.3f);
        Assert.True(hole.IsTrigger);
    }

    [Fact]
    public void ARouteIsPlannedAfreshOnceAHoleIsAddedAndAClickOffTheFloorEndsOnItsEdge()
    {
        using Stage stage = Stage.Start();
        var engine = (NavigationEngine_PolygonCollider)stage.Navigation.navigationEngine!;
        var start = new Vector3(-5f, 0f, 0f);

        Assert.Equal([Target], engine.GetPointsArray(start, Target));

        stage.AddHole("Crate", Vector3.Zero, Stage.Box(1f, 2f));
        Vector3[] around = engine.GetPointsArray(start, Target);
        // The hole spans x from -1 to 1 and y from -2 to 2, so two corners on one side and the
        // target make at least three points. The first route, planned without the hole, must not
        // be reused.
        Assert.True(around.Length >= 3);
        Assert.True(around[^1] == Target);

        // Off the floor, the target moves to the nearest point sampled at tenths along an edge (every 2 units of
        // the top edge here), at the start's depth.
        Vector3[] offFloor = engine.GetPointsArray(start, new Vector3(-5.04f, 14f, 3f));
        // The samples on the top edge stand at x = -10, -8, -6 and so on. From -5.04, -6 is 0.96
        // away and -4 is 1.04 away, so -6 wins. The depth is 0 like the start's, not the 3 of the
        // click.
        Assert.True(offFloor[^1] == new Vector3(-6f, 10f, 0f), offFloor[^1].ToString());
    }

    /// <summary>A yard walled in all round: a click inside it is warned of, and the walk ends at the point of the
    /// floor nearest to the click that can be reached, outside the wall, never through it.</summary>
    [Theory]
    [InlineData(CharacterEvasion.None)]
    [InlineData(CharacterEvasion.AllCharacters)]
    public void AWalkIntoAPlaceClosedOffEndsAtTheNearestFloorThatCanBeReached(CharacterEvasion evasion)
    {
        using Stage stage = Stage.Start(evasion: evasion);
        stage.AddHole("Wall", Vector3.Zero, Stage.Box(3f, 3f));
        // The yard's outline lies inside the wall's, which leaves a closed ring one unit thick
        // between them. The click at (0.5, 0) falls inside it, where no route can arrive.
        stage.AddHole("Yard", Vector3.Zero, Stage.Box(2f, 2f));
        Player player = stage.AddCharacter<Player>("Wrenna", new Vector3(-5f, 0f, 0f));
        stage.Host.RunFrames(1);
        var engine = (NavigationEngine_PolygonCollider)stage.Navigation.navigationEngine!;

        // The wall's right side is nearest to the click, 2.5 away; its left side is 3.5 away, its top and bottom 3.
        Vector3[] route = engine.GetPointsArray(player.Transform.Position, new Vector3(0.5f, 0f, 0f), player);
        Assert.Contains(stage.Host.Log, e => e.Message.Contains("cannot build spanning tree", StringComparison.Ordinal));
        Assert.InRange(Vector3.Distance(route[^1], new Vector3(3f, 0f, 0f)), 0f, 1e-4f);
        // Points on the wall's outer edge, at 3, are allowed; the 0.01 keeps rounding from failing
        // them. The walk below gets a wider slack of 0.1, because a moving body follows the route
        // less exactly.
        Assert.All(route, p => Assert.False(MathF.Abs(p.X) < 2.99f && MathF.Abs(p.Y) < 2.99f, p + " is walled in"));

        player.MoveToPoint(new Vector3(0.5f, 0f, 0f), false, true);
        bool entered = false;
        stage.WalkUntilIdle(player, () =>
        {
            Vector3 at = player.Transform.Position;
            entered |= MathF.Abs(at.X) < 2.9f && MathF.Abs(at.Y) < 2.9f;
        });
        Assert.False(entered);
        Assert.InRange(Vector3.Distance(player.Transform.Position, new Vector3(3f, 0f, 0f)), 0f, 0.3f);
    }

    [Theory]
    [InlineData(CharacterEvasion.None)]
    [InlineData(CharacterEvasion.AllCharacters)]
    public void RoutesAreThoseOfAGraphWhoseEveryLineIsTested(CharacterEvasion evasion)
    {
        // A jagged floor with four holes; its corners stand in and out, so most routes bend.
        using Stage stage = Stage.Start(outline: Stage.WavyRing(40, 10f, 8.5f));
        stage.Mesh!.accuracy = 0.5f;
        stage.AddHole("Well", new Vector3(4f, 0f, 0f), Stage.Box(1.5f, 1f));
        stage.AddHole("Crate", new Vector3(-3f, 3f, 0f), Stage.Box(1f, 1f));
        stage.AddHole("Cart", new Vector3(-2f, -4f, 0f), Stage.Box(2f, 0.5f));
        stage.AddHole("Stump", new Vector3(1f, 5f, 0f), Stage.Box(0.5f, 0.5f));

        // With evasion on (and nobody standing about) every request builds its graph afresh; without, the lines
        // between corners come from the graph kept since the last rebuild.
        stage.Mesh.characterEvasion = evasion;
        var engine = (NavigationEngine_PolygonCollider)stage.Navigation.navigationEngine!;
        var whole = new WholeGraphRoutes(stage.Mesh);
        // The fixed seed gives the same pairs of points on each run, so a failure can be repeated.
        var random = new Random(9);
        int bent = 0;
        for (int i = 0; i < 200; i++)
        {
            Vector3 from = Anywhere();
            Vector3 to = Anywhere();
            Vector3[] route = engine.GetPointsArray(from, to);
            // Where the yardstick returns null it offers no plan to compare, and the route is then
            // set against itself.
            Assert.Equal(whole.Plan(from, to) ?? route, route);
            bent += route.Length > 1 ? 1 : 0;
        }

        // At least 30 of the 200 routes must have more than one point, or the test would mostly
        // compare straight lines.
        Assert.InRange(bent, 30, 200);

        Vector3 Anywhere()
        {
            float angle = (float)(random.NextDouble() * MathF.Tau);
            // The radius goes up to 11, past the outer corners at 10, so some starts and targets
            // lie off the floor.
            float radius = (float)(random.NextDouble() * 11.0);
            return new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);
        }
    }

    /// <summary>
    /// Thousands of routes on random floors (6 to 100 corners, up to five holes, up to ten characters standing
    /// about, a plank of extra floor), with each kind of evasion, are those of a graph whose every line is tested,
    /// point for point, also after characters, holes and the plank move between routes.
    /// </summary>
    [Fact]
    public void RoutesOnRandomFloorsAreThoseOfAGraphWhoseEveryLineIsTested()
    {
        // The seed fixes the whole sequence of floors and routes. Adding, removing or moving a
        // call to random changes all that follows it.
        var random = new Random(35);
        int compared = 0;
        for (int floor = 0; floor < 30; floor++)
        {
            // The remainder runs through the three kinds of evasion, ten floors for each. With the
            // accuracy switching on every other floor, each pairing of the two comes up five
            // times.
            var evasion = (CharacterEvasion)(floor % 3);
            // Gives an even count from 6 to 100, since outer and inner corners alternate round the
            // rim.
            int corners = random.Next(3, 51) * 2;
            float outer = 10f + (float)(random.NextDouble() * 10.0);
            float inner = outer * (0.8f + (float)(random.NextDouble() * 0.15));
            using Stage stage = Stage.Start(outline: Stage.WavyRing(corners, outer, inner), evasion: evasion);
            stage.Mesh!.accuracy = floor % 2 == 0 ? 1f : 0.5f;
            var holes = new List<PolygonCollider2D>();
            for (int i = random.Next(6); i > 0; i--)
            {
                // Keeps the holes well inside: on the smallest floor the inner radius is 8, the
                // centres lie within 4.8, and a hole's corner is at most about 2.1 further out.
                holes.Add(stage.AddHole("Hole" + i, Within(inner * 0.6f), Stage.Box(0.5f + (float)random.NextDouble(),
                    0.5f + (float)random.NextDouble())));
            }

            var characters = new List<NPC>();
            for (int i = random.Next(11); i > 0; i--)
            {
                NPC npc = stage.AddCharacter<NPC>("Bystander" + i, Within(inner * 0.9f));
                // The circle collider is what evasion plans round, so a bystander without one
                // would not test it.
                npc.SceneObject.AddComponent<CircleCollider2D>().Radius = 0.5f;
                characters.Add(npc);
            }

            // A plank of floor, laid across a hole or over the notch between two outer corners of the rim.
            var plank = new SceneObject("Plank") { Layer = 8 };
            float chord = 2f * outer * MathF.Sin(MathF.Tau / corners);
            // The chord is the distance between two neighbouring outer corners. With 40 corners
            // and a radius of 10 it is about 3.13, so the plank is about 4.7 long and overlaps the
            // rim at both ends. With 100 corners the chord is about 1.26, and the lower limit of 3
            // applies.
            plank.AddComponent<BoxCollider2D>().Size = new Vector2(MathF.Max(chord * 1.5f, 3f), 0.6f);
            Lay();
            stage.Host.RunFrames(1);

            // Over a hole when there is one, where routes pass most, else along the rim.
            void Lay()
            {
                if (holes.Count > 0)
                {
                    plank.Transform.Position = holes[random.Next(holes.Count)].Transform.Position;
                    plank.Transform.Rotation = Quaternion.Euler(0f, 0f, random.Next(180));
                    return;
                }

                // Odd steps round the ring are the inner corners: the plank is centred on the
                // angle of a notch.
                float angle = MathF.Tau * ((random.Next(corners / 2) * 2) + 1) / corners;
                // The distance from the centre to the middle of the chord, about 9.88 for 40
                // corners and a radius of 10. Turning the plank 90 degrees from that direction
                // lays it along the chord.
                float r = outer * MathF.Cos(MathF.Tau / corners);
                plank.Transform.Position = new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 0f);
                plank.Transform.Rotation = Quaternion.Euler(0f, 0f, (angle * 180f / MathF.PI) + 90f);
            }

            var engine = (NavigationEngine_PolygonCollider)stage.Navigation.navigationEngine!;
            var whole = new WholeGraphRoutes(stage.Mesh);
            for (int i = 0; i < 80; i++)
            {
                // Three of the 24 values change something before the route is planned, so about
                // one route in eight follows a change. If there is no character or hole to move,
                // nothing happens.
                switch (random.Next(24))
                {
                    case 0 when characters.Count > 0:
                        // No rebuild is asked for here: the engine has to notice by itself that a
                        // character stands elsewhere.
                        characters[random.Next(characters.Count)].Transform.Position = Within(inner * 0.9f);
                        break;
                    case 1 when holes.Count > 0:
                        PolygonCollider2D hole = holes[random.Next(holes.Count)];
                        hole.Transform.Position = Within(inner * 0.6f);
                        // A moved hole takes effect on the floor through this rebuild.
                        stage.Mesh.ResetHoles();
                        break;
                    case 2:
                        // The graph kept without evasion is made afresh when the floor is rebuilt, as after any
                        // change to it; with evasion the lines must be forgotten by the move alone.
                        Lay();
                        stage.Mesh.ResetHoles();
                        whole.Forget();
                        break;
                }

                // Reaches 5 percent past the outer corners, so that targets off the floor are
                // compared too.
                Vector3 from = Within(outer * 1.05f);
                Vector3 to = Within(outer * 1.05f);
                // Every fourth route is asked for on behalf of a bystander, if there are any. The
                // start is drawn separately, so it need not be where that character stands.
                Char? walker = characters.Count > 0 && i % 4 == 0 ? characters[random.Next(characters.Count)] : null;
                Vector3[] route = engine.GetPointsArray(from, to, walker);
                // Pairs for which the yardstick has no plan are left out and not counted.
                if (whole.Plan(from, to, walker) is { } expected)
                {
                    Assert.True(expected.SequenceEqual(route), $"floor {floor}, route {i}: {from} to {to}");
                    compared++;
                }
            }

        }

        // Thirty floors with 80 routes each make 2400 at most. The lower limit fails the test if
        // more than 400 pairs go uncompared.
        Assert.InRange(compared, 2000, 2400);

        Vector3 Within(float radius)
        {
            float angle = (float)(random.NextDouble() * MathF.Tau);
            // Drawing the radius evenly crowds the points toward the centre: half of them fall
            // within half the radius, which is a quarter of the area. More routes pass the holes
            // that way.
            float r = (float)(random.NextDouble() * radius);
            return new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 0f);
        }
    }

    [Fact]
    public void RebuildingAnInactiveMeshLeavesTheActiveMeshsRoutesAlone()
    {
        using Stage stage = Stage.Start();
        stage.AddHole("Crate", Vector3.Zero, Stage.Box(1f, 2f));
        var engine = (NavigationEngine_PolygonCollider)stage.Navigation.navigationEngine!;
        Vector3[] before = engine.GetPointsArray(new Vector3(-5f, 0f, 0f), Target);

        var other = new SceneObject("Cellar");
        other.AddComponent<PolygonCollider2D>().Points = Stage.Box(3f, 3f);
        // The cellar's mesh is not the one the scene uses. Rebuilding it must not replace what the
        // engine keeps for the active floor, or the route round the crate would change.
        engine.ResetHoles(other.AddComponent<NavigationMesh>());

        Assert.Equal(before, engine.GetPointsArray(new Vector3(-5f, 0f, 0f), Target));
    }

    [Fact]
    public void AStandingNpcWithACircleColliderIsWalkedRoundWhenEvasionIsOn()
    {
        using Stage stage = Stage.Start(evasion: CharacterEvasion.OnlyStationaryCharacters);
        NPC npc = stage.AddCharacter<NPC>("Guard", Vector3.Zero);
        npc.SceneObject.AddComponent<CircleCollider2D>().Radius = 1f;
        Player player = stage.AddCharacter<Player>("Wrenna", new Vector3(-5f, 0f, 0f));
        stage.Host.RunFrames(1);

        var engine = (NavigationEngine_PolygonCollider)stage.Navigation.navigationEngine!;
        Vector3[] route = engine.GetPointsArray(player.Transform.Position, Target, player);

        Assert.True(route.Length >= 2);
        // The guard stands on the direct line, so the points before the target must lie on its
        // ring, well above or below that line. The target itself is left out because its y is 0.
        Assert.All(route[..^1], p => Assert.True(MathF.Abs(p.Y) > 0.9f, "the route passes the guard's ring"));
    }

    [Fact]
    public void WithoutAnEngineTheWalkGoesStraight()
    {
        using Stage stage = Stage.Start();
        stage.Navigation.navigationEngine = null;
        Player player = stage.AddCharacter<Player>("Wrenna", new Vector3(-5f, 0f, 0f));
        stage.Host.RunFrames(1);

        player.MoveToPoint(Target, false, true);

        // With no engine to ask, the path is the character's own position followed by the target.
        Assert.Equal([new Vector3(-5f, 0f, 0f), Target], player.ownPath!.nodes);
    }

    [Theory]
    [InlineData(0f, 0.5f, 0f)] // straight at the top edge: the crossing, no slide
    [InlineData(0.5f, 0.5f, -0.2f - (0.2f * 0.7071068f))] // at 45 degrees: slid 0.2 × cos 45 past the crossing
    public void SteeredIntoAHoleTheCharacterStopsOnItsEdgeAndSlides(float dx, float dy, float expectedX)
    {
        using Stage stage = Stage.Start();
        stage.AddHole("Well", Vector3.Zero, Stage.Box(1f, 1f));

        var from = new Vector3(0f, 1.2f, 0f);
        // The start is 0.2 above the hole's top edge at y = 1. At 45 degrees the step meets the
        // edge at x = -0.2, and the slide carries it on to about -0.341. The step is subtracted,
        // so a positive dx leads to the left.
        Vector3 result = ControllerNavigationValidator.GetValidNavMeshPosition(from, from - new Vector3(dx, dy, 0f));

        Assert.Equal(expectedX, result.X, 4);
        Assert.Equal(1f, result.Y, 4);
    }

    [Fact]
    public void ARotatedHolesEdgesAreWhereItsColliderIs()
    {
        using Stage stage = Stage.Start();
        PolygonCollider2D hole = stage.AddHole("Plank", Vector3.Zero, Stage.Box(2f, 0.5f));
        hole.Transform.Rotation = Quaternion.Euler(0f, 0f, 90f);

        // Turned upright, the plank's top edge lies at y = 2, not at 0.5.
        var from = new Vector3(0f, 2.3f, 0f);
        // If the rotation were ignored, this step from 2.3 to 1.5 would cross no edge and come
        // back as 1.5.
        Vector3 result = ControllerNavigationValidator.GetValidNavMeshPosition(from, new Vector3(0f, 1.5f, 0f));

        Assert.Equal(2f, result.Y, 3);
    }

    [Fact]
    public void AnAdditiveHoleMayBeEnteredAndTheFloorsEdgeHoldsTheCharacter()
    {
        using Stage stage = Stage.Start();
        PolygonCollider2D pool = stage.AddHole("Pool", Vector3.Zero, Stage.Box(1f, 1f));
        pool.SceneObject.AddComponent<AdditiveHole>();

        var inside = new Vector3(0.2f, 0.3f, 4f);
        // The same hole stops a character when it lacks the AdditiveHole component. Here the
        // wanted position is returned untouched, its depth of 4 included.
        Assert.Equal(inside, ControllerNavigationValidator.GetValidNavMeshPosition(new Vector3(0f, 1.2f, 4f),
            inside));
        // The floor's right edge is at x = 10. The step meets it squarely, so the character stops
        // there without sliding.
        Assert.Equal(new Vector3(10f, 3f, 0f), ControllerNavigationValidator.GetValidNavMeshPosition(
            new Vector3(9.9f, 3f, 0f), new Vector3(10.4f, 3f, 0f)));
    }

    [Fact]
    public void AHotspotsMarkerCountsTowardsItsNearestFloorPointOnlyWhenItsUseWalksThere()
    {
        using Stage stage = Stage.Start();
        var marker = new SceneObject("Bench marker").AddComponent<Marker>();
        marker.Transform.Position = new Vector3(8f, 0f, 0f);
        var hotspotObject = new SceneObject("Bench");
        hotspotObject.Transform.Position = new Vector3(0f, 12f, 0f);
        Hotspot bench = hotspotObject.AddComponent<Hotspot>();
        bench.walkToMarker = marker;
        bench.useButtons = [new Button { playerAction = PlayerAction.DoNothing }];
        var target = new Vector2(9f, 0f);

        // The marker is 1 away from the target and the bench 15, yet the bench's own position is
        // given, because using it does not walk to the marker. That position lies above the
        // floor's top edge at 10 and is not moved onto it.
        Assert.Equal(new Vector2(0f, 12f), stage.Mesh!.GetClosestNavMeshPointToTarget(bench, target));

        // Changing the button's action is enough: the next call takes the marker into account,
        // with no rebuild between.
        bench.useButtons[0].playerAction = PlayerAction.WalkToMarker;
        Assert.Equal(new Vector2(8f, 0f), stage.Mesh.GetClosestNavMeshPointToTarget(bench, target));
    }
}
