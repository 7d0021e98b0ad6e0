/*
 * Holds a stack of coins at the pointer, paints the screen and counts red pixels around the
 * pointer, so that the count's drawing is checked by what reaches the capture. The count's font is
 * red and the scan looks for nothing else.
 */
using Wrenna.Tests.Interaction;

namespace Wrenna.Tests.World;

public sealed class InventoryCursorCountTests
{
    [Theory]
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void AHeldStackShowsItsCountAtThePointerFromTwoUp(int count, bool shown)
    {
        using var room = RoomFixture.Start();
        Screen.PaintPixels = true;
        var coins = new InvItem(5) { label = "Coins", tex = new Texture2D(8, 8), canCarryMultiple = true, count = count };
        room.Inventory.localItems.Add(coins);
        room.Inventory.SetFont(null, 40, Color.Red, TextEffects.None);
        // Held by a click rather than a drag, so that it stays selected while the pointer moves.
        room.Settings.inventoryDragDrop = false;
        room.Inventory.SelectItem(coins);

        (float wx, float wy) = RoomFixture.Window(0f, -3f);
        Engine.Post(DeviceEvent.MouseMoved(wx, wy));
        room.Host.RunFrames(3);

        Texture2D screen = Screen.Capture();
        Vector2 pointer = RoomFixture.ScreenOf(0f, -3f);
        // The cursor size is a fraction of the screen's width, so this is half the icon's side in
        // pixels and the loops scan the square around the pointer.
        int half = (int)(ZovuDededoz.cursorManager!.inventoryCursorSize * Screen.Width / 2f);
        int red = 0;
        for (int y = (int)pointer.Y - half; y <= (int)pointer.Y + half; y++)
        {
            for (int x = (int)pointer.X - half; x <= (int)pointer.X + half; x++)
            {
                Color c = screen.GetPixel(x, y);
                // Thresholds stand in for exact red, so blended glyph edges need not match; one
                // hit is enough.
                red += c.R > 0.8f && c.G < 0.2f && c.B < 0.2f ? 1 : 0;
            }
        }

        Assert.Equal(shown, red > 0);
    }
}
