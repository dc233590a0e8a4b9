using Korvane.Core;

namespace Korvane.Progression;

/// <summary>The tutorial's manager among the named managers, while a scene holds one.</summary>
public static class ProgressionManagers
{
    extension(Managers)
    {
        public static FTUEManager? FTUE => Managers.Cached<FTUEManager>();
    }
}
