using Korvane.Functions;
using Korvane.GameData;

namespace Korvane.Backend;

public static partial class PlayerProfileV2
{
    /// <summary><paramref name="newAbility"/>: the ability the new level unlocks for the squad, if any.</summary>
    public static void UpgradeHelicopter(string instanceId, out HeliAbility? newAbility) =>
        newAbility = (HeliAbility?)Run(ServerFunctions.UpgradeHelicopter, instanceId);

    /// <summary>Starts assembling the helicopter <paramref name="itemId"/> in the assembly plant.</summary>
    public static void BuildHelicopter(string itemId) => Run(ServerFunctions.BuildHelicopter, itemId);

    /// <summary>Takes the assembled helicopter out of the plant; with <paramref name="force"/> before its time, for premium currency.</summary>
    public static void DeliverHelicopter(bool force) => Run(ServerFunctions.DeliverHelicopter, force);

    /// <summary><paramref name="results"/>: each drawn helicopter's id, and whether the player owned one of its kind already.</summary>
    public static void BreedHelicopter(string[] ids, bool forceProgress, out (string id, bool alreadyOwned)[] results) =>
        results = ((string id, bool alreadyOwned)[])Run(ServerFunctions.BreedHelicopter, ids, forceProgress)!;

    /// <summary>The tutorial's scripted research; the rule itself moves the tutorial on, so no advance follows.</summary>
    public static void FtueBreed() => Run(ServerFunctions.FtueBreed);

    public static void BuyHelicopter(string itemId) => Run(ServerFunctions.BuyHelicopter, itemId);

    public static void RepairHelicopter(string instanceId) => Run(ServerFunctions.RepairHelicopter, instanceId);

    /// <summary>Puts <paramref name="targetId"/>, from outside the squad, in the squad place of <paramref name="currentId"/>.</summary>
    public static void SwapHelicopter(string currentId, string targetId) => Run(ServerFunctions.SwapHelicopter, currentId, targetId);

    public static void BuyHelicopterSlot() => Run(ServerFunctions.BuyHelicopterSlot);

    /// <summary>Fits (<paramref name="equip"/> true) or removes ability or stat boost <paramref name="id"/>; <paramref name="type"/> is "AB" or "SB".</summary>
    public static void EquipHelicopterItem(string instanceId, string type, int id, bool equip) =>
        Run(ServerFunctions.EquipHelicopterItem, type, instanceId, id, equip);
}
