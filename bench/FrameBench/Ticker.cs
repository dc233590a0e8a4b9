using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Skyraid.Bench;

/// <summary>A component with a little work in each tick, as most of the game's are.</summary>
internal sealed class Ticker : Component
{
    public float Elapsed { get; private set; }

    public override void Tick() => Elapsed += GameTime.DeltaTime;
}
