namespace Skyraid.Platform.UI;

/// <summary>Children in a row, the first at the left.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override Axis MainAxis => Axis.Horizontal;
}
