using Korvane.GameData;
using Skyraid.Platform.UI;

namespace Korvane.Core;

/// <summary>The shared sprites of the screens; every one comes with the asset record.</summary>
public sealed class SpritesData
{
    public Sprite? iconSC;
    public Sprite? iconHC;
    public Sprite? iconFL;
    public Sprite? iconBP;
    public Sprite? iconHeliBP;

    /// <summary>One per time-boost id.</summary>
    public Sprite[] timers = [];

    public Sprite? iconRepairKit;
    public Sprite? genericAbility;
    public Sprite? btnClose;
    public Sprite? btnBack;
    public Sprite? iconDps;
    public Sprite? iconHealth;
    public Sprite? iconXP;
    public Sprite? iconHealTime;
    public Sprite? iconAttackPower;

    /// <summary>One per <see cref="HeliTier"/>.</summary>
    public Sprite[] iconBpTiers = [];

    /// <summary>One per <see cref="HeliType"/>.</summary>
    public Sprite[] heliClasses = [];

    public Sprite? iconQuestClear;
    public Sprite? iconQuestTrain;
    public Sprite? iconQuestUpgrade;
    public Sprite? iconQuestEngage;
    public Sprite? iconMissions;

    /// <summary>One per armory crate index.</summary>
    public Sprite[] crates = [];

    public Sprite? iconTimer;

    public Sprite? GetTierSprite(HeliTier tier) => At(iconBpTiers, (int)tier);

    /// <summary>The sprite of a time boost; an id past the list takes the last one.</summary>
    public Sprite? GetTimer(int id) => At(timers, id);

    private static Sprite? At(Sprite[] sprites, int index) =>
        sprites.Length == 0 ? null : sprites[Math.Clamp(index, 0, sprites.Length - 1)];
}
