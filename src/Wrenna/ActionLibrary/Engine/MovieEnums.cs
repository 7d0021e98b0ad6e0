namespace QM;

/// <summary>Where "Play movie clip" shows its video.</summary>
public enum MovieClipType
{
    FullScreen = 0,
    OnMaterial = 1,
    VideoPlayer = 2,
}

/// <summary>What "Play movie clip" does with the video.</summary>
public enum MovieMaterialMethod
{
    PlayMovie = 0,
    PauseMovie = 1,
    StopMovie = 2,
}

/// <summary>Whether "Control Timeline" plays or stops its sequence.</summary>
public enum ActionDirectorMethod
{
    Play = 0,
    Stop = 1,
}
