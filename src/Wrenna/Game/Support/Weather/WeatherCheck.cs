/*
 * Maps the weather variable to one of six sprites and puts it on the object's renderer, at
 * enabling and whenever the base class reacts.
 */
namespace Wrenna;

/// <summary>Shows the picture of the current weather on its sprite renderer.</summary>
public class WeatherCheck : WeatherComponent
{
    public Sprite? Rainy;
    public Sprite? Cloudy;
    public Sprite? Sunny;
    public Sprite? Evening;
    public Sprite? Night;
    public Sprite? LateAfternoon;
    public Sprite? Default;

    protected override void WhenEnabled()
    {
        // Subscribes first; the reaction that follows then catches up with weather set while this
        // was disabled.
        base.WhenEnabled();
        React();
    }

    protected override void Apply(GVar? weather)
    {
        if (weather == null || weather.val < 0 || weather.val >= (int)Weather.Count)
        {
            return;
        }

        // The guard leaves only 0 to 5, so the last arm can only mean LateAfternoon.
        Sprite? picked = (Weather)weather.val switch
        {
            Weather.Rainy => Rainy,
            Weather.Cloudy => Cloudy,
            Weather.Sunny => Sunny,
            Weather.Evening => Evening,
            Weather.Night => Night,
            _ => LateAfternoon,
        };
        SpriteRenderer? renderer = GetComponent<SpriteRenderer>();
        if (renderer != null)
        {
            // A weather without its own picture falls back to Default, which may itself be null.
            renderer.Sprite = picked != null ? picked : Default;
        }
    }
}
