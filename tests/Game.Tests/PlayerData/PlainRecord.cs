using Korvane.PlayerData;

namespace Skyraid.Tests.Game.PlayerData;

/// <summary>A holder that adds nothing to the record, like an opponent's.</summary>
public sealed class PlainRecord : PlayerDataBase
{
}
