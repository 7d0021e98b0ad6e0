/*
 * Covers how the last device used picks a controller family, how a family picks its set of glyphs,
 * and when a glyph icon is visible and how opaque it is. The family test posts device events and
 * runs a frame so that they are handled before it asks for the name. The icon tests share the Icon
 * fixture, which starts a world with a given input method and puts a glyph under a button. They
 * then change the game state or the button and run another frame to see the icon react.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Support;

/// <summary>Controller families and the button glyphs that follow them.</summary>
public sealed class ControllerGlyphTests
{
    /// <summary>
    /// The width tells glyphs apart and gives the size that an icon showing the sprite should take.
    /// </summary>
    private static Sprite Glyph(int width) => Sprite.Create(new Texture2D(width, 8), new Rect(0, 0, width, 8), Vector2.Zero, 1f);

    [Theory]
    [InlineData(GamepadKind.SwitchPro, "Switch")]
    [InlineData(GamepadKind.PlayStation5, "Playstation")]
    [InlineData(GamepadKind.XboxOne, "Xbox")]
    [InlineData(GamepadKind.Unknown, "Xbox")]
    public void TheLastPadUsedNamesTheFamilyAndTheMouseSinceMakesItXbox(GamepadKind kind, string family)
    {
        using var host = TestHost.Start();
        Joymap.Initialize();
        // The pad is announced before its button, and both events carry the id 3, which ties the
        // press to that pad's kind.
        Engine.Post(DeviceEvent.ControllerAdded(3, kind, "Pad"));
        Engine.Post(DeviceEvent.ControllerButtonDown(3, GamepadButton.South));
        host.RunFrames(1);
        Assert.Equal(family, ControllerMapping.GetControllerType());

        // One click is enough to drop the pad's family, so even the Switch and Playstation rows
        // end on "Xbox".
        Engine.Post(DeviceEvent.MouseButtonDown(0, 5, 5));
        host.RunFrames(1);
        Assert.Equal("Xbox", ControllerMapping.GetControllerType());
    }

    [Fact]
    public void AFamilyWithoutASetOfItsOwnUsesTheXboxGlyphs()
    {
        Sprite xboxA = Glyph(4);
        Sprite playA = Glyph(5);
        var images = new ControllerButtonImages
        {
            ControllerImages =
            [
                new ButtonImages { ControllerType = "Xbox", AButton = xboxA },
                new ButtonImages { ControllerType = "Playstation", AButton = playA },
            ],
        };

        Assert.Same(playA, images.GetControllerImages("Playstation")!.GetButtonImage(ControllerButton.A));
        Assert.Same(xboxA, images.GetControllerImages("Switch")!.GetButtonImage(ControllerButton.A));
        // The fallback needs an Xbox set to fall back on; with no sets at all the result is null.
        Assert.Null(new ControllerButtonImages().GetControllerImages("Switch"));
    }

    /// <summary>
    /// Holds a started world with one glyph icon in it. The test that creates it must dispose
    /// World.
    /// </summary>
    private sealed class Icon
    {
        public readonly QMWorld World;
        public readonly ControllerButtonIcon Component;
        public readonly UIImage Image;
        public readonly UIImage ParentImage;
        public readonly UIButton Parent;

        public Icon(InputMethod method, Action<ControllerButtonIcon>? configure = null)
        {
            World = QMWorld.Start(settings => settings.inputMethod = method);
            World.Scene("Room").Load("Room");
            var parent = new SceneObject("Bag", typeof(RectTransform), typeof(UIImage), typeof(UIButton));
            var icon = new SceneObject("Glyph", typeof(RectTransform));
            // Kept off until the button, the images and the caller's changes are in place, so the
            // icon wakes fully configured.
            icon.SetActive(false);
            icon.Transform.SetParent(parent.Transform, false);
            Image = icon.AddComponent<UIImage>();
            // The starting alpha of 0.8 is the base that the dimming test halves.
            Image.Color = new Color(1f, 1f, 1f, 0.8f);
            Component = icon.AddComponent<ControllerButtonIcon>();
            Component.Button = ControllerButton.Y;
            Component.ButtonImages = new ControllerButtonImages
            {
                ControllerImages = [new ButtonImages { ControllerType = "Xbox", YButton = Glyph(12) }],
            };
            configure?.Invoke(Component);
            icon.SetActive(true);
            ParentImage = parent.GetComponent<UIImage>()!;
            Parent = parent.GetComponent<UIButton>()!;
            World.Host.RunFrames(1);
        }
    }

    [Fact]
    public void UnderControllerPlayTheGlyphShowsAtItsOwnSizeAndDimsToHalfInCutscenesUnlessHeld()
    {
        var icon = new Icon(InputMethod.KeyboardOrController);
        using QMWorld world = icon.World;
        Assert.True(icon.Image.Enabled);
        Assert.Equal(new Vector2(12, 8), icon.Image.RectTransform.SizeDelta);

        // Half of 0.8 is 0.4, and normal play brings back 0.8, so the dimming must work from a
        // remembered alpha and not from the current one.
        world.State.gameState = GameState.Cutscene;
        world.Host.RunFrames(1);
        Assert.Equal(0.4f, icon.Image.Color.A, 4);
        world.State.gameState = GameState.Normal;
        world.Host.RunFrames(1);
        Assert.Equal(0.8f, icon.Image.Color.A, 4);

        // The held value is shown as it is: 0.3 while paused, not halved to 0.15.
        icon.Component.OverrideAlpha(0.3f);
        world.State.gameState = GameState.Paused;
        world.Host.RunFrames(1);
        Assert.Equal(0.3f, icon.Image.Color.A, 4);

        // The method passed in decides at once, without a frame and although the settings still
        // say controller.
        icon.Component.UpdateEnabled(InputMethod.TouchScreen);
        Assert.False(icon.Image.Enabled);
    }

    [Fact]
    public void AGlyphThatFollowsItsButtonHidesWhenTheButtonsPictureIsClear()
    {
        var icon = new Icon(InputMethod.KeyboardOrController, c => c.enabledBasedOnParentButton = true);
        using QMWorld world = icon.World;
        Assert.True(icon.Image.Enabled);

        // The parent image stays enabled; its zero alpha alone hides the glyph.
        icon.ParentImage.Color = new Color(1f, 1f, 1f, 0f);
        world.Host.RunFrames(1);
        Assert.False(icon.Image.Enabled);
    }

    [Fact]
    public void UnderMousePlayNoGlyphShows()
    {
        var icon = new Icon(InputMethod.MouseAndKeyboard);
        using QMWorld world = icon.World;
        Assert.False(icon.Image.Enabled);
    }
}
