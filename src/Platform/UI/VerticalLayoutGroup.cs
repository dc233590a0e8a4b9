namespace Skyraid.Platform.UI;

/// <summary>Children in a column, the first at the top.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override Axis MainAxis => Axis.Vertical;
}
