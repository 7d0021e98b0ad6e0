namespace QM;

/// <summary>The platforms "Check platform" can ask about.</summary>
public enum PlatformType
{
    Desktop = 0,
    TouchScreen = 1,
    WebPlayer = 2,
    Windows = 3,
    Mac = 4,
    Linux = 5,
    iOS = 6,
    Android = 7,
}
