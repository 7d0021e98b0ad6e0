namespace Stagio;

/// <summary>What a camera paints its viewport with before it draws.</summary>
public enum CameraClearFlags
{
    /// <summary>The background colour (the engine has no sky of its own).</summary>
    Skybox,

    /// <summary>The background colour.</summary>
    SolidColor,

    /// <summary>Nothing: what cameras drew before shows through (depth is not kept).</summary>
    Depth,

    /// <summary>Nothing.</summary>
    Nothing,
}
