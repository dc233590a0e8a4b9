using Korvane.GameData;
using Korvane.PlayerData;

namespace Skyraid.Tests.Game.Rules.Helicopters;

/// <summary>What an action runs in besides the record: the time, the title data, the tutorial and the opponents offered.</summary>
internal sealed record Situation(
    long Now = HangarFixture.Now,
    TitleDataSet? Tables = null,
    TutorialView? Tutorial = null,
    IReadOnlyDictionary<string, PlayerDataBase>? Opponents = null);
