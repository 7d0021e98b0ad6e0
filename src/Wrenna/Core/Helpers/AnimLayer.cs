namespace QM;

/// <summary>The layers of a character's animation.</summary>
public enum AnimLayer
{
    Base = 0,
    UpperBody = 1,
    LeftArm = 2,
    RightArm = 3,
    Neck = 4,
    Head = 5,
    Face = 6,
    Mouth = 7,
}
