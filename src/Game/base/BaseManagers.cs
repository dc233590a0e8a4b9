using Korvane.Core;

namespace Korvane.Base;

/// <summary>The base scene's hub among the named managers; none outside the base scene.</summary>
public static class BaseManagers
{
    extension(Managers)
    {
        public static PlayerBase? Base => Managers.Cached<PlayerBase>();
    }
}
