using Korvane.PlayerData;

namespace Korvane.Json;

/// <summary>The reply of "updateBaseData", "checkForFakeAttack" and "checkForRealAttack": the base as the backend holds it.</summary>
public sealed class UpdateBaseResponse
{
    public string? error;
    public PlayerDataBase.BaseData? baseData;
    public List<PlayerDataBase.BuildingData>? buildings;
    public CurrencyResponse virtualCurrency;
    public PlayerDataBase.FakeAttackData? fakeAttackData;
}
