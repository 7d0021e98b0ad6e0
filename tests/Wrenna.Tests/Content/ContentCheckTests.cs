/*
 * Runs ContentCheck on two folders: the shipped content, which must give no fault, and a small
 * folder written to a temporary place with a known set of faults. The second test writes the
 * catalogue and the room held in the two constants beside a few manager and menu files, runs the
 * check once over the whole folder and compares the result with a list of expected openings. The
 * faults carry line and column, so the authored texts and that list have to be changed together.
 */
namespace Wrenna.Tests.Content;

/// <summary>The content folder names nothing that is absent, and every text reads in every language.</summary>
public sealed class ContentCheckTests
{
    /// <summary>
    /// English is the text itself, so translationText holds two entries for three languages:
    /// German, then Chinese. IDs 1 to 4 are taken, which makes 5 the lowest free ID for the
    /// repeated 1. ID 2 has an empty German entry, ID 3 a sign that the font lacks, and the owner
    /// CharTape with the 99 of ID 4 leads to the clip Speech/Tape/TAPE99. The indentation up to the
    /// closing quotes is stripped, so columns count from there.
    /// </summary>
    private const string Catalogue = """
        SpeechManagerCustom:
          languages: [English, German, Chinese]
          lines:
            - { lineID: 1, text: "Door", translationText: ["Tür", "门"] }
            - { lineID: 1, text: "Gate", translationText: ["Tor", "大门"] }
            - { lineID: 2, text: "Window", translationText: ["", "窗"] }
            - { lineID: 3, text: "Snow", translationText: ["Schnee ☃", "雪"] }
            - { lineID: 4, owner: CharTape, text: "&99 Hello", translationText: ["Hallo", "你好"] }
        """;

    /// <summary>
    /// The object Door is correct and supplies the constant ID that Window repeats. The list of
    /// Enter has eight actions, numbered 0 to 7, so skipActionTrue 8 is the first number past its
    /// end. The speech is held against "Door", the first of the two entries with line ID 1. The
    /// last action looks for its variable in the object with constant ID 50, which is in
    /// menus/Sheet.yaml and not in this room.
    /// </summary>
    private const string Room = """
        - name: Door
          Hotspot: { hotspotName: "Door", lineID: 1 }
          ConstantID: { constantID: 10 }
        - name: Window
          Hotspot: { hotspotName: "Window" }
          ConstantID: { constantID: 10 }
        - name: Sign
          Hotspot: { hotspotName: "Sign", lineID: 7 }
          SpriteRenderer: { sprite: art/missing }
        - name: Caption
          UIText: { text: "Hello there" }
        - name: Enter
          Cutscene:
            actions:
              - ActionScene: { chooseSceneBy: Name, sceneName: Nowhere }
              - ActionMenuState: { menuToChange: Pauze }
              - ActionMenuState: { menuToChange: Pause, elementToChange: Resum }
              - ActionInventorySet: { invID: 5 }
              - ActionVarSet: { variableID: 9 }
              - ActionVarCheck: { location: Local, variableID: 3, resultActionTrue: Skip, skipActionTrue: 8 }
              - ActionSpeech: { isPlayer: true, messageText: "A door, of sorts.", lineID: 1 }
              - ActionVarSet: { location: Component, variablesConstantID: 50, variableID: 3 }
        """;

    [Fact]
    public void TheShippedContentHasNoBrokenReferenceMissingTranslationOrMissingGlyph()
    {
        IReadOnlyList<string> faults = ContentCheck.Run(ShippedContentRoot());

        // The faults are joined into the message, so that a failing run shows all of them at once
        // and not just their number.
        Assert.True(faults.Count == 0, $"{faults.Count} faults in content/:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void ABrokenFolderHasEachFaultReportedWithItsFileAndPlace()
    {
        string root = Directory.CreateTempSubdirectory("content-check").FullName;
        try
        {
            // Room gets its file further down and Lost does not, which gives the one expected
            // fault that has no line or column.
            Write(root, "scenes.yaml", "- Room\n- Lost\n");
            Write(root, "managers/Speech.yaml", Catalogue);
            Write(root, "managers/Inventory.yaml", "InventoryManager:\n  items: [{ id: 1 }]\n");
            Write(root, "managers/Variables.yaml", "VariablesManager:\n  vars: [{ id: 0 }]\n");
            // Resume has a label but no line in the catalogue. The canvas of Sheet is found
            // through its template, whose root has the constant ID 50, so rectTransformID is right
            // and only linkedUiID 52 points at nothing.
            Write(root, "managers/Menus.yaml", """
                MenuManager:
                  menus:
                    - title: Pause
                      elements: [MenuButton: { ID: 0, title: Resume, label: Resume }]
                    - title: Sheet
                      canvas: { template: menus/Sheet }
                      rectTransformID: 50
                      elements: [MenuLabel: { ID: 0, title: Caption, label: "", linkedUiID: 52 }]
                """);
            // Variable ID 0 stands twice and 1 is taken, so the lowest free ID is 2. No variable
            // has ID 3, which the last action of the room asks for.
            Write(root, "menus/Sheet.yaml", """
                name: SheetCanvas
                ConstantID: { constantID: 50 }
                Variables:
                  vars: [{ id: 0, label: Page, type: Integer }, { id: 0, label: Line, type: Integer }, { id: 1, label: Col, type: Integer }]
                """);
            Write(root, "scenes/Room.yaml", Room);
            Write(root, "art/door.png", "");
            // LanguageFonts opens both of these files as it is constructed, so the temporary
            // folder needs a real font for the glyph check.
            Directory.CreateDirectory(Path.Combine(root, "fonts"));
            foreach (string font in new[] { "fonts/pixel.json", "fonts/pixel.png" })
            {
                File.Copy(Path.Combine(ShippedContentRoot(), font), Path.Combine(root, font));
            }

            IReadOnlyList<string> faults = ContentCheck.Run(root);

            // These are openings of the messages, as some go on after the part given here. Their
            // order does not matter to the assertions below.
            string[] expected =
            [
                "scenes.yaml: the scene 'Lost' is listed, but there is no scenes/Lost.yaml.",
                "managers/Speech.yaml:5:7: the line ID 1 is given twice (first at line 4); the lowest free ID above it is 5.",
                "managers/Speech.yaml:6:7: line 2 has no German text.",
                "managers/Speech.yaml:7:7: line 3 in German has characters that its font lacks: '☃' (U+2603).",
                "managers/Speech.yaml:8:7: line 4 is voiced by 'Speech/Tape/TAPE99', which does not exist.",
                "managers/Menus.yaml:4:61: the text \"Resume\" has no line in the catalogue",
                "scenes/Room.yaml:5:27: the text \"Window\" has no line in the catalogue",
                "scenes/Room.yaml:6:15: the constant ID 10 is given twice in this file (first at line 3); the lowest free ID above it is 11.",
                "menus/Sheet.yaml:4:49: the variable ID 0 is given twice (first at line 4); the lowest free ID above it is 2.",
                "scenes/Room.yaml:8:43: lineID 7 is not a line of the catalogue.",
                "scenes/Room.yaml:9:29: sprite names 'art/missing', which does not exist.",
                "scenes/Room.yaml:11:19: the text \"Hello there\" is shown as it stands, untranslated",
                "scenes/Room.yaml:15:56: there is no scene 'Nowhere' in scenes.yaml.",
                "scenes/Room.yaml:16:42: there is no menu 'Pauze'.",
                "scenes/Room.yaml:17:66: the menu 'Pause' has no element 'Resum'.",
                "scenes/Room.yaml:18:38: invID 5 is not an item of the inventory.",
                "scenes/Room.yaml:19:37: there is no global variable 9.",
                "scenes/Room.yaml:20:56: this scene has no local variable 3.",
                "scenes/Room.yaml:20:99: skipActionTrue 8 is outside this list of 8 actions.",
                "scenes/Room.yaml:21:54: the text \"A door, of sorts.\" differs from line 1's \"Door\".",
                "scenes/Room.yaml:22:83: the variables of object 50 have no variable 3.",
                "managers/Menus.yaml:8:77: the canvas menus/Sheet has no object with the constant ID 52.",
            ];
            string found = string.Join("\n", faults);
            Assert.All(expected, fault => Assert.True(faults.Any(f => f.StartsWith(fault, StringComparison.Ordinal)),
                $"missing \"{fault}\" among:\n{found}"));
            // The loop above finds expected faults that are missing; the equal count catches
            // faults that nobody expected.
            Assert.True(expected.Length == faults.Count, found);
        }
        finally
        {
            // In the finally block, so the temporary folder goes even when an assertion fails.
            Directory.Delete(root, recursive: true);
        }
    }

    private static void Write(string root, string relative, string text)
    {
        string path = Path.Combine(root, relative);
        // File.WriteAllText does not create folders, so those in the relative path are made first;
        // for a file at the root this changes nothing.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    internal static string ShippedContentRoot()
    {
        string? folder = AppContext.BaseDirectory;
        // Climbs from the folder of the test binaries to the one that holds the solution file.
        // GetDirectoryName gives null above the root of the drive, which ends the loop and leads
        // to the exception below.
        while (folder is not null && !File.Exists(Path.Combine(folder, "Wrenna.slnx")))
        {
            folder = Path.GetDirectoryName(folder);
        }

        return Path.Combine(folder ?? throw new DirectoryNotFoundException("no Wrenna.slnx above the tests"), "content");
    }
}
