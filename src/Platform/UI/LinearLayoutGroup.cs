/*
 * Places a group's active children end to end along the axis a subclass names, and aligns each on
 * its own across it. The layout pass calls Arrange for widths and then for heights, and each call
 * collects the children afresh. Measuring and placing share MainLength, so the preferred size
 * matches the block that gets aligned.
 */
namespace Skyraid.Platform.UI;

/// <summary>Children in one row or one column, with spacing between them.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Give every child the group's full inner size across the row or column.</summary>
    public bool StretchChildrenAcross { get; set; }

    /// <summary>The axis the children follow one another along.</summary>
    protected abstract Axis MainAxis { get; }

    public override float GetPreferredSize(Axis axis)
    {
        var children = ActiveChildren();
        var padding = axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;
        return padding + (axis == MainAxis ? MainLength(children) : CrossLength(children, axis));
    }

    internal override void Arrange(Axis axis)
    {
        var children = ActiveChildren();
        if (axis == MainAxis)
        {
            // The whole block is measured first so that it can be aligned as one: three children
            // of 20 with Spacing 5 make 70 and begin 0, 25 and 50 past this start.
            var position = Start(axis, MainLength(children));
            foreach (var child in children)
            {
                var length = Length(child, axis);
                child.SetInsetAndSizeFromParentEdge(LeadingEdge(axis), position, length);
                position += length + Spacing;
            }

            return;
        }

        var inner = Inner(axis);
        foreach (var child in children)
        {
            // A stretched child leaves no free space, so Start returns just the leading padding
            // whatever the alignment.
            var length = StretchChildrenAcross ? inner : Length(child, axis);
            child.SetInsetAndSizeFromParentEdge(LeadingEdge(axis), Start(axis, length), length);
        }
    }

    private float MainLength(List<RectTransform> children)
    {
        // Without this return an empty group would measure minus one Spacing.
        if (children.Count == 0)
        {
            return 0f;
        }

        var total = Spacing * (children.Count - 1);
        foreach (var child in children)
        {
            total += Length(child, MainAxis);
        }

        return total;
    }

    private static float CrossLength(List<RectTransform> children, Axis axis)
    {
        var widest = 0f;
        foreach (var child in children)
        {
            widest = Math.Max(widest, Length(child, axis));
        }

        return widest;
    }
}
