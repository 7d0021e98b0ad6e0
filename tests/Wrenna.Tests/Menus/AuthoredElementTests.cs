/*
 * Checks that menu elements read from a YAML file take the defaults of their own kind for whatever
 * the file leaves out. The test writes a content folder, loads the menu manager from it, then adds
 * the loaded menu to the world's manager and checks the live element after a scene load.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Menus;

public sealed class AuthoredElementTests
{
    [Fact]
    public void ElementsWrittenInContentStartFromTheDefaultsOfTheirKindAndKeepWhatTheFileStates()
    {
        using var world = QMWorld.Start();
        string content = Path.Combine(world.Host.DataFolder, "content");
        Directory.CreateDirectory(Path.Combine(content, "managers"));
        File.WriteAllText(Path.Combine(content, "managers", "Menus.yaml"), """
            MenuManager:
              menus:
                - id: 0
                  title: Written
                  appearType: Manual
                  elements:
                    - MenuButton: { ID: 0, title: Go }
                    - MenuLabel: { ID: 1, title: Note }
                    - MenuInventoryBox: { ID: 2, title: Bag, maxSlots: 3 }
                    - MenuButton: { ID: 3, title: Still, isClickable: false, label: Wait }
            """);
        // Resources.Load reads from the opened library, so the default one is put back before the
        // scene is loaded.
        ContentLibrary.Open(content);
        var authored = Resources.Load<MenuManager>("managers/Menus")!;
        ContentLibrary.OpenDefault();

        List<MenuElement> elements = authored.menus[0].elements;
        Assert.Equal((1, true, "Button"), (elements[0].numSlots, elements[0].isClickable, ((MenuButton)elements[0]).label));
        Assert.Equal((1, false, "Label"), (elements[1].numSlots, elements[1].isClickable, ((MenuLabel)elements[1]).label));
        // The box starts with 0 slots, although the file sets maxSlots to 3: the two are separate
        // values.
        Assert.Equal((0, true), (elements[2].numSlots, elements[2].isClickable));
        Assert.Equal((1, false, "Wait"), (elements[3].numSlots, elements[3].isClickable, ((MenuButton)elements[3]).label));
        // The file never mentions fontScaleFactor, so 2 can only be a default.
        Assert.All(elements, e => Assert.Equal(2f, e.fontScaleFactor));

        // The menu's run-time copy keeps them.
        world.References.menuManager!.menus.Add(authored.menus[0]);
        world.Scene("A").Load("A");
        MenuElement live = PlayerMenus.GetElementWithName("Written", "Go")!;
        Assert.Equal((1, true), (live.GetNumSlots(), live.isClickable));
    }
}
