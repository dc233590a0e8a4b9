using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    // One shared set, read only: a mine's output is read every second on the base, and must not allocate each time.
    private static readonly TitleData.VipData NoVip = new() { farming = 1f, missions = 1f, heli_xp = 1f, daily_rewards = 1f, builder_limit = 1 };

    /// <summary>The player level, from 1, by the experience total.</summary>
    public int Level => Context.TitleData.levelData.GetLevel(xp);

    /// <summary>VIP runs while now is strictly before <see cref="vipTime"/>.</summary>
    public bool VipEnabled => Context.Now < vipTime;

    /// <summary>The title data's VIP values while VIP runs; otherwise multipliers of 1 and one builder.</summary>
    public TitleData.VipData GetVipBenefits() => VipEnabled ? Context.TitleData.vipData : NoVip;

    /// <summary>Every builder is taken: as many buildings are under construction or upgrading as the builder limit allows.</summary>
    public bool BuilderIsBusy() => buildings.Count(static b => b.upgradeTime > 0) >= GetVipBenefits().builder_limit;

    /// <summary>The player's current levels, to hold against requirements: a building kind counts its highest level from 1, 0 when none is built yet.</summary>
    public Catalog.LevelRequirement GetLevels() => new()
    {
        level = Level,
        headquarter = BuiltLevel("headquarter"),
        vault = BuiltLevel("vault"),
        fl_mine = BuiltLevel("fl_mine"),
        factory = BuiltLevel("factory"),
        shop = BuiltLevel("shop"),
        sc_mine = BuiltLevel("sc_mine"),
        builder = BuiltLevel("builder"),
    };

    /// <summary>Whether the base meets every requirement of that level of a helicopter kind.</summary>
    public bool CheckBaseLevelRequirement(int level, Catalog.HelicopterData helicopter)
    {
        var need = helicopter.GetRequirements(level);
        var have = GetLevels();
        return have.level >= need.level && have.builder >= need.builder && have.sc_mine >= need.sc_mine
            && have.fl_mine >= need.fl_mine && have.vault >= need.vault && have.headquarter >= need.headquarter
            && have.factory >= need.factory && have.shop >= need.shop;
    }

    /// <summary>Whether the base meets the requirements of that level of a building kind (a building asks only these five).</summary>
    public bool CheckBaseLevelRequirement(int level, Catalog.BuildingData building)
    {
        var need = building.GetRequirements(level);
        var have = GetLevels();
        return have.vault >= need.vault && have.sc_mine >= need.sc_mine && have.level >= need.level
            && have.fl_mine >= need.fl_mine && have.builder >= need.builder;
    }

    // A building under its first construction (level -1) counts as not built.
    private int BuiltLevel(string id)
    {
        var highest = -1;
        foreach (var building in buildings)
        {
            if (building.id == id && building.level > highest)
            {
                highest = building.level;
            }
        }

        return highest + 1;
    }
}
