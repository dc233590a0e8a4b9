using Korvane.PlayerData;
using Skyraid.Platform.Scene;

namespace Skyraid.Bench;

/// <summary>A badge that polls the record each frame, as the base's timers do: the player's level and an upgrade's time left.</summary>
internal sealed class RecordBadge : Component
{
    public PlayerDataBase Record { get; init; } = null!;

    public long Shown { get; private set; }

    public override void Tick() => Shown = Record.Level + Record.buildings[0].RemainingTime;
}
