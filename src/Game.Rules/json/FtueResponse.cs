using Korvane.Functions;
using Korvane.PlayerData;
using Korvane.Progression;

namespace Korvane.Json;

/// <summary>The reply of <see cref="ServerFunctions.NextFtueStep"/>; it has no error, since the game never refuses a tutorial step.</summary>
public sealed class FtueResponse
{
    public FTUE_STEP ftueStep;

    /// <summary>Taken by the game only when its last attack time is above 0.</summary>
    public PlayerDataBase.FakeAttackData? fakeAttackData;
}
