using Korvane.GameData;

namespace Korvane.Backend;

public static partial class PlayerProfileV2
{
    /// <summary><paramref name="newAbility"/>: the ability the new level unlocks for the squad, if any.</summary>
    public static void UpgradeHelicopter(string instanceId, out HeliAbility? newAbility)
    {
        HeliAbility? unlocked = null;
        Apply(c => c.UpgradeHelicopter(instanceId, out unlocked));
        newAbility = unlocked;
        server.UpgradeHelicopter(instanceId, out _);
        AdvanceTutorialWhen(static step => step.isUpgrade);
    }

    /// <summary>Starts assembling the helicopter <paramref name="itemId"/> in the assembly plant.</summary>
    public static void BuildHelicopter(string itemId)
    {
        Apply(c => c.BuildHelicopter(itemId));
        server.BuildHelicopter(itemId);
        AdvanceTutorialWhen(step => step.isHatch && step.relatedId == itemId);
    }

    /// <summary>Takes the assembled helicopter out of the plant; with <paramref name="force"/> before its time, for premium currency.</summary>
    public static void DeliverHelicopter(bool force)
    {
        // The rule empties the plant, so the step's helicopter is compared with what was assembled before it ran.
        var assembled = client.blueprintsData.building;
        Apply(c => c.DeliverHelicopter(force));
        server.DeliverHelicopter(force);
        AdvanceTutorialWhen(step => step.isHatchClaim && step.relatedId == assembled);
    }

    /// <summary><paramref name="results"/>: each drawn helicopter's id, and whether the player owned one of its kind already.</summary>
    public static void BreedHelicopter(string[] ids, bool forceProgress, out (string id, bool alreadyOwned)[] results)
    {
        (string id, bool alreadyOwned)[] drawn = [];
        Apply(c => c.BreedHelicopter(ids, forceProgress, out drawn));
        results = drawn;
        server.BreedHelicopter(ids, forceProgress, out _);
        AdvanceTutorialWhen(static step => step.isRealBreed);
    }

    /// <summary>The tutorial's scripted research; the rule itself moves the tutorial on, so no advance follows.</summary>
    public static void FtueBreed()
    {
        Apply(static c => c.FtueBreed());
        server.FtueBreed();
    }

    public static void BuyHelicopter(string itemId)
    {
        Apply(c => c.BuyHelicopter(itemId));
        server.BuyHelicopter(itemId);
    }

    public static void RepairHelicopter(string instanceId)
    {
        Apply(c => c.RepairHelicopter(instanceId));
        server.RepairHelicopter(instanceId);
    }

    /// <summary>Puts <paramref name="targetId"/>, from outside the squad, in the squad place of <paramref name="currentId"/>.</summary>
    public static void SwapHelicopter(string currentId, string targetId)
    {
        Apply(c => c.SwapHelicopter(currentId, targetId));
        server.SwapHelicopter(currentId, targetId);
    }

    public static void BuyHelicopterSlot()
    {
        Apply(static c => c.BuyHelicopterSlot());
        server.BuyHelicopterSlot();
    }

    /// <summary>Fits (<paramref name="equip"/> true) or removes ability or stat boost <paramref name="id"/>; <paramref name="type"/> is "AB" or "SB".</summary>
    public static void EquipHelicopterItem(string instanceId, string type, int id, bool equip)
    {
        Apply(c => c.EquipHelicopterItem(instanceId, type, id, equip));
        server.EquipHelicopterItem(instanceId, type, id, equip);
    }
}
