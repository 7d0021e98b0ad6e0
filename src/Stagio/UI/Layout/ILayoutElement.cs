namespace Stagio;

/// <summary>Something that tells layout how big it wants to be (negative values mean "no opinion").</summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    /// <summary>Of several elements on one object, the one with the highest priority speaks.</summary>
    int LayoutPriority { get; }

    /// <summary>Called children first, before the widths are read.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Called children first, after the widths were set, before the heights are read.</summary>
    void CalculateLayoutInputVertical();
}
