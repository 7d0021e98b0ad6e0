/*
 * Maps a button to its sprite within one controller family; ControllerButtonImages chooses the set
 * by its ControllerType, and ControllerButtonIcon puts the resulting sprite on screen.
 */
namespace Wrenna;

/// <summary>The glyphs of one controller family, one per button.</summary>
public class ButtonImages
{
    /// <summary>
    /// Compared exactly, case included, with the family name from ControllerMapping; the set named
    /// "Xbox" also serves families that have none.
    /// </summary>
    public string ControllerType = "";
    public Sprite? AButton;
    public Sprite? BButton;
    public Sprite? XButton;
    public Sprite? YButton;
    public Sprite? LeftBumper;
    public Sprite? RightBumper;
    public Sprite? StickLeft;
    public Sprite? StickRight;
    public Sprite? LeftTrigger;
    public Sprite? RightTrigger;

    public Sprite? GetButtonImage(ControllerButton button)
    {
        switch (button)
        {
            case ControllerButton.A: return AButton;
            case ControllerButton.B: return BButton;
            case ControllerButton.X: return XButton;
            case ControllerButton.Y: return YButton;
            case ControllerButton.BumperLeft: return LeftBumper;
            case ControllerButton.BumperRight: return RightBumper;
            case ControllerButton.StickLeft: return StickLeft;
            case ControllerButton.StickRight: return StickRight;
            case ControllerButton.LeftTrigger: return LeftTrigger;
            case ControllerButton.RightTrigger: return RightTrigger;
            default:
                // Reached only by a value outside the cases above; a button whose sprite is unset
                // returns null without a warning.
                Log.Warning("Undefined button " + button);
                return null;
        }
    }
}
