using Korvane.Core;

namespace Korvane.Raid;

/// <summary>The raid's manager among the named managers; none outside the base scene.</summary>
public static class RaidManagers
{
    extension(Managers)
    {
        public static GameManager? Game => Managers.Cached<GameManager>();
    }
}
