namespace Stagio;

/// <summary>The rooms that a reverb filter can imitate; <see cref="Off"/> passes the sound through untouched.</summary>
public enum ReverbPreset
{
    Off,
    Generic,
    PaddedCell,
    Room,
    Bathroom,
    LivingRoom,
    StoneRoom,
    Auditorium,
    ConcertHall,
    Cave,
    Arena,
    Hangar,
    CarpetedHallway,
    Hallway,
    StoneCorridor,
    Alley,
    Forest,
    City,
    Mountains,
    Quarry,
    Plain,
    ParkingLot,
    SewerPipe,
    Underwater,
}
