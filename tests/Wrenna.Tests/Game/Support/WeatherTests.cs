/*
 * Drives weather through global variable 1 and checks that a street's picture, tint, rain sprite
 * and rain sound follow it, then checks a separate set of camera effects. Street builds the world
 * for the weather tests: it registers the variables first, then the scene whose components react
 * to them, then loads it. The small accessors look their objects up by name at each use, so they
 * still work after a saved game is loaded. Tests change the variable through GlobalVariables and
 * compare picture and tint together as one pair.
 */
using Wrenna.Tests.Core;

namespace Wrenna.Tests.Game.Support;

public sealed class WeatherTests
{
    private static Sprite Picture(string name) =>
        Sprite.Create(new Texture2D(4, 4) { Name = name }, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 20f);

    private static readonly Color Grey = new(0.4f, 0.4f, 0.5f, 1f);
    private static readonly Color Gold = new(1f, 0.9f, 0.6f, 1f);

    /// <summary>
    /// Returns a loaded street whose weather variable already holds the given value, so the first
    /// assertions see the state set up on load with no change made. The caller owns the world and
    /// must dispose it.
    /// </summary>
    private static QMWorld Street(int weather)
    {
        QMWorld world = QMWorld.Start();
        world.References.variablesManager!.vars.Add(new GVar
        {
            id = 1,
            label = "g_Weather",
            type = VariableType.Integer,
            val = weather,
            link = VarLink.CustomScript,
        });
        // A second variable that no weather component is meant to follow; changing it shows that
        // only variable 1 counts.
        world.References.variablesManager.vars.Add(new GVar { id = 5, label = "g_Day", type = VariableType.Integer, link = VarLink.CustomScript });
        world.Scene("Street", _ =>
        {
            var background = new SceneObject("SprBackground", typeof(SpriteRenderer));
            WeatherCheck check = background.AddComponent<WeatherCheck>();
            (check.Rainy, check.Sunny, check.Default) = (Picture("StreetRain"), Picture("StreetSun"), Picture("Street"));

            var rain = new SceneObject("Rain", typeof(SpriteRenderer), typeof(AudioSource), typeof(SpriteAnimation));
            rain.AddComponent<Sound>();
            WeatherEffect effect = rain.AddComponent<WeatherEffect>();
            effect.sprite = Picture("Drops");
            effect.sortOrder = 7;
            effect.audioClip = Speech.SpeechWorld.Tone("aRainLoop", 2);
            effect.weatherCondition = Weather.Rainy;

            var tint = new SceneObject("Tint", typeof(TintMap));
            WeatherTint weatherTint = tint.AddComponent<WeatherTint>();
            // Colours are indexed by weather value: 0 is grey and 2 is gold. Index 3 is left unset
            // on purpose, for the fallback to white.
            weatherTint.colors[0] = Grey;
            weatherTint.colors[2] = Gold;
        });
        SceneLoader.SetBuildScenes(["Street"]);
        world.Load("Street");
        return world;
    }

    private static string Picture() => SceneObject.Find("SprBackground")!.GetComponent<SpriteRenderer>()!.Sprite!.Texture.Name;

    private static SpriteRenderer Drops => SceneObject.Find("Rain")!.GetComponent<SpriteRenderer>()!;

    private static Sound RainSound => SceneObject.Find("Rain")!.GetComponent<Sound>()!;

    private static Color Tint => SceneObject.Find("Tint")!.GetComponent<TintMap>()!.colorModifier;

    [Fact]
    public void TheSunStopsTheRainAndALoadMadeInTheRainBringsItBack()
    {
        using QMWorld world = Street(0);
        Assert.True(Drops.Enabled);
        Assert.Equal(7, Drops.SortingOrder);
        Assert.True(RainSound.IsPlaying());
        Assert.Equal(("StreetRain", Grey), (Picture(), Tint));
        bool saved = false, loaded = false;
        EventManager.OnFinishSaving += _ => saved = true;
        EventManager.OnFinishLoading += () => loaded = true;
        // Saving finishes later and reports through the event, so the world has to run until the
        // flag is set before the weather may change. Otherwise the save could hold the sun.
        SaveSystem.SaveGame(1, true, "");
        world.Host.RunUntil(() => saved);

        GlobalVariables.SetIntegerValue(1, 2, true);

        Assert.False(Drops.Enabled);
        Assert.False(RainSound.IsPlaying());
        Assert.Equal(("StreetSun", Gold), (Picture(), Tint));

        SaveSystem.LoadGame(1);
        // The event alone is not enough: the save system must also have left its loading state.
        // Two further frames let the scene's components settle before they are read.
        world.Host.RunUntil(() => loaded && ZovuDededoz.saveSystem!.loadingGame == LoadingGame.No);
        world.Host.RunFrames(2);
        Assert.True(Drops.Enabled);
        Assert.True(RainSound.IsPlaying());
        Assert.Equal(("StreetRain", Grey), (Picture(), Tint));
    }

    [Fact]
    public void AnUnsetPictureOrColourFallsBackAndAnUnknownWeatherChangesNothing()
    {
        using QMWorld world = Street(2);

        // Value 3 has neither a picture nor a colour of its own here, so the default picture and
        // white appear.
        GlobalVariables.SetIntegerValue(1, 3, true);
        Assert.Equal(("Street", Color.White), (Picture(), Tint));

        GlobalVariables.SetIntegerValue(1, 2, true);
        // No weather has the value 9, so the sunny picture and gold set by the value 2 just before
        // must remain.
        GlobalVariables.SetIntegerValue(1, 9, true);
        Assert.Equal(("StreetSun", Gold), (Picture(), Tint));
        Assert.False(Drops.Enabled);

        // Writing val directly bypasses SetIntegerValue, so nothing is told of it. The change to
        // variable 5 that follows must not make the components reread variable 1, or rain would
        // appear.
        GlobalVariables.GetVariable(1)!.val = 0;
        GlobalVariables.SetIntegerValue(5, 3, true);
        Assert.Equal(("StreetSun", Gold), (Picture(), Tint));
    }

    [Fact]
    public void TheForestsSequencesStepTheirCameraEffects()
    {
        using TestHost host = TestHost.Start();
        host.RegisterScene("Woods", _ => new SceneObject("CamRender", typeof(Camera)));
        host.LoadScene("Woods");
        SceneObject camera = SceneObject.Find("CamRender")!;
        WoodsCameraEffects effects = camera.AddComponent<WoodsCameraEffects>();
        (effects.FireEffect, effects.TrippingEffect) = (camera.AddComponent<ScreenEffect>(), camera.AddComponent<ScreenEffect>());

        effects.TurnOnFireEffect();
        // Each unit adds 0.1 to the target, so 3 gives 0.3, while the current strength stays 0
        // until frames run.
        effects.AddTrippingStrength(3);
        Assert.Equal(1f, effects.FireEffect.TargetStrength);
        Assert.Equal(0.3f, effects.TrippingEffect.TargetStrength, 5);
        Assert.Equal(0f, effects.TrippingEffect.currentStrength);

        // The instant form adds 0.2 to the earlier 0.3 and moves the current strength to the new
        // total of 0.5 without a frame passing.
        effects.AddTrippingStrengthInstant(2);
        Assert.Equal(0.5f, effects.TrippingEffect.currentStrength, 5);
        effects.TurnOffTrippingEffect();
        effects.TurnOffFireEffect();
        Assert.Equal((0f, 0f), (effects.FireEffect.TargetStrength, effects.TrippingEffect.TargetStrength));
    }
}
