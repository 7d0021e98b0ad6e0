namespace Stagio;

/// <summary>The rooms that a reverb filter can imitate; <see cref="Off"/> passes the sound through untouched.</summary>
public enum ReverbPreset
{
    Off,
    Generic,
    SmallRoom,
    Room,
    LivingRoom,
    Bathroom,
    StoneRoom,
    Hallway,
    StoneCorridor,
    Hall,
    Cave,
    Alley,
    City,
    Forest,
    Plain,
    Underwater,
}
