using Korvane.Functions;
using Korvane.PlayerData;

namespace Korvane.Json;

/// <summary>The reply of <see cref="ServerFunctions.UpdateBaseData"/>, <see cref="ServerFunctions.CheckForFakeAttack"/> and <see cref="ServerFunctions.CheckForRealAttack"/>: the base as the backend holds it.</summary>
public sealed class UpdateBaseResponse
{
    public string? error;
    public PlayerDataBase.BaseData? baseData;
    public List<PlayerDataBase.BuildingData>? buildings;
    public CurrencyResponse virtualCurrency;
    public PlayerDataBase.FakeAttackData? fakeAttackData;
}
