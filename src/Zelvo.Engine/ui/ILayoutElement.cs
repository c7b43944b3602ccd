namespace Zelvo.Engine.UI;

/// <summary>What a component of an object asks of the layout groups that size the object. A negative value asks nothing.</summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }

    /// <summary>The share of the space left over after the preferred sizes.</summary>
    float FlexibleWidth { get; }

    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }

    /// <summary>Where several components of one object answer, the highest priority wins.</summary>
    int LayoutPriority { get; }
}
