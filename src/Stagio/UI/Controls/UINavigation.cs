namespace Stagio;

/// <summary>How a control is left by moves: never, by searching in the direction, or to named neighbours; a
/// copyable value.</summary>
public record struct UINavigation
{
    public UINavigation()
    {
    }

    public static UINavigation DefaultNavigation => new();

    public NavigationMode Mode { get; set; } = NavigationMode.Automatic;

    /// <summary>Whether a horizontal or vertical search continues from the far side at the end.</summary>
    public bool WrapAround { get; set; }

    public UISelectable? SelectOnUp { get; set; }

    public UISelectable? SelectOnDown { get; set; }

    public UISelectable? SelectOnLeft { get; set; }

    public UISelectable? SelectOnRight { get; set; }
}
