namespace Stagio;

/// <summary>Where a video player shows its frames.</summary>
public enum VideoRenderMode
{
    /// <summary>Over the whole screen, fitted on black, above the cameras.</summary>
    FullScreen = 0,

    /// <summary>Into <see cref="VideoPlayer.targetTexture"/>.</summary>
    RenderTexture = 2,

    /// <summary>Only into <see cref="VideoPlayer.Texture"/>, for a script or a raw image to show.</summary>
    APIOnly = 4,
}
