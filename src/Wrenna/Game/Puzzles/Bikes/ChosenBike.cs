namespace Wrenna;

/// <summary>
/// Shows in a room the bike that the travel screen's row has chosen: the sprite of its variation, when it starts
/// and after a saved game has loaded.
/// </summary>
public sealed class ChosenBike : Component
{
    /// <summary>One sprite per variation, in the row's order.</summary>
    public List<Sprite?> Sprites = [];

    protected override void WhenEnabled()
    {
        EventManager.OnFinishLoading += Show;
        Show();
    }

    protected override void WhenDisabled() => EventManager.OnFinishLoading -= Show;

    public void Show()
    {
        BikeSelection? row = PlayerMenus.GetMenuWithName(BikeSelection.MenuName)?.RuntimeCanvas.Live() is { } canvas
            ? canvas.GetComponent<BikeSelection>()
            : null;
        SpriteRenderer? renderer = GetComponent<SpriteRenderer>();
        if (renderer != null && Sprites.ElementAtOrDefault(row != null ? row.selectedBike : 0) is { } sprite)
        {
            renderer.Sprite = sprite;
        }
    }
}
