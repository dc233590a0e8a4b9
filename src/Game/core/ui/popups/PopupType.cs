namespace Korvane.Core.UI.Popups;

/// <summary>The popups of the game, by the number they are opened with.</summary>
public enum PopupType
{
    None = 0,
    Generic = 1,
    ClearArea = 2,
    Speedup = 3,
    XpLevelUp = 4,
    GetMore = 5,
    HelicopterSlot = 6,
    HelicopterRepair = 7,
    GetBoosts = 8,
    BuilderLimit = 9,
    StorePack = 10,
    DailyReward = 11,
    TokensDepleted = 12,
    LimitedAttackPower = 13,
    OutOfBoosts = 14,
    CurrentlyForging = 15,
    CompleteAllForging = 16,
    ForgingInfo = 17,
    UnlockForgingSlot = 18,
    PopupValuePacks = 19,
    ForgingPack = 20,
    FinishWithSpeedUps = 21,
    AbilityUnlocked = 22,
    ChangePlayerName = 23,
    VideoPlayer = 24,

    /// <summary>Names a state, not a popup: no popup is registered under it.</summary>
    Paused = 100,

    /// <summary>Names a state, not a popup: no popup is registered under it.</summary>
    QuitConfirmation = 101,
}
