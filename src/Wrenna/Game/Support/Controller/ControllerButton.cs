namespace Wrenna;

/// <summary>The abstract buttons of a controller whose glyphs the game shows.</summary>
public enum ControllerButton
{
    A = 0,
    B = 1,
    X = 2,
    Y = 3,
    BumperLeft = 4,
    BumperRight = 5,
    StickLeft = 6,
    StickRight = 7,
    LeftTrigger = 8,
    RightTrigger = 9,
}
