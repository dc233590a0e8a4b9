using Skyraid.Platform.Scene;

namespace Skyraid.Platform.UI;

/// <summary>
/// Places the active children of its object one after another. Each layout pass it anchors every child to the
/// group's top-left corner and sets its position (and, where the group says so, its size); children are taken in
/// sibling order.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutSource
{
    private readonly List<RectTransform> children = [];

    public Padding Padding { get; set; }

    /// <summary>Where the children sit as a block when they do not fill the group.</summary>
    public Alignment ChildAlignment { get; set; }

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    public override void OnCreate() => RectTransform.Of(GameObject);

    public override void OnActivate() => LayoutRebuilder.Register(this);

    public override void OnDeactivate() => LayoutRebuilder.Unregister(this);

    public abstract float GetPreferredSize(Axis axis);

    /// <summary>Sets the children's positions (and sizes where the group controls them) along one axis.</summary>
    internal abstract void Arrange(Axis axis);

    /// <summary>The children taking part, refreshed on each call into a list kept by the group.</summary>
    protected List<RectTransform> ActiveChildren()
    {
        children.Clear();
        var transforms = Transform.Children;
        for (var i = 0; i < transforms.Count; i++)
        {
            var child = transforms[i].GameObject;
            if (!child.ActiveSelf)
            {
                continue;
            }

            var rect = child.GetComponent<RectTransform>();
            if (rect is not null)
            {
                children.Add(rect);
            }
        }

        return children;
    }

    /// <summary>The space inside the padding along the axis.</summary>
    protected float Inner(Axis axis)
    {
        var size = RectTransform.Size;
        return axis == Axis.Horizontal ? size.X - Padding.Horizontal : size.Y - Padding.Vertical;
    }

    /// <summary>Where a block of that length starts, counted from the leading edge (left or top), padding included.</summary>
    protected float Start(Axis axis, float length)
    {
        var free = Inner(axis) - length;
        return axis == Axis.Horizontal
            ? Padding.Left + (free * ChildAlignment.Horizontal())
            : Padding.Top + (free * ChildAlignment.FromTop());
    }

    protected static Edge LeadingEdge(Axis axis) => axis == Axis.Horizontal ? Edge.Left : Edge.Top;

    protected static float Length(RectTransform rect, Axis axis) => axis == Axis.Horizontal ? rect.Size.X : rect.Size.Y;
}
