using System.Numerics;
using Korvane.GameData;
using Skyraid.Platform.Timing;

namespace Korvane.Base.Hud;

public sealed partial class UICurrencyAnimation
{
    /// <summary>One burst of the layer: idle with its icons hidden, or running, stepped by the layer each frame in real time.</summary>
    public abstract class AnimationBase(AnimationType animType, eProductType productType)
    {
        public readonly AnimationType animType = animType;
        public readonly eProductType productType = productType;

        public bool Running { get; protected set; }

        /// <summary>Starts the burst at the screen point <paramref name="target"/>, from its beginning.</summary>
        public abstract void Show(Vector3 target, Action? callback, double amount);

        /// <summary>Hides the icons and ends the burst; a stopped burst's callback never runs.</summary>
        public abstract void Stop();

        public void Animate()
        {
            if (Running)
            {
                Step(GameTime.UnscaledDeltaTime);
            }
        }

        protected abstract void Step(float deltaTime);
    }
}
