using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Interface;

public sealed class TextAidTests
{
    private static QMWorld Start()
    {
        QMWorld world = QMWorld.Start();
        world.Scene("Room").Load("Room");
        return world;
    }

    private static VOText Text(string name = "Option", float x = 0f)
    {
        var obj = new SceneObject(name);
        RectTransform rect = obj.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(50f, 10f);
        rect.LocalPosition = new Vector3(x, 0f, 0f);
        return obj.AddComponent<VOText>();
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("Ask about the grave", "◆ Ask about the grave")]
    [InlineData("&3 Ask about the grave", "◆ Ask about the grave")]
    [InlineData("Ask & leave", "◆ & leave")]
    [InlineData("Tom&Jerry", "◆ Tom&Jerry")]
    [InlineData("Say \\\"hello\\\"", "◆ Say \"hello\"")]
    public void AnOptionTextIsPrefixedAndCleaned(string given, string shown)
    {
        using QMWorld world = Start();
        VOText text = Text();
        text.Prefix = "◆ ";
        text.Text = given;
        Assert.Equal(shown, text.Text);
    }

    [Fact]
    public void AnAlignedTextTakesItsPreferredWidthUpToTheRoomLeft()
    {
        using QMWorld world = Start();
        VOText text = Text(x: 300f);
        text.AlignRight = true;
        text.Text = "Hi";
        Assert.Equal(text.PreferredWidth, text.RectTransform.SizeDelta.X, 3);

        // The room: 16:9 times 240, less what lies right of the text and a margin of 5 % of 428.
        text.Text = new string('W', 80);
        Assert.Equal((16f / 9f * 240f) - (428f - 300f) - (0.05f * 428f), text.RectTransform.SizeDelta.X, 2);

        VOText padded = Text(x: 20f);
        padded.AspectAlign = true;
        padded.Enabled = false;
        padded.Enabled = true;
        Assert.Equal((16f / 9f * 240f) - 20f - 8f, padded.RectTransform.SizeDelta.X, 2);
    }

    [Fact]
    public void OptionsGetABulletAndOneWidthOfTheWidestCappedAt200()
    {
        using QMWorld world = Start();
        var align = new SceneObject("Options").AddComponent<AlignDialogueOptions>();
        var buttons = new List<UIButton>();
        foreach (string option in new[] { "Yes", "Tell me more about the church", new string('M', 90) })
        {
            var obj = new SceneObject("Button");
            obj.AddComponent<RectTransform>().SizeDelta = new Vector2(10f, 12f);
            obj.AddComponent<HorizontalLayoutGroup>();
            obj.AddComponent<ContentSizeFitter>();
            UIButton button = obj.AddComponent<UIButton>();
            var textObject = new SceneObject("Text");
            textObject.AddComponent<RectTransform>().SetParent(obj.Transform, false);
            textObject.AddComponent<VOText>().Text = option;
            buttons.Add(button);
        }

        align.lButtons = [buttons[0], buttons[1], null, null, null, null];
        align.OnEnterGameState(GameState.DialogOptions);
        float widest = Math.Max(buttons[0].RectTransform.SizeDelta.X, buttons[1].RectTransform.SizeDelta.X);
        Assert.Equal(buttons[0].RectTransform.SizeDelta.X, buttons[1].RectTransform.SizeDelta.X);
        Assert.True(widest > 20f);
        Assert.Equal("◆ ", buttons[0].GetComponentInChildren<VOText>()!.Prefix);

        align.lButtons = [buttons[2]];
        align.OnEnterGameState(GameState.DialogOptions);
        Assert.Equal(200f, buttons[2].RectTransform.SizeDelta.X);
    }

    [Theory]
    [InlineData(428, 240, 428 - 68)]
    [InlineData(320, 240, 320 - 68)]
    public void TheBottomDisplayIsAsWideAsTheScreenLessItsMargins(int width, int height, int expected)
    {
        using QMWorld world = Start();
        CustomCamera2D.AspectRatio = (float)width / height;
        Screen.Width = width;
        Screen.Height = height;
        var timer = new SceneObject("Bottom").AddComponent<TextBottomTimer>();
        timer.textTransform = new SceneObject("TextBottom").AddComponent<RectTransform>();
        timer.OnAspectChanged();
        Assert.Equal(expected, timer.textTransform.OffsetMax.X - timer.textTransform.OffsetMin.X, 1);
    }
}
