namespace Skyraid.Platform.Scene;

/// <summary>The per-frame calls a component's type takes: those it overrides.</summary>
[Flags]
internal enum FrameCalls
{
    None = 0,
    Tick = 1,
    LateTick = 2,
    FixedTick = 4,
}
