namespace Stagio;

/// <summary>Passes an alpha, interactability and ray blocking down to every graphic and control below it.</summary>
public sealed class CanvasGroup : Component, ICanvasRaycastFilter
{
    /// <summary>Multiplies the alpha of everything below; kept as set, clamped only when drawn.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether controls below can be used.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether graphics below can be hit by the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether the groups above stop at this one.</summary>
    public bool IgnoreParentGroups { get; set; }

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => BlocksRaycasts;
}
