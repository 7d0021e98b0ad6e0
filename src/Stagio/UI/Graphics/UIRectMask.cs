namespace Stagio;

/// <summary>Clips what lies below to its rectangle, without needing a graphic.</summary>
public sealed class UIRectMask : UIClipper
{
}
