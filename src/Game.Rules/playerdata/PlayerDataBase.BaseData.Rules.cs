using Korvane.Functions;
using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataBase
{
    public partial class BaseData
    {
        // When a clearing row is past the area table the job costs nothing and takes this long.
        private const long UnlistedCleanTime = 1_000_000;

        // These seven are the base record's only public properties, in this order: the ServerFunctions.UpdateBaseData upload
        // writes every readable property of the record, in declaration order, before its fields.
        public bool IsCleaningFog => cleaningType == CleaningType.FOG;

        public bool IsCleaningFogReady => cleaningType == CleaningType.FOG && cleaningTime < Context.Now;

        /// <summary>Time left on the running clearing job (ms); negative once it has passed.</summary>
        public long RemainingTime => cleaningTime - Context.Now;

        /// <summary>Fuel price of the next slot clearing, by the area row after the slots cleaned so far.</summary>
        public int SlotCleanCost => SlotRow()?.fl_cost ?? 0;

        /// <summary>Fuel price of the next fog clearing, by the area row after the regions opened so far.</summary>
        public int FogCleanCost => FogRow()?.fl_cost ?? 0;

        /// <summary>Duration (ms) of the next fog clearing.</summary>
        public long FogCleanTime => FogRow() is { } row ? row.clean_time * 1000L : UnlistedCleanTime;

        /// <summary>Duration (ms) of the next slot clearing.</summary>
        public long SlotCleanTime => SlotRow() is { } row ? row.clean_time * 1000L : UnlistedCleanTime;

        public int GetCleanedCount() => slots.Count(static s => s.cleaned);

        /// <summary>Every slot of the open regions is clean: the next fog region may be cleared.</summary>
        public bool CanClearFog() => GetCleanedCount() == (fogUnlocked * 5) + 5;

        public bool IsCleaningSlot(int slot) => cleaningType == CleaningType.SLOT && cleaningId == slot;

        public bool IsCleaningSlotReady(int slot) => IsCleaningSlot(slot) && cleaningTime < Context.Now;

        /// <summary>The first slot not yet cleaned; -1 when all are.</summary>
        public int GetNextToClear() => Array.FindIndex(slots, static s => !s.cleaned);

        private TitleData.AreaData.Upgrade? SlotRow() => RowAt(Context.TitleData.areaData.slots, GetCleanedCount() + 1);

        private TitleData.AreaData.Upgrade? FogRow() => RowAt(Context.TitleData.areaData.fog, fogUnlocked + 1);

        private static TitleData.AreaData.Upgrade? RowAt(TitleData.AreaData.Upgrade[] rows, int index) =>
            index >= 0 && index < rows.Length ? rows[index] : null;
    }
}
