/*
 * Checks the on-screen keyboard, which opens only where the host has text input. Its text changes
 * when Update runs after a sampled frame, so the tests call Frame first and Update second.
 */
namespace Stagio.Tests;

public sealed class DeviceKeyboardTests : InputFixture
{
    [Fact]
    public void WithoutTextInputTheKeyboardIsNotOpen()
    {
        Host.HasTextInput = false;

        var keyboard = DeviceKeyboard.Open("abc");

        Assert.Equal(DeviceKeyboardStatus.NotOpen, keyboard.Status);
        Assert.False(DeviceKeyboard.Visible);
    }

    [Fact]
    public void TypingGoesIntoTheOpenKeyboardUntilReturn()
    {
        var keyboard = DeviceKeyboard.Open("ab", characterLimit: 4);
        Assert.True(DeviceKeyboard.Visible);
        Assert.True(Host.TextInputOn);

        // "ab" loses its b, then "cdef" is added and cut at four characters, giving "acde". The C
        // key itself adds nothing; only typed text does.
        Frame(DeviceEvent.KeyDown(KeyCode.Backspace), DeviceEvent.KeyDown(KeyCode.C), DeviceEvent.TextTyped("cdef"));
        DeviceKeyboard.Update();
        Assert.Equal("acde", keyboard.Text);

        Frame(DeviceEvent.KeyDown(KeyCode.Return));
        DeviceKeyboard.Update();
        Assert.Equal(DeviceKeyboardStatus.Done, keyboard.Status);
        Assert.False(DeviceKeyboard.Visible);
        Assert.False(Host.TextInputOn);
    }
}
