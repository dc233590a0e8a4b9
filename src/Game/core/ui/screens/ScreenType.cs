namespace Korvane.Core.UI.Screens;

/// <summary>The full screens of the game, by the number they are opened with.</summary>
public enum ScreenType
{
    /// <summary>No screen: what <see cref="UIScreenManager.GetActiveScreen"/> answers when none is shown.</summary>
    None = -1,
    Settings = 0,
    Hangar = 1,
    Base = 2,
    BaseDestroyed = 3,
    UIInGame = 20,
    Attack = 30,
    AttackOutcome = 31,
    Manufacturing = 40,
    AssemblyPlant = 41,
    NewHelicopter = 42,
    PlayerProfile = 50,
    LevelUp = 51,
    Store = 60,
    Forge = 70,
    Quests = 100,
    Missions = 101,
    DailyRewards = 102,
    BuildingInspector = 150,
    BuildingSelector = 151,
    Armory = 180,
    BaseObjectSelected = 200,
    LevelLoading = 201,
}
