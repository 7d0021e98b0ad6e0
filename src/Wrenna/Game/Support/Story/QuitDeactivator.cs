namespace Wrenna;

/// <summary>A marker that scenes carry; it does nothing itself.</summary>
public class QuitDeactivator : Component
{
}
