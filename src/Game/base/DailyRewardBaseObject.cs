namespace Korvane.Base;

/// <summary>The daily reward chest, a station beside the islands; it works from player level 4 on.</summary>
public class DailyRewardBaseObject : StaticBaseObject
{
    public const int UnlockLevel = 4;

    public bool Locked => Services.OwnRecord.Level < UnlockLevel;
}
