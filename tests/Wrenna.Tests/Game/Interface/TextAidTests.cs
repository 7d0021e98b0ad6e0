/*
 * Checks how dialogue and verb texts are shown: cleaning and prefixing option texts, fitting their
 * widths to the view, and placing the bottom display. Tests that need only a world go through
 * Start, which loads an empty "Room" scene, and Text builds a lone text on a sized rect. The panel
 * test uses a BagWorld instead, because it needs the inventory and the bag button. Aspect ratio
 * and screen size are static, so a test sets them before it calls the handler that reads them.
 * Expected widths are worked out from a view 240 units high.
 */
using Wrenna.Tests.Core;
using Wrenna.Tests.World;

namespace Wrenna.Tests.Game.Interface;

public sealed class TextAidTests
{
    private static QMWorld Start()
    {
        QMWorld world = QMWorld.Start();
        world.Scene("Room").Load("Room");
        return world;
    }

    /// <summary>
    /// The rect is added and sized before the text component, so the text finds its starting size
    /// of 50 by 10 and its x when it is added. That x matters to the width tests, since the room
    /// left is measured from it.
    /// </summary>
    private static VOText Text(string name = "Option", float x = 0f)
    {
        var obj = new SceneObject(name);
        RectTransform rect = obj.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(50f, 10f);
        rect.LocalPosition = new Vector3(x, 0f, 0f);
        return obj.AddComponent<VOText>();
    }

    /// <summary>
    /// An empty text gets no bullet. A leading "&amp;3 " is dropped whole and an ampersand inside a
    /// word stays, while in "Ask &amp; leave" the word before the lone ampersand goes and the
    /// ampersand remains. Escaped quotes lose their backslashes.
    /// </summary>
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
        // A short text ends at its own preferred width, not at the 50 units the rect started with.
        Assert.Equal(text.PreferredWidth, text.RectTransform.SizeDelta.X, 3);

        // The room: 16:9 times 240, less what lies right of the text and a margin of 5 % of 428.
        text.Text = new string('W', 80);
        // With x at 300 this is 426.67 - 128 - 21.4, about 277.27, which eighty wide letters
        // exceed.
        Assert.Equal((16f / 9f * 240f) - (428f - 300f) - (0.05f * 428f), text.RectTransform.SizeDelta.X, 2);

        // AspectAlign fills the room whatever the text, as none is assigned here. Switching the
        // component off and on runs its enabling again, this time with the flag set; the result is
        // 426.67 - 20 - 8, about 398.67.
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
            // The layout group and the fitter sit on the button while the text is a child, so the
            // button's width can follow from its label.
            obj.AddComponent<HorizontalLayoutGroup>();
            obj.AddComponent<ContentSizeFitter>();
            UIButton button = obj.AddComponent<UIButton>();
            var textObject = new SceneObject("Text");
            textObject.AddComponent<RectTransform>().SetParent(obj.Transform, false);
            textObject.AddComponent<VOText>().Text = option;
            buttons.Add(button);
        }

        // The array may have empty places behind the options in use, and the handler has to pass
        // over them.
        align.lButtons = [buttons[0], buttons[1], null, null, null, null];
        align.OnEnterGameState(GameState.DialogOptions);
        float widest = Math.Max(buttons[0].RectTransform.SizeDelta.X, buttons[1].RectTransform.SizeDelta.X);
        Assert.Equal(buttons[0].RectTransform.SizeDelta.X, buttons[1].RectTransform.SizeDelta.X);
        // The buttons start 10 wide, so a shared width above 20 shows that they grew to the longer
        // label instead of merely keeping equal sizes.
        Assert.True(widest > 20f);
        Assert.Equal("◆ ", buttons[0].GetComponentInChildren<VOText>()!.Prefix);

        // Ninety wide letters need more than the cap, so this button alone must stop at exactly
        // 200.
        align.lButtons = [buttons[2]];
        align.OnEnterGameState(GameState.DialogOptions);
        Assert.Equal(200f, buttons[2].RectTransform.SizeDelta.X);
    }

    /// <summary>
    /// The margins take 68 units together: 428 leaves 360 and 320 leaves 252.
    /// </summary>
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

    [Theory]
    [InlineData(InputMethod.MouseAndKeyboard, 0f)]
    [InlineData(InputMethod.KeyboardOrController, 12f)]
    public void TheBottomDisplayRisesWithTheOpenPanelWithinItsBounds(InputMethod input, float extra)
    {
        using BagWorld world = BagWorld.Start(input: input);
        var timer = new SceneObject("Bottom").AddComponent<TextBottomTimer>();
        timer.textTransform = new SceneObject("TextBottom").AddComponent<RectTransform>();
        world.Inventory.Add(InventoryWorld.Key);
        world.Frames(1);
        // With the panel closed the display rests at its lower bound, -100 by default.
        Assert.Equal(-100f, timer.textTransform.LocalPosition.Y);

        world.Bag.ClickInventoryToggle();
        world.Frames(2);
        Transform row = world.Panel.RuntimeCanvas!.GetComponentInChildren<AutoAlignAspect>()!.Transform;
        // The display follows the panel's row at a distance of 50, or 62 under controller play,
        // held between -100 and -32. A row at -120 would give -70 with the mouse and -58 with a
        // controller.
        float expected = Math.Clamp(50f + extra + row.LocalPosition.Y, -100f, -32f);
        Assert.Equal(expected, timer.textTransform.LocalPosition.Y, 3);

        // Bounds this wide leave the sum unclamped, so the following check sees the offset itself.
        // Once the panel closes, the display drops to the new lower bound, not to a fixed -100.
        timer.yMinClamp = -1000f;
        timer.yMaxClamp = 1000f;
        world.Frames(1);
        Assert.Equal(50f + extra + row.LocalPosition.Y, timer.textTransform.LocalPosition.Y, 3);
        world.Bag.ClickInventoryToggle();
        world.Frames(2);
        Assert.Equal(-1000f, timer.textTransform.LocalPosition.Y, 3);
    }

    [Fact]
    public void AVerbButtonShowsItsFullLabelWhileHoveredAndClearsItWhenLeft()
    {
        using QMWorld world = Start();
        var open = new Texture2D(8, 8) { Name = "open" };
        // Icon 3 and the hotspot button's iconID must agree, because the verb in the label is
        // looked up through that number.
        ZovuDededoz.cursorManager!.cursorIcons.Add(new CursorIcon { id = 3, label = "Open", texture = open });
        Hotspot gate = new SceneObject("Gate").AddComponent<Hotspot>();
        gate.hotspotName = "Gate";
        gate.useButtons = [new QM.Button { iconID = 3 }];
        ZovuDededoz.playerInteraction!.lastHotspot = gate;

        var coin = new SceneObject("Coin", typeof(RectTransform));
        // The coin stays inactive until its picture and label are assigned, so it doesn't wake
        // half wired.
        coin.SetActive(false);
        UIImage picture = coin.AddComponent<UIImage>();
        // The sprite wraps the same texture as icon 3; the test gives the coin no icon number, so
        // the picture is its only tie to the verb.
        picture.Sprite = Sprite.Create(open, new Rect(0, 0, 8, 8), Vector2.Zero);
        VerbCoinButton button = coin.AddComponent<VerbCoinButton>();
        button.TargetGraphic = picture;
        button.TextLabel = new SceneObject("Verb").AddComponent<UIText>();
        coin.SetActive(true);

        var pointer = new PointerEventData(UIEventSystem.Current);
        button.OnPointerEnter(pointer);
        Assert.Equal(gate.useButtons[0].GetFullLabel(gate, 0), button.TextLabel.Text);
        Assert.Contains("Gate", button.TextLabel.Text, StringComparison.Ordinal);
        button.OnPointerExit(pointer);
        Assert.Equal("", button.TextLabel.Text);
    }
}
