/*
 * Checks a forest maze whose screens are drawn at random yet can be rebuilt from stored variables,
 * along with the parts around it: exit proximity, the thermometer, the medley's corner and a
 * flickering light beam. The nested Forest fixture starts a world, fills the global and local
 * variables and loads a room with a generator and four exits. Tests then write directions, flags
 * and the seed into those variables, call the generator or step frames, and read the result from
 * the scene or the variables. The beam test needs no forest and runs on a bare host.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Puzzles;

public sealed class ForestMazeTests
{
    /// <summary>
    /// Owns the world and must be disposed, since the world goes with it. The variables are the
    /// input of the tests: the generator reads its directions, flags and seed from them, so set
    /// them before calling it.
    /// </summary>
    private sealed class Forest : IDisposable
    {
        public Forest(bool burning)
        {
            World = QMWorld.Start();
            World.References.variablesManager!.vars.AddRange([
                new GVar { id = 1, label = "ForestProgress", type = VariableType.Integer, val = 2 },
                new GVar { id = 2, label = "WrennaIsCloseToTargetExit", type = VariableType.Boolean },
            ]);
            World.Scene("Forest", engine =>
            {
                // FiresActive alone depends on the burning argument. The seed starts at 7, both
                // previous picture numbers at 0 and both directions without a text, so a test that
                // relies on a direction has to set it.
                engine.GetComponent<LocalVariables>()!.localVars.AddRange([
                    Var(0, "TargetLeaveDirection", VariableType.String), Var(1, "EnterDirection", VariableType.String),
                    Var(2, "IsInEntryScene", VariableType.Boolean), Var(3, "FiresActive", VariableType.Boolean, burning ? 1 : 0),
                    Var(4, "LeftPassOutScene", VariableType.Boolean), Var(5, "RandomizationSeed", VariableType.Integer, 7),
                    Var(6, "PreviousForegroundNumber", VariableType.Integer), Var(7, "PreviousBackgroundNumber", VariableType.Integer),
                ]);
                var generator = new SceneObject("Maze").AddComponent<ElementsRandomizer>();
                // Six elements, four patches and three mists hang as children under their areas,
                // and the generator collects its lists from there. Tests count on these numbers,
                // for example when five of the six elements are removed.
                generator.ElementSpawnArea = Area("Elements", 6);
                generator.PatchSpawnArea = Area("Patches", 4);
                generator.MistsSpawnArea = Area("Mists", 3);
                generator.Foreground = new SceneObject("Front").AddComponent<SpriteRenderer>();
                generator.Background = new SceneObject("Back").AddComponent<SpriteRenderer>();
                var texture = new Texture2D(2, 2);
                // Three pictures each for front and back leave a choice of two when the previous
                // one is ruled out.
                for (int i = 0; i < 3; i++)
                {
                    generator.Foregrounds.Add(Sprite.Create(texture, new Rect(0, 0, 2, 2), Vector2.Zero));
                    generator.Backgrounds.Add(Sprite.Create(texture, new Rect(0, 0, 2, 2), Vector2.Zero));
                }

                generator.WestExit = Exit("WEST");
                generator.EastExit = Exit("EAST");
                generator.NorthExit = Exit("NORTH");
                generator.SouthExit = Exit("SOUTH");
                Generator = generator;
            });
            World.Load("Forest");
        }

        public QMWorld World { get; }

        public ElementsRandomizer Generator { get; private set; } = null!;

        public static GVar Local(string label) => LocalVariables.GetVariable(label)!;

        private static GVar Var(int id, string label, VariableType type, int value = 0) =>
            new() { id = id, label = label, type = type, val = value };

        private static PolygonCollider2D Area(string name, int children)
        {
            var area = new SceneObject(name).AddComponent<PolygonCollider2D>();
            // A rectangle of 20 by 10 around the origin, in which the children are spread.
            area.SetPath(0, [new Vector2(-10, -5), new Vector2(10, -5), new Vector2(10, 5), new Vector2(-10, 5)]);
            for (int i = 0; i < children; i++)
            {
                new SceneObject(name + i).Transform.SetParent(area.Transform, false);
            }

            return area;
        }

        private static ForestExit Exit(string name)
        {
            // The hotspot sits on an object of its own, beside the exit and not below it. While
            // the forest burns, a closed exit has its own object active to show the fire and its
            // hotspot off, so the two states must be separate.
            var side = new SceneObject(name + "Side");
            var hotspot = side.AddComponent<Hotspot>();
            var exit = new SceneObject(name).AddComponent<ForestExit>();
            exit.ExitTrigger = hotspot;
            var fire = new SceneObject(name + "Fire", typeof(SpriteRenderer));
            fire.AddComponent<EntryPosition>();
            fire.AddComponent<ElementFire>();
            fire.Transform.SetParent(exit.Transform, false);
            return exit;
        }

        /// <summary>
        /// Takes visibility and position of everything the generator places, in a fixed order, so
        /// that two screens can be compared item by item with a plain equality.
        /// </summary>
        public List<(bool, Vector3)> Layout() =>
            Generator.elements.Concat(Generator.groundPatches).Concat(Generator.mists)
                .Select(o => (o.ActiveSelf, o.Transform.Position)).ToList();

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void TheSameStoredValuesRebuildTheSameScreenAndNeverThePicturesBefore()
    {
        using var forest = new Forest(burning: false);
        // Rules out picture 1, so that the draw has to settle on 0 or 2.
        Forest.Local("PreviousForegroundNumber").val = 1;
        forest.Generator.RandomizeScene();
        List<(bool, Vector3)> first = forest.Layout();
        int picture = forest.Generator.currentForeground;
        bool flipped = forest.Generator.Foreground!.FlipX;

        for (int i = 0; i < 5; i++)
        {
            // Reseeding the shared random source with other values shows that the screen comes
            // from RandomizationSeed and not from the state of that source. The equal picture also
            // shows that a rebuild does not record its own picture as the previous one, since that
            // would rule it out the next time.
            Rng.Seed(i);
            forest.Generator.RandomizeScene();
            Assert.Equal(first, forest.Layout());
            Assert.Equal((picture, flipped), (forest.Generator.currentForeground, forest.Generator.Foreground.FlipX));
        }

        Assert.NotEqual(1, picture);
        Assert.Contains(first, o => !o.Item1);
        // Of six elements, three to five are shown, so at least one is hidden on every screen.
        Assert.InRange(forest.Generator.elements.Count(o => o.ActiveSelf), 3, 5);
        // Without fire all four ways are open, whatever the directions say.
        Assert.Equal(4, new[] { forest.Generator.WestExit, forest.Generator.EastExit, forest.Generator.NorthExit, forest.Generator.SouthExit }
            .Count(e => e!.ExitTrigger!.IsOn()));
    }

    [Fact]
    public void WhileItBurnsOnlyTheWayInAndTheWayOnAreFreeOfFire()
    {
        using var forest = new Forest(burning: true);
        // Lower case on purpose: the direction must still rule out SOUTH as the target.
        Forest.Local("EnterDirection").textVal = "south";
        Forest.Local("LeftPassOutScene").val = 1;
        // A single draw could miss SOUTH by luck, so the draw is repeated twenty times.
        for (int i = 0; i < 20; i++)
        {
            forest.Generator.SetRandomExit();
            string target = Forest.Local("TargetLeaveDirection").textVal;
            Assert.NotEqual("SOUTH", target);
        }

        Forest.Local("TargetLeaveDirection").textVal = "EAST";
        forest.Generator.RandomizeScene();
        Assert.True(forest.Generator.EastExit!.ExitTrigger!.IsOn());
        Assert.True(forest.Generator.SouthExit!.ExitTrigger!.IsOn());
        Assert.False(forest.Generator.WestExit!.ExitTrigger!.IsOn());
        // An active exit object with its hotspot off is a way blocked by fire. East, the target,
        // and south, the way in, stay open.
        Assert.True(forest.Generator.WestExit.SceneObject.ActiveSelf);
        Assert.All(forest.Generator.mists, m => Assert.False(m.ActiveSelf));

        // In the entry scene the way on is no longer drawn: it is WEST, even though EAST was
        // stored just before.
        Forest.Local("IsInEntryScene").val = 1;
        forest.Generator.SetRandomExit();
        Assert.Equal("WEST", Forest.Local("TargetLeaveDirection").textVal);
    }

    /// <summary>A burning screen's fires come out the same when it is built again from its stored values after a load,
    /// whatever screens came before: here the east fire was already up when the west one woke.</summary>
    [Fact]
    public void ABurningScreenRebuiltFromItsStoredValuesHasTheSameFires()
    {
        // Builds the same final screen in a fresh forest, with or without another burning screen
        // before it, and returns whether each visible fire's renderer is on and how wide the fire
        // is. Both builds end on the same directions and seed, so any difference must come from
        // the history.
        List<(bool, float)> Build(bool withHistory)
        {
            using var forest = new Forest(burning: true);
            Forest.Local("LeftPassOutScene").val = 1;
            ElementFire[] fires = [.. new[] { forest.Generator.WestExit, forest.Generator.EastExit, forest.Generator.NorthExit,
                forest.Generator.SouthExit }.SelectMany(e => e!.Fires).Select(f => f.GetComponent<ElementFire>()!)];
            foreach (ElementFire fire in fires)
            {
                // The fires made by Exit have no random properties. A scale between 0.5 and 1.5
                // gives each one a drawn value that would show a shifted random sequence.
                fire.randomProperties = fire.SceneObject.AddComponent<RandomSpriteProperties>();
                (fire.randomProperties.randomizeScale, fire.randomProperties.minScale, fire.randomProperties.maxScale) =
                    (true, 0.5f, 1.5f);
            }

            // One frame lets the fires start up before the first screen is built.
            forest.World.Host.RunFrames(1);
            if (withHistory)
            {
                // In from the west, on to the north: east and south burn.
                (Forest.Local("EnterDirection").textVal, Forest.Local("TargetLeaveDirection").textVal) = ("WEST", "NORTH");
                forest.Generator.RandomizeScene();
            }

            (Forest.Local("EnterDirection").textVal, Forest.Local("TargetLeaveDirection").textVal) = ("NORTH", "SOUTH");
            Forest.Local("RandomizationSeed").val = 11;
            forest.Generator.RandomizeScene();
            Assert.True(forest.Generator.WestExit!.SceneObject.ActiveSelf && forest.Generator.EastExit!.SceneObject.ActiveSelf);
            // The fires of the open ways are out of sight: only the burning ones count.
            return [.. fires.Where(f => f.SceneObject.ActiveInHierarchy).Select(f => (f.spriteRenderer!.Enabled, f.Transform.LocalScale.X))];
        }

        Assert.Equal(Build(withHistory: true), Build(withHistory: false));
    }

    [Fact]
    public void OnePictureIsUsedAgainAndOneElementIsNeverShown()
    {
        using var forest = new Forest(burning: false);
        // One picture is left, index 0, which is also the stored previous number. The ban on
        // repeats gives way, as there is nothing else to take.
        forest.Generator.Foregrounds.RemoveRange(1, 2);
        forest.Generator.elements.RemoveRange(1, 5);
        forest.Generator.RandomizeScene();

        Assert.Equal(0, forest.Generator.currentForeground);
        Assert.False(forest.Generator.elements[0].ActiveSelf);
    }

    [Fact]
    public void TheFirstExitInReachDecidesWhetherThePlayerIsNearTheWayOn()
    {
        using var forest = new Forest(burning: false);
        var proximity = new SceneObject("Proximity").AddComponent<ProximityToExit>();
        Transform north = new SceneObject("North").Transform;
        Transform east = new SceneObject("east").Transform;
        // Order matters: both exits and the player start at the same spot, so north is found first
        // and hides east, the target. The name east in lower case must still match EAST.
        proximity.Exits = [north, east];
        proximity.PlayerPosition = new SceneObject("Feet").Transform;
        Forest.Local("TargetLeaveDirection").textVal = "EAST";
        forest.World.Host.RunFrames(1);
        GVar near = GlobalVariables.GetVariable("WrennaIsCloseToTargetExit")!;
        Assert.False(near.BooleanValue);

        // Five units away, north is out of reach, and east becomes the first exit found.
        north.Position = new Vector3(5, 0, 0);
        forest.World.Host.RunFrames(1);
        Assert.True(near.BooleanValue);
    }

    [Fact]
    public void TheThermometerJumpsToItsLevelOnEnableAndTheMedleyTakesTheFreeCorner()
    {
        using var forest = new Forest(burning: true);
        GVar progress = GlobalVariables.GetVariable("ForestProgress")!;
        progress.val = -3;
        GlobalVariables.GetVariable("WrennaIsCloseToTargetExit")!.val = 1;
        var gauge = new SceneObject("Gauge", typeof(RectTransform));
        // Inactive while it is set up, so that enabling happens after the gauge has its values and
        // the jump uses them.
        gauge.SetActive(false);
        var thermometer = gauge.AddComponent<ThermometerTemperature>();
        (thermometer.ZeroPoint, thermometer.OffsetPerProgressPoint, thermometer.ProgressPerSecond) = (-50f, 10f, 1f);
        gauge.SetActive(true);
        // A progress of -3 with the closeness flag set reads as level 1. The top edge is then -50
        // - 1 * 10 = -60.
        Assert.Equal(1f, thermometer.currentProgress);
        Assert.Equal(-60f, gauge.GetComponent<RectTransform>()!.OffsetMax.Y, 3);

        progress.val = 3;
        // After enabling, the level glides: 30 frames are half a second, which at one point per
        // second takes it from 1 to 1.5.
        forest.World.Host.RunFrames(30);
        Assert.Equal(1.5f, thermometer.currentProgress, 1);

        var medley = new SceneObject("Medley", typeof(AutoAlignAspectWithPivot)).AddComponent<MedleyAlignment>();
        forest.World.Host.RunFrames(1);
        (Forest.Local("EnterDirection").textVal, Forest.Local("TargetLeaveDirection").textVal) = ("SOUTH", "EAST");
        medley.Align();
        AutoAlignAspectWithPivot aligner = medley.GetComponent<AutoAlignAspectWithPivot>()!;
        Assert.Equal(AutoAlignAspectWithPivot.Align.AlignUpLeft, aligner.align);
        (Forest.Local("EnterDirection").textVal, Forest.Local("TargetLeaveDirection").textVal) = ("north", "EAST");
        medley.Align();
        Assert.Equal(AutoAlignAspectWithPivot.Align.AlignUpLeft, aligner.align);
    }

    [Fact]
    public void ABeamFlickersBetweenItsAuthoredAlphaAndTwiceItsStrengthBelow()
    {
        using var host = TestHost.Start();
        var renderer = new SceneObject("Beam").AddComponent<SpriteRenderer>();
        renderer.Color = new Color(1f, 0.9f, 0.8f, 0.8f);
        LightBeam beam = renderer.SceneObject.AddComponent<LightBeam>();
        (beam.FadeCycleTime, beam.FadeStrength) = (1f, 0.1f);
        var alphas = new List<float>();
        // 120 steps of a sixtieth make two seconds, twice the cycle time, so both ends of the
        // flicker are sampled.
        for (int frame = 0; frame < 120; frame++)
        {
            host.Step(1.0 / 60.0);
            alphas.Add(renderer.Color.A);
        }

        // The floor is 0.8 - 2 * 0.1 = 0.6 and the ceiling the authored 0.8. The outer margin of
        // 1e-4 allows for rounding, the inner 0.02 for frames that miss the exact turning point.
        Assert.InRange(alphas.Min(), 0.6f - 1e-4f, 0.62f);
        Assert.InRange(alphas.Max(), 0.78f, 0.8f + 1e-4f);
        Assert.Equal((1f, 0.9f, 0.8f), (renderer.Color.R, renderer.Color.G, renderer.Color.B));
    }
}
