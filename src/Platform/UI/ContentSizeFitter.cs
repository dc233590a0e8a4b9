using Skyraid.Platform.Scene;

namespace Skyraid.Platform.UI;

/// <summary>
/// Sizes its object's rectangle to its content in each layout pass: the layout group on the object (a list that
/// grows with its rows), or else the label (a text box that grows with its text).
/// </summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    public override void OnCreate() => RectTransform.Of(GameObject);

    public override void OnActivate() => LayoutRebuilder.Register(this);

    public override void OnDeactivate() => LayoutRebuilder.Unregister(this);

    internal void Fit(Axis axis)
    {
        var mode = axis == Axis.Horizontal ? HorizontalFit : VerticalFit;
        if (mode != FitMode.PreferredSize)
        {
            return;
        }

        var source = (ILayoutSource?)GetComponent<LayoutGroup>() ?? GetComponent<Label>();
        if (source is null)
        {
            return;
        }

        var rect = RectTransform.Of(GameObject);
        var wanted = source.GetPreferredSize(axis);
        var current = axis == Axis.Horizontal ? rect.Size.X : rect.Size.Y;
        if (current != wanted)
        {
            rect.SetSizeWithCurrentAnchors(axis, wanted);
        }
    }
}
