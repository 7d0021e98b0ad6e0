/*
 * Holds the numbers that steer ReverbProcessor and a table that yields them for each preset. The
 * processor turns RoomSize and Damping into the combs' feedback and low-pass, and uses Wet, Dry
 * and Width when it mixes each block.
 */
namespace Stagio;

/// <summary>
/// The knobs of our reverb: room size and damping (0..1), wet and dry gains, and stereo width (0..1).
/// </summary>
internal readonly record struct ReverbSettings(float RoomSize, float Damping, float Wet, float Dry, float Width)
{
    /// <summary>
    /// Off has no arm of its own: it takes the last one, where Wet 0 and Dry 1 leave the input as
    /// it was. A preset added to the enum without an arm here would do the same, with no error.
    /// </summary>
    public static ReverbSettings For(ReverbPreset preset) => preset switch
    {
        ReverbPreset.Generic => new(0.60f, 0.50f, 0.25f, 1f, 1f),
        ReverbPreset.SmallRoom => new(0.15f, 0.90f, 0.20f, 1f, 0.5f),
        ReverbPreset.Room => new(0.40f, 0.60f, 0.25f, 1f, 0.8f),
        ReverbPreset.LivingRoom => new(0.35f, 0.80f, 0.20f, 1f, 0.8f),
        ReverbPreset.Bathroom => new(0.55f, 0.10f, 0.40f, 1f, 0.8f),
        ReverbPreset.StoneRoom => new(0.65f, 0.20f, 0.35f, 1f, 1f),
        ReverbPreset.Hallway => new(0.60f, 0.40f, 0.30f, 1f, 0.7f),
        ReverbPreset.StoneCorridor => new(0.75f, 0.20f, 0.35f, 1f, 0.7f),
        ReverbPreset.Hall => new(0.85f, 0.35f, 0.40f, 0.9f, 1f),
        ReverbPreset.Cave => new(0.92f, 0.15f, 0.50f, 0.8f, 1f),
        ReverbPreset.Alley => new(0.55f, 0.30f, 0.25f, 1f, 0.6f),
        ReverbPreset.City => new(0.45f, 0.60f, 0.15f, 1f, 1f),
        ReverbPreset.Forest => new(0.50f, 0.85f, 0.15f, 1f, 1f),
        ReverbPreset.Plain => new(0.30f, 0.80f, 0.10f, 1f, 1f),
        ReverbPreset.Underwater => new(0.70f, 0.95f, 0.60f, 0.6f, 1f),
        _ => new(0, 0, 0, 1, 1),
    };
}
