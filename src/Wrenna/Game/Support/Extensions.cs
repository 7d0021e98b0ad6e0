// TODO: stand-in until the game support scripts are built.
namespace Wrenna;

/// <summary>Stand-in: the game's extension helpers, as far as the interface calls them.</summary>
public static partial class Extensions
{
    /// <summary>Each component rounded to the nearest integer, halves to the even neighbour.</summary>
    public static Vector3 RoundComponents(this Vector3 v) =>
        new(MathF.Round(v.X, MidpointRounding.ToEven), MathF.Round(v.Y, MidpointRounding.ToEven),
            MathF.Round(v.Z, MidpointRounding.ToEven));

    public static void SetAlpha(this UIGraphic graphic, float alpha)
    {
        Color c = graphic.Color;
        graphic.Color = new Color(c.R, c.G, c.B, alpha);
    }

    /// <summary>Sends the UI submit event to the button's object, as the submit key would.</summary>
    public static void PressButton(this UIButton button) =>
        ExecuteEvents.Execute<ISubmitHandler>(button.SceneObject,
            new BaseEventData(ZovuDededoz.playerMenus?.eventSystem), ExecuteEvents.Submit);
}
