namespace Korvane.Base;

/// <summary>The marker on a cleaned slot without a building; a tap on it leads to building there.</summary>
public sealed class SelectableBaseObject : PlayerBaseObject
{
    public SelectableBaseObject() => baseObjectType = eBaseObjectType.Selectable;
}
