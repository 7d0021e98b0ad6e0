namespace Wrenna;

/// <summary>Colours the scene's tint map by the current weather.</summary>
public class WeatherTint : WeatherComponent
{
    public Color[] colors = new Color[(int)Weather.Count];
    public Color defaultColor = Color.White;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        React();
    }

    protected override void Apply(GVar? weather)
    {
        // A value outside the list leaves the tint as it is, as the picture does.
        if (weather == null || weather.val < 0 || weather.val >= colors.Length)
        {
            return;
        }

        Color color = colors[weather.val];
        if (color == new Color(0f, 0f, 0f, 0f))
        {
            color = defaultColor;
        }

        TintMap? tint = GetComponent<TintMap>();
        if (tint != null)
        {
            tint.colorModifier = color;
        }
    }
}
