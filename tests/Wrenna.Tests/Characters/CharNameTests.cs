using Wrenna.Tests.Core;

namespace Wrenna.Tests.Characters;

public sealed class CharNameTests
{
    [Fact]
    public void ACharactersNameReadsInTheLanguageAskedForByItsDisplayLine()
    {
        using QMWorld world = QMWorld.Start(_ =>
        {
            SpeechManager speech = ZovuDededoz.speechManager!;
            speech.languages.AddRange(["English", "German"]);
            speech.languageIsRightToLeft.AddRange([false, false]);
            speech.lines.Add(new SpeechLine { lineID = 22, text = "Mr Rook", translationText = ["Herr Rook"] });
            speech.lines.Add(new SpeechLine { lineID = 23, text = "The verger", translationText = ["Der Küster"] });
        });
        world.Scene("Yard").Load("Yard");
        world.Host.RunUntil(() => !Options.IsWaitingToLoad, 60);
        NPC rook = new SceneObject("CharRook", typeof(NPC)).GetComponent<NPC>()!;
        NPC stranger = new SceneObject("CharStranger", typeof(NPC)).GetComponent<NPC>()!;
        stranger.speechLabel = "Stranger";

        rook.SetName("Mr Rook", 22);
        Assert.Equal(("Mr Rook", "Herr Rook"), (rook.GetName(0), rook.GetName(1)));
        rook.SetName("The verger", 23);
        Assert.Equal(("The verger", "Der Küster"), (rook.GetName(0), rook.GetName(1)));

        // A label without a line reads the same in every language; without a label the object's name stands.
        Assert.Equal("Stranger", stranger.GetName(1));
        stranger.speechLabel = "";
        Assert.Equal("CharStranger", stranger.GetName(1));
    }
}
