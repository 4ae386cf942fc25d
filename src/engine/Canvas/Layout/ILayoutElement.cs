namespace Verdance.Engine.UI;

/// <summary>
/// Something that tells layouts how big it wants to be along each axis. Values below zero mean "no opinion"; among the
/// elements on one object the one with the highest <see cref="LayoutPriority"/> that has an opinion wins.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    int LayoutPriority { get; }

    /// <summary>Works out the width wishes; children have already worked out theirs.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Works out the height wishes, once widths are set (wrapped text grows taller as it gets narrower).</summary>
    void CalculateLayoutInputVertical();
}

/// <summary>Something that sizes or places rectangles: layout groups size their children, size fitters their own object.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
