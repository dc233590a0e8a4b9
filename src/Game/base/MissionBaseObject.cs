using Korvane.Progression;

namespace Korvane.Base;

/// <summary>The missions board, a station beside the islands; it opens once the tutorial reaches its missions lesson.</summary>
public class MissionBaseObject : StaticBaseObject
{
    public bool Locked => Services.OwnRecord.ftueStep < FTUE_STEP.Missions;
}
