using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataClient
{
    private const int SlotsPerFogRegion = 5;

    /// <summary>Starts clearing the debris of a slot; one clearing job runs at a time, for slots and fog together.</summary>
    public void StartClearSlot(int slot)
    {
        var area = baseData;
        if (area.cleaningType != BaseData.CleaningType.NONE)
        {
            throw new DataException(DataException.Code.CleaningInProgress);
        }

        if (slot < 0 || slot >= area.slots.Length)
        {
            throw new DataException(DataException.Code.InvalidSlot);
        }

        if (area.slots[slot].cleaned)
        {
            throw new DataException(DataException.Code.AllSlotsCleaned);
        }

        if (slot >= OpenSlotCount())
        {
            throw new DataException(DataException.Code.FogLockedArea);
        }

        var rows = Rules.TitleData.areaData.slots;
        var next = area.GetCleanedCount() + 1;
        if (next >= rows.Length)
        {
            throw new DataException(DataException.Code.AllSlotsCleaned);
        }

        var row = rows[next];
        if (FL < row.fl_cost)
        {
            throw new DataException(DataException.Code.InsufficientFL, row.fl_cost);
        }

        area.cleaningId = slot;
        area.cleaningType = BaseData.CleaningType.SLOT;
        area.cleaningTime = Rules.Now + (row.clean_time * Milliseconds.PerSecond);
        FL -= row.fl_cost;
        Rules.Sink.Publish(PlayerDataEvent.BASE | PlayerDataEvent.FL);
    }

    /// <summary>Finishes the slot clearing; <paramref name="force"/> pays gold to finish it before its time.</summary>
    public void DeliverClearSlot(int slot, bool force)
    {
        var area = baseData;
        if (area.cleaningType != BaseData.CleaningType.SLOT)
        {
            throw new DataException(DataException.Code.NoCleaningInProgress);
        }

        if (slot != area.cleaningId || slot < 0 || slot >= area.slots.Length)
        {
            throw new DataException(DataException.Code.InvalidSlot);
        }

        var price = ClearingPrice(force);
        var pendingBefore = questRewards.Count;
        HC -= price;
        area.slots[slot].cleaned = true;
        area.cleaningTime = 0;
        area.cleaningId = -1;
        area.cleaningType = BaseData.CleaningType.NONE;
        AddQuestReward(QUEST_TYPE.CLEAR, "slot", 0);
        PublishQuestsWhenMet(pendingBefore);
        Rules.Sink.Publish(PlayerDataEvent.BASE | PlayerDataEvent.HC);
    }

    /// <summary>Starts clearing the next fog region, once every slot of the open regions is clean.</summary>
    public void StartClearFog()
    {
        var area = baseData;
        if (area.cleaningType != BaseData.CleaningType.NONE)
        {
            throw new DataException(DataException.Code.CleaningInProgress);
        }

        if (area.GetCleanedCount() != OpenSlotCount())
        {
            throw new DataException(DataException.Code.NoAllSlotsClean);
        }

        var rows = Rules.TitleData.areaData.fog;
        var next = area.fogUnlocked + 1;
        if (next < 0 || next >= rows.Length)
        {
            throw new DataException(DataException.Code.AllSlotsCleaned);
        }

        // The base has no islands beyond the fifth region, whatever the title data offers.
        if (next >= Const.MAX_FOG_UNLOCK)
        {
            throw new DataException(DataException.Code.NotImplemented);
        }

        var row = rows[next];
        if (FL < row.fl_cost)
        {
            throw new DataException(DataException.Code.InsufficientFL, row.fl_cost);
        }

        area.cleaningType = BaseData.CleaningType.FOG;
        area.cleaningTime = Rules.Now + (row.clean_time * Milliseconds.PerSecond);
        FL -= row.fl_cost;
        Rules.Sink.Publish(PlayerDataEvent.BASE | PlayerDataEvent.FL);
    }

    /// <summary>Finishes the fog clearing; <paramref name="force"/> pays gold to finish it before its time.</summary>
    public void DeliverClearFog(bool force)
    {
        var area = baseData;
        if (area.cleaningType != BaseData.CleaningType.FOG)
        {
            throw new DataException(DataException.Code.NoCleaningInProgress);
        }

        var price = ClearingPrice(force);
        var pendingBefore = questRewards.Count;
        HC -= price;
        area.cleaningTime = 0;
        area.cleaningType = BaseData.CleaningType.NONE;
        area.fogUnlocked++;
        AddQuestReward(QUEST_TYPE.CLEAR, "fog", 0);
        PublishQuestsWhenMet(pendingBefore);
        Rules.Sink.Publish(PlayerDataEvent.BASE | PlayerDataEvent.HC);
    }

    /// <summary>Slots below this number lie in the open fog regions.</summary>
    private int OpenSlotCount() => (baseData.fogUnlocked * SlotsPerFogRegion) + SlotsPerFogRegion;

    /// <summary>
    /// What finishing the running clearing costs: nothing when it is due, its single-precision speed-up price
    /// when forced, and a refusal when it is neither forced nor due.
    /// </summary>
    private int ClearingPrice(bool force)
    {
        var remaining = baseData.cleaningTime - Rules.Now;
        if (!force)
        {
            return remaining > 0 ? throw new DataException(DataException.Code.SlotNotReady) : 0;
        }

        var price = Rules.TitleData.currencyConversion.ConvertTimeToHC(remaining);
        return HC < price ? throw new DataException(DataException.Code.InsufficientHC) : price;
    }
}
