namespace Wrenna;

/// <summary>The kinds of ground a character can walk on, each with its own footstep clips.</summary>
public enum GroundType
{
    Wood = 0,
    WoodOutdoors = 1,
    Carpet = 2,
    Grass = 3,
    Gravel = 4,
    Puddle = 5,
    WoodHollow = 6,
    Forest = 7,
    Concrete = 8,
    ConcreteOutdoors = 9,
    Stone = 10,
    StoneOutdoors = 11,
    Dirt = 12,
    Mud = 13,
    Count = 14,
}
