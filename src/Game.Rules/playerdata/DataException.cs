namespace Korvane.PlayerData;

/// <summary>
/// A player action refused by the game's rules, raised before the record changes. The caller that started the
/// action catches it and shows the matching popup or screen.
/// </summary>
public class DataException : Exception
{
    /// <summary>Which rule refused the action.</summary>
    public readonly Code code;

    /// <summary>
    /// Extra facts for the presentation: empty for every refusal except the three currency shortages
    /// (<see cref="Code.InsufficientFL"/>, <see cref="Code.InsufficientSC"/>, <see cref="Code.InsufficientBP"/>),
    /// which hold the full price in that currency as an int.
    /// </summary>
    public readonly object[] extras;

    public DataException(Code code, params object[] extras)
    {
        this.code = code;
        this.extras = extras ?? [];
    }

    public enum Code
    {
        CleaningInProgress = 0,
        NoCleaningInProgress = 1,
        SlotNotReady = 2,

        /// <summary>No rule raises it; a clean slot refuses with <see cref="AllSlotsCleaned"/>.</summary>
        AlreadyCleaned = 3,
        FogLockedArea = 4,
        AllSlotsCleaned = 5,
        InvalidSlot = 6,
        NoAllSlotsClean = 7,
        InsufficientFL = 8,
        InsufficientSC = 9,
        InsufficientHC = 10,
        InsufficientBP = 11,
        InsufficientLevel = 12,
        InsufficientAmount = 13,
        InsufficientXP = 14,
        InsufficientHelicopterBP = 15,
        InsufficientBoost = 16,
        BuilderBusy = 17,
        MaxLevelReached = 18,
        UpgradeNotReady = 19,
        VaultFull = 20,

        /// <summary>No rule raises it.</summary>
        AlreadyBuilt = 21,
        MaxCountReached = 22,
        InvalidBuilding = 23,
        IsDummyBuilding = 24,
        IsDummyHelicopter = 25,
        HelicopterBuildingInProgress = 26,
        NoHelicopterBuildingInProgress = 27,
        HelicopterNotReady = 28,
        InvalidIds = 29,
        NotBreedable = 30,
        CantBePurchased = 31,
        InvalidType = 32,
        InvalidEnemyId = 33,
        HelicopterIsRepairing = 34,
        HelicopterAlreadyUsed = 35,
        MaxHelicopterCountReached = 36,
        HelicopterAlreadyOwn = 37,
        InvalidCurrency = 38,
        InsufficientVaultCapacity = 39,
        HelicopterNotInList = 40,
        HelicopterAlreadyInList = 41,

        /// <summary>No rule raises it.</summary>
        MissionNotCompleted = 42,
        AlreadyCollected = 43,
        NoRepairKits = 44,
        AllSlotsUsed = 45,
        NoJobInProgress = 46,
        JobNotReady = 47,
        NoNewAttacks = 48,

        /// <summary>The backend refused a new name as taken.</summary>
        NameTaken = 49,

        /// <summary>The backend refused a new name's length.</summary>
        InvalidName = 50,

        /// <summary>Any other failure of a name change.</summary>
        Unknown = 51,
        WrongFtueStep = 52,

        /// <summary>The action goes beyond what the game supports (a fifth fog clearing).</summary>
        NotImplemented = 53,
    }
}
