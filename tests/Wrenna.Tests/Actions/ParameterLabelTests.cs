using Wrenna.Tests.Core;

namespace Wrenna.Tests.Actions;

public sealed class ParameterLabelTests
{
    [Fact]
    public void DocumentsItemsAndCharactersAreLabelledInTheCurrentLanguage()
    {
        using QMWorld world = QMWorld.Start(_ =>
        {
            SpeechManager speech = ZovuDededoz.speechManager!;
            speech.languages.AddRange(["English", "German"]);
            speech.languageIsRightToLeft.AddRange([false, false]);
            speech.lines.Add(new SpeechLine { lineID = 20, text = "Letter", translationText = ["Brief"] });
            speech.lines.Add(new SpeechLine { lineID = 21, text = "Key", translationText = ["Schlüssel"] });
            InventoryManager inventory = ZovuDededoz.inventoryManager!;
            inventory.items.Add(new InvItem { id = 3, label = "key", altLabel = "Key", lineID = 21 });
            inventory.documents.Add(new Document(4) { title = "Letter", titleLineID = 20 });
        });
        world.Scene("Yard").Load("Yard");
        world.Host.RunUntil(() => !Options.IsWaitingToLoad, 60);
        var keeper = new SceneObject("Keeper", typeof(NPC));
        keeper.GetComponent<NPC>()!.speechLabel = "Old Tom";

        var document = new ActionParameter(0) { parameterType = ParameterType.Document, intValue = 4 };
        var item = new ActionParameter(1) { parameterType = ParameterType.InventoryItem, intValue = 3 };
        var missing = new ActionParameter(2) { parameterType = ParameterType.InventoryItem, intValue = 9 };
        var character = new ActionParameter(3) { parameterType = ParameterType.SceneObject, sceneObject = keeper };

        Assert.Equal(["Letter", "Key", "9", "Old Tom"],
            new[] { document, item, missing, character }.Select(p => p.GetLabel()));
        ZovuDededoz.options!.SetLanguage(1);
        Assert.Equal(["Brief", "Schlüssel", "9"], new[] { document, item, missing }.Select(p => p.GetLabel()));
        Assert.Equal("Brief", DevIver.ConvertTokens("[paramlabel:0]", 1, null, [document]));
    }
}
