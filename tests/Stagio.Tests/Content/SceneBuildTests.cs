/*
 * Checks how scene and template files become objects in a running engine: overrides on templates,
 * references to objects and assets, copies, rectangles and faults. The constructor writes a Lamp
 * template, a Room that nests it, and a scene list with one entry, Shed. A test calls LoadShed to
 * replace that scene's text and load it, then finds the objects and looks at their components. For
 * a faulty scene it writes the text itself and calls the fixture's LoadBroken, which returns the
 * logged error.
 */
namespace Stagio.Tests.Content;

public sealed class SceneBuildTests : IDisposable
{
    private const string Lamp = """
        name: Lamp
        Lamp: { brightness: 0.5 }
        """;

    /// <summary>
    /// Door names Lamp before the nested template that supplies it, so its references have to wait
    /// until the other children exist. Scenes below use these child names to override a child or to
    /// reach it by path, so renaming one breaks them.
    /// </summary>
    private const string Room = """
        # a room brings its door, the door's marker and a lamp (a template of its own)
        children:
          - name: DoorMarker
            position: [1, 0]
            Marker: {}
          - name: Door
            position: [2, 0, 0]
            Door: { hotspotName: Door, walkToMarker: DoorMarker, lamp: Lamp }
          - template: Lamp
        """;

    private readonly ContentFixture content;

    public SceneBuildTests()
    {
        // The fixture reopens the library after each file it writes, and a scene list that names a
        // scene without a file is an error. So scenes/Shed.yaml, though empty, must come before
        // scenes.yaml. Loop.yaml names itself as its template, which does no harm until something
        // builds it.
        content = new ContentFixture(
            ("Lamp.yaml", Lamp), ("rooms/Room.yaml", Room), ("Loop.yaml", "template: Loop"),
            ("scenes/Shed.yaml", ""), ("scenes.yaml", "- Shed\n"));
    }

    public void Dispose() => content.Dispose();

    private void LoadShed(string scene)
    {
        content.Write("scenes/Shed.yaml", scene);
        content.Host.LoadScene("Shed");
    }

    [Fact]
    public void ATemplateWithANestedTemplateTakesOverridesAndItsReferencesPointIntoEachCopy()
    {
        // A child with the name of one in the template changes that child, and only in the fields
        // it writes. Shed's Lamp gets a tint and keeps brightness 0.5, while Cellar, from the same
        // template, keeps the white tint and the name Door.
        LoadShed("""
            - template: rooms/Room
              name: Shed
              position: [10, 0]
              children:
                - name: Door
                  Door: { hotspotName: Shed door }
                - name: Lamp
                  Lamp: { tint: "#ff000080" }
            - template: rooms/Room
              name: Cellar
              active: false
            - name: Sign
              Door: { walkToMarker: Cellar/DoorMarker }
            """);

        SceneObject shed = SceneObject.Find("Shed")!;
        SceneObject cellar = SceneLoader.ActiveScene.GetRootObjects().Single(o => o.Name == "Cellar");
        Door shedDoor = shed.Transform.Find("Door")!.SceneObject.GetComponent<Door>()!;
        Door cellarDoor = cellar.Transform.Find("Door")!.SceneObject.GetComponent<Door>()!;

        Assert.Equal("Shed door", shedDoor.hotspotName);
        Assert.Equal("Door", cellarDoor.hotspotName);
        // The room stands at x = 10 and the door at 2 within it, which gives 12.
        Assert.Equal(new Vector3(12, 0, 0), shedDoor.Transform.Position);
        Assert.Same(shed.Transform.Find("DoorMarker")!.SceneObject.GetComponent<Marker>(), shedDoor.walkToMarker);
        Assert.Same(cellar.Transform.Find("DoorMarker")!.SceneObject.GetComponent<Marker>(), cellarDoor.walkToMarker);
        Assert.Same(shed.Transform.Find("Lamp")!.SceneObject.GetComponent<Lamp>(), shedDoor.lamp);
        Assert.Equal(0.5f, shedDoor.lamp!.brightness);
        // The last two digits of #ff000080 are alpha: hexadecimal 80 is 128.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), shedDoor.lamp.tint);
        Assert.Equal(Color.White, cellarDoor.lamp!.tint);
        // The lamp saw 0.5 when it was created, so its fields were written before its creation
        // hook ran. In the inactive Cellar that hook has not run, and the value is still null.
        Assert.Equal(0.5f, shedDoor.lamp.brightnessWhenCreated);
        Assert.False(cellar.ActiveSelf);
        Assert.Null(cellarDoor.lamp.brightnessWhenCreated);
        // Both rooms hold a DoorMarker, so the bare name would be ambiguous. The path
        // Cellar/DoorMarker picks one, even below an inactive object.
        Assert.Same(cellarDoor.walkToMarker, SceneObject.Find("Sign")!.GetComponent<Door>()!.walkToMarker);
    }

    [Theory]
    [InlineData("- Shed\n- Shed", "scenes.yaml:2:3: the scene 'Shed' is listed twice.")]
    [InlineData("- Shed\n- Attic", "scenes.yaml:2:3: there is no file scenes/Attic.yaml for this scene.")]
    [InlineData("- ../Lamp", "scenes.yaml:1:3: '../Lamp' is no scene name: a scene is one file in scenes/.")]
    [InlineData("Shed: 0", "scenes.yaml:1:1: the scene list is a list of scene names, in build order.")]
    public void ABrokenSceneListIsOneErrorWithItsPlace(string list, string expected)
    {
        // The list is read when the library opens, so the exception comes out of Write, after the
        // file is already on disk.
        var error = Assert.Throws<ContentException>(() => content.Write("scenes.yaml", list));
        Assert.Equal(expected, error.Message);
        content.Write("scenes.yaml", "- Shed");
    }

    [Fact]
    public void ATemplateLoadedAsAResourceSleepsAndACopyOfItRefersIntoTheCopy()
    {
        SceneObject room = Resources.Load<SceneObject>("rooms/Room")!;
        Door templateDoor = room.Transform.Find("Door")!.SceneObject.GetComponent<Door>()!;
        Assert.True(room.IsTemplate);
        // Loading a template builds its objects without waking them: the lamp's creation hook runs
        // only in the copy made below.
        Assert.Null(templateDoor.lamp!.brightnessWhenCreated);

        SceneObject copy = StagioObject.Instantiate(room);
        Door door = copy.Transform.Find("Door")!.SceneObject.GetComponent<Door>()!;

        // The copy's door must point at the copy's own marker and lamp, not at those of the
        // template.
        Assert.Same(copy.Transform.Find("DoorMarker")!.SceneObject.GetComponent<Marker>(), door.walkToMarker);
        Assert.Same(copy.Transform.Find("Lamp")!.SceneObject.GetComponent<Lamp>(), door.lamp);
        Assert.Equal(0.5f, door.lamp!.brightnessWhenCreated);
    }

    [Fact]
    public void AFieldNamesAnObjectAnAssetOrATemplateByItsType()
    {
        content.Write("settings/Game.yaml", """
            Settings:
              title: Wrenna
              next: settings/Other
              startActions:
                - Say: { messageText: Hello. }
            """);
        content.Write("settings/Other.yaml", "Settings: { title: Other, next: settings/Game }");
        // How a name is read depends on the type of the field. Hinge gives its Transform to hinge
        // and the object itself to owner, settings takes an asset path, and { template: Lamp }
        // asks for the template instead of an object in the scene. Marker: [{}, {}] puts two
        // components of one type on one object.
        LoadShed("""
            - name: Hinge
            - name: Gate
              Door:
                walkToMarker: GateMarker
                hinge: Hinge
                owner: Hinge
                settings: settings/Game
                lampTemplate: { template: Lamp }
                useButtons: [{ playerAction: Run, interaction: OpenGate, door: Gate }]
            - name: GateMarker
              Marker: [{}, {}]
            - name: OpenGate
              Interaction:
                actions:
                  - Say: { isPlayer: true, messageText: Rusted shut., lineID: 112, skipActionActual: end }
                  - label: end
                    Pause: { timeToPause: 0.5 }
            """);

        Door gate = SceneObject.Find("Gate")!.GetComponent<Door>()!;
        SceneObject hinge = SceneObject.Find("Hinge")!;
        Assert.Equal(2, SceneObject.Find("GateMarker")!.GetComponents<Marker>().Length);
        Assert.Same(SceneObject.Find("GateMarker")!.GetComponent<Marker>(), gate.walkToMarker);
        Assert.Same(hinge.Transform, gate.hinge);
        Assert.Same(hinge, gate.owner);
        Assert.Same(Resources.Load<Settings>("settings/Game"), gate.settings);
        Assert.Same(gate.settings, gate.settings!.next!.next);
        Assert.Equal(1, gate.settings.timesLoaded);
        Assert.IsType<Say>(gate.settings.startActions[0]);
        Assert.True(gate.lampTemplate!.SceneObject.IsTemplate);
        Assert.Same(Resources.Load<Lamp>("Lamp"), gate.lampTemplate);

        UseButton button = Assert.Single(gate.useButtons);
        Assert.Equal(Mode.Run, button.playerAction);
        Assert.Same(gate, button.door);
        List<Step> actions = button.interaction!.actions;
        var say = Assert.IsType<Say>(actions[0]);
        Assert.Equal(("Rusted shut.", 112, true), (say.messageText, say.lineID, say.isPlayer));
        Assert.Same(actions[1], say.skipActionActual);
        Assert.Equal(0.5f, Assert.IsType<Pause>(actions[1]).timeToPause);
    }

    [Fact]
    public void ABrokenSceneLeavesNothingHalfBuilt()
    {
        LoadShed("- name: Before\n");
        content.Write("scenes/Shed.yaml", """
            - name: First
              Lamp: { brightness: 2 }
            - template: rooms/Room
              children:
                - name: Door
                  Door: { walkToMarker: Nowhere }
            """);

        string error = content.LoadBroken("Shed");

        // The place is in the scene that overrides the field, not in rooms/Room.yaml: Nowhere
        // starts at column 29 of the sixth line.
        Assert.Equal("scenes/Shed.yaml:6:29: no object named 'Nowhere'.", error);
        // First has no fault of its own and stands before the faulty entry, and still it must not
        // remain. The search below includes inactive objects, so a half-built lamp would be found
        // too.
        Assert.Null(SceneObject.Find("First"));
        Assert.Empty(SceneObject.FindObjectsOfType<Lamp>(includeInactive: true));
        Assert.NotNull(SceneObject.Find("Before"));
    }

    /// <summary>
    /// The place is in the file that holds the fault, so a template that contains itself is
    /// reported in Loop.yaml although the scene asked for it. In the row where 'A' has no Marker,
    /// the value A is the 25th character of the second line, hence 2:25.
    /// </summary>
    [Theory]
    [InlineData("- name: A\n  Lmap: {}", "scenes/Shed.yaml:2:3: unknown component or key 'Lmap' (did you mean 'Lamp'?).")]
    [InlineData("- name: A\n  positoin: [1, 2]",
        "scenes/Shed.yaml:2:3: unknown component or key 'positoin' (did you mean 'position'?).")]
    [InlineData("- template: rooms/Rom", "scenes/Shed.yaml:1:13: no template 'rooms/Rom' (did you mean 'rooms/Room'?).")]
    [InlineData("- name: A\n  Door: { walkToMarker: A }", "scenes/Shed.yaml:2:25: 'A' has no Marker.")]
    [InlineData("- name: A\n  Door: { settings: settings/Gam }", "scenes/Shed.yaml:2:21: no Settings at 'settings/Gam'.")]
    [InlineData("- template: rooms/Room\n- template: rooms/Room\n- name: X\n  Door: { walkToMarker: DoorMarker }",
        "scenes/Shed.yaml:4:25: 2 objects are named 'DoorMarker' here; name the one you mean by its path, such as 'Parent/DoorMarker'.")]
    [InlineData("- name: A\n  Lamp: { brightness: bright }", "scenes/Shed.yaml:2:23: expected a number, not 'bright'.")]
    [InlineData("- name: A\n  Lamp: { tint: #ff0000 }", "scenes/Shed.yaml:3:1: While parsing a node, did not find expected node content. Line 2 has #ff0000 unquoted, which starts a comment: write \"#ff0000\".")]
    [InlineData("- name: A\n  Lamp: { tint: [1, 0] }", "scenes/Shed.yaml:2:17: a Color takes 3 to 4 numbers, not 2.")]
    [InlineData("name: A", "scenes/Shed.yaml:1:1: a scene is a list of objects, each starting with '- '.")]
    [InlineData("- &a { name: A, children: [*a] }",
        "scenes/Shed.yaml:1:3: this value contains itself (through an alias such as *name); write it out instead.")]
    [InlineData("- template: Loop", "Loop.yaml:1:11: the template 'Loop' contains itself (Loop > Loop).")]
    public void ABrokenSceneIsOneErrorWithItsPlace(string scene, string expected)
    {
        content.Write("scenes/Shed.yaml", scene);

        string error = content.LoadBroken("Shed");

        Assert.Equal(expected, error[..Math.Min(expected.Length, error.Length)]);
    }

    [Fact]
    public void RectanglesBuiltWithTheSceneFollowTheirAnchorsOnceTheCanvasIsSized()
    {
        // The size is set before the scene loads, and the expected corners follow from it: the
        // centre of 428 by 240 is (214, 120).
        Screen.Width = 428;
        Screen.Height = 240;
        LoadShed("""
            - name: Canvas
              RectTransform: {}
              Canvas: {}
              children:
                - name: Panel
                  RectTransform: { anchorMin: [0.5, 0], anchorMax: [0.5, 0], pivot: [0.5, 0], anchoredPosition: [0, 8], sizeDelta: [300, 90] }
                - name: Plain
                  RectTransform: {}
            """);

        Transform canvas = SceneObject.Find("Canvas")!.Transform;
        var corners = new Vector3[4];
        ((RectTransform)canvas.GetChild(0)).GetWorldCorners(corners);
        // Corner 0 is the lower left. The panel is 300 wide about the bottom centre, so x is 214 -
        // 150 = 64, and it is raised by 8.
        Assert.Equal(new Vector3(64, 8, 0), corners[0]);
        ((RectTransform)canvas.GetChild(1)).GetWorldCorners(corners);
        // A RectTransform with no fields is 100 by 100 about its parent's centre: 214 - 50 = 164
        // and 120 - 50 = 70.
        Assert.Equal(new Vector3(164, 70, 0), corners[0]);
    }

    /// <summary>A canvas whose root names no rectangle still gets one, and a stretched rectangle of a template nested
    /// below a sized one fills it, whether the canvas is built with the scene or copied from its template.</summary>
    [Fact]
    public void AStretchedTemplateNestedInACanvasWithoutARootRectangleFillsItsParent()
    {
        Screen.Width = 428;
        Screen.Height = 240;
        // Anchors from 0 to 1 with a sizeDelta of 0 make Layout as large as its parent. Key hangs
        // from the upper left corner, 6 to the right and 4 down.
        content.Write("Layout.yaml", """
            name: Layout
            RectTransform: { anchorMin: [0, 0], anchorMax: [1, 1], sizeDelta: [0, 0] }
            children:
              - name: Key
                RectTransform: { anchorMin: [0, 1], anchorMax: [0, 1], pivot: [0, 1], anchoredPosition: [6, -4], sizeDelta: [26, 16] }
            """);
        content.Write("Keys.yaml", """
            name: Keys
            Canvas: {}
            children:
              - name: Panel
                RectTransform: { anchorMin: [0.5, 0], anchorMax: [0.5, 0], pivot: [0.5, 0], anchoredPosition: [0, 2], sizeDelta: [300, 82] }
                children:
                  - template: Layout
            """);
        LoadShed("- template: Keys");
        SceneObject copy = SceneObject.Instantiate(Resources.Load<SceneObject>("Keys")!);
        content.Host.RunFrames(1);

        foreach (SceneObject keys in (SceneObject[])[SceneObject.Find("Keys")!, copy])
        {
            var corners = new Vector3[4];
            Transform panel = keys.Transform.Find("Panel")!;
            ((RectTransform)panel.Find("Layout")!).GetWorldCorners(corners);
            // Layout must match Panel: x runs from 214 - 150 = 64 to 364, and y from 2 to 2 + 82 =
            // 84. Corner 2 is the upper right.
            Assert.Equal((new Vector3(64, 2, 0), new Vector3(364, 84, 0)), (corners[0], corners[2]));
            ((RectTransform)panel.Find("Layout/Key")!).GetWorldCorners(corners);
            // Corner 1 is the upper left: 64 + 6 = 70 and 84 - 4 = 80.
            Assert.Equal(new Vector3(70, 80, 0), corners[1]);
        }
    }

    [Fact]
    public void AMaterialNamedByItsShaderIsANewMaterialForEachField()
    {
        content.Write("shaders/Plain.sksl", "uniform shader _MainTex;\nhalf4 main(float2 p) { return _MainTex.eval(p); }\n");
        LoadShed("""
            - { name: First, UIImage: { Material: shaders/Plain } }
            - { name: Second, UIImage: { Material: shaders/Plain } }
            """);

        Material first = SceneObject.Find("First")!.GetComponent<UIImage>()!.Material!;
        Material second = SceneObject.Find("Second")!.GetComponent<UIImage>()!.Material!;
        Assert.Equal("Plain", first.Shader.Name);
        Assert.Same(first.Shader, second.Shader);
        // The shader is shared but the materials are not, so a value set on one image's material
        // leaves the other image alone.
        Assert.NotSame(first, second);
    }
}
