using Korvane.Core;

namespace Korvane.Base;

/// <summary>The base scene's hub as the run's services hold it, for the base's own objects; the shared screens see it only as an <see cref="IBaseView"/>.</summary>
public static class BaseServices
{
    extension(RunServices services)
    {
        /// <summary>The base scene's hub, while the base scene is loaded.</summary>
        public PlayerBase? Base => services.Get<PlayerBase>();
    }
}
