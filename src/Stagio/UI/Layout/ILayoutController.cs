namespace Stagio;

/// <summary>Something that sets rectangles during layout: first all widths, parents first, then all heights.
/// </summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}

/// <summary>A controller that arranges its children.</summary>
public interface ILayoutGroup : ILayoutController
{
}

/// <summary>A controller that sizes its own rectangle; it runs before the groups on the same object.</summary>
public interface ILayoutSelfController : ILayoutController
{
}

/// <summary>An element that layout groups leave out.</summary>
public interface ILayoutIgnorer
{
    bool IgnoreLayout { get; }
}
