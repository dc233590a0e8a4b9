namespace Korvane.Base;

/// <summary>What a base object is, set on each template; the tap router and the speed-up popup switch on it.</summary>
public enum eBaseObjectType
{
    Clearable = 0,
    Building = 1,
    Selectable = 2,
    Static = 3,
}
