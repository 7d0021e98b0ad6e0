namespace Wrenna;

/// <summary>A control that remembers whether the pointer is over it.</summary>
public interface IHoverFlag
{
    bool IsHighlighted { get; set; }
}
