namespace Skyraid.Platform.UI;

public enum GridConstraint
{
    /// <summary>As many columns as fit in the group's width.</summary>
    Flexible,

    FixedColumnCount,

    FixedRowCount,
}
