namespace Stagio;

/// <summary>A component that wants to know when the rectangle of its object changes size.</summary>
public interface IRectSizeListener
{
    void WhenRectSizeChanged();
}
