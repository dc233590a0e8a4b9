namespace Korvane.Progression;

/// <summary>Steps of the guided first-time experience, in the order they are played; stored as the record's <c>ftueStep</c>.</summary>
public enum FTUE_STEP
{
    FirstAttack = 0,
    FirstUpgrade = 1,
    SecondAttack = 2,
    EnterName = 3,
    RepairAssembly = 4,
    DeliverAssembly = 5,
    FirstBreed = 6,
    FirstHatch = 7,
    FirstHatchClaim = 8,
    BuildFuelMine = 9,
    ClaimFuelMine = 10,
    FarmFuel = 11,
    ThirdAttack = 12,
    SecondUpgrade = 13,
    FourthAttack = 14,
    Missions = 15,
    CollectTokens = 16,
    SecondBreed = 17,
    SecondHatch = 18,
    BuildDefence = 19,
    ClaimDefence = 20,
    StartCleaning = 21,
    RealBreed = 22,

    /// <summary>The experience is over.</summary>
    End = 23,
}
