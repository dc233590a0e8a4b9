using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataClient
{
    /// <summary>The id of the forge building, whose level plus one is the forge level.</summary>
    private const string ForgeBuildingId = "forge";

    /// <summary>Queues forge item <paramref name="id"/> of job type <paramref name="type"/> behind the jobs already queued.</summary>
    public void StartForgeItem(int id, string type)
    {
        var item = Rules.TitleData.forgeData.GetItem(id, type) ?? throw new DataException(DataException.Code.InvalidIds);
        if (ForgeLevel() is not { } level || level < item.forge_level)
        {
            throw new DataException(DataException.Code.InsufficientLevel);
        }

        var forge = forgeData;
        if (!forge.AvailableJob)
        {
            throw new DataException(DataException.Code.AllSlotsUsed);
        }

        // A job starts when the last queued one ends, or now when the queue has run dry.
        var start = forge.current.Count == 0 ? Rules.Now : Math.Max(Rules.Now, forge.current.Max(static j => j.time));
        forge.current.Add(new ForgeData.ForgeJob { id = id, type = type, time = start + (item.time * Milliseconds.PerHour) });
        Rules.Sink.Publish(PlayerDataEvent.FORGE);
    }

    /// <summary>
    /// Takes forge jobs out of the queue and grants one item for each: every job for gold ("all"), the job at
    /// <paramref name="index"/> for gold ("one", free in its last minute), or that job once it is done (any other
    /// <paramref name="forceType"/>).
    /// </summary>
    public void DeliverForgeItem(string forceType, int index)
    {
        var forge = forgeData;
        var job = forge.GetJob(index) ?? throw new DataException(DataException.Code.NoJobInProgress);
        var now = Rules.Now;
        long price = 0;
        long shift = 0;
        List<ForgeData.ForgeJob> taken;
        switch (forceType)
        {
            case "all":
                taken = [.. forge.current];
                RequireForgeItems(taken);
                price = forge.GetAccelerateCost(true);
                break;
            case "one":
                taken = [job];
                price = FinishPrice(job, job.time - now);
                shift = Math.Max(job.time - now, 0);
                break;
            default:
                if (now < job.time)
                {
                    throw new DataException(DataException.Code.JobNotReady);
                }

                taken = [job];
                break;
        }

        foreach (var done in taken)
        {
            RequireGrantable(done.type, done.id);
        }

        // Everything is judged before the queue changes, so a shortage leaves the queue and its times as they were.
        if (HC < price)
        {
            throw new DataException(DataException.Code.InsufficientHC);
        }

        HC -= price;
        if (forceType == "all")
        {
            forge.current = [];
        }
        else
        {
            forge.current.RemoveAt(index);
            ShiftJobs(forge.current, shift);
        }

        foreach (var done in taken)
        {
            AddConsumable(done.type, done.id, 1);
            Rules.Sink.AddNewReward(done.type, 1, done.id);
        }

        Rules.Sink.Publish(PlayerDataEvent.FORGE | PlayerDataEvent.CONSUMABLES | PlayerDataEvent.HC);
    }

    /// <summary>
    /// Gold to finish one job now: nothing in its last minute, else its share of the item's speed-up price, which
    /// only the job being worked can be bought out for.
    /// </summary>
    private long FinishPrice(ForgeData.ForgeJob job, long remaining)
    {
        if (remaining <= Const.FREE_SPEEDUP_TIME)
        {
            return 0;
        }

        var item = ForgeItemOf(job);
        if (!job.IsForging)
        {
            throw new DataException(DataException.Code.NoJobInProgress);
        }

        return PremiumPrice.Of(Math.Ceiling(remaining * (double)item.speed_up_cost / (item.time * (double)Milliseconds.PerHour)));
    }

    /// <summary>Adds a place to the forge queue for the next price of the slot price list.</summary>
    public void BuyForgeSlot()
    {
        var prices = Rules.TitleData.forgeData.slot_price;
        var forge = forgeData;
        if (forge.slots < 0 || forge.slots >= prices.Length)
        {
            throw new DataException(DataException.Code.MaxCountReached);
        }

        var price = prices[forge.slots];
        if (HC < price)
        {
            throw new DataException(DataException.Code.InsufficientHC);
        }

        forge.slots++;
        HC -= price;
        Rules.Sink.Publish(PlayerDataEvent.FORGE | PlayerDataEvent.HC);
    }

    /// <summary>
    /// Drops the job at <paramref name="index"/>, refunding nothing. The jobs behind it move earlier by the time it
    /// still had ahead of it, at most its whole duration.
    /// </summary>
    public void CancelForgeItem(int index)
    {
        var forge = forgeData;
        var job = forge.GetJob(index) ?? throw new DataException(DataException.Code.InvalidIds);
        var item = ForgeItemOf(job);
        var shift = Math.Min(item.time * Milliseconds.PerHour, job.time - Rules.Now);
        forge.current.RemoveAt(index);
        if (shift > 0)
        {
            foreach (var later in forge.current.Skip(index))
            {
                later.time -= shift;
            }
        }

        Rules.Sink.Publish(PlayerDataEvent.FORGE);
    }

    /// <summary>
    /// Buys forge pack <paramref name="id"/>. Its ability charges are drawn, one per unit, among the forge's
    /// ability items that the forge level has unlocked.
    /// </summary>
    public void BuyForgePack(int id)
    {
        var table = Rules.TitleData.forgeData;
        var pack = Array.Find(table.packs, p => p.id == id) ?? throw new DataException(DataException.Code.InvalidIds);
        if (ForgeLevel() is not { } level || level < pack.forge_level)
        {
            throw new DataException(DataException.Code.InsufficientLevel);
        }

        if (HC < pack.price)
        {
            throw new DataException(DataException.Code.InsufficientHC);
        }

        var abilities = table.items.Where(i => i.item_type == RewardType.AB && i.forge_level <= level)
            .Select(static i => i.item_id).Order().ToArray();
        foreach (var content in pack.content)
        {
            if (content.type == RewardType.AB)
            {
                RequireAbilityDraws(content, abilities);
            }
            else
            {
                RequireGrantable(content.type, content.id);
            }
        }

        HC -= pack.price;
        foreach (var content in pack.content)
        {
            if (content.type == RewardType.AB)
            {
                DrawForgeAbilities(content.amount, abilities);
            }
            else if (content.type is RewardType.TB or RewardType.SB or RewardType.HP)
            {
                AddConsumable(content.type, content.id, content.amount);
            }

            // The reward shows the pack's own line, not the abilities it drew.
            Rules.Sink.AddNewReward(content.type, content.amount, content.id);
        }

        Rules.Sink.Publish(PlayerDataEvent.CONSUMABLES | PlayerDataEvent.HC);
    }

    /// <summary>The forge level (the forge building's level plus one), or none without a forge.</summary>
    private int? ForgeLevel() => buildings.Find(static b => b.id == ForgeBuildingId) is { } forge ? forge.level + 1 : null;

    /// <summary>The forge table's row of a queued job; a job naming an item the table no longer has cannot be priced or timed.</summary>
    private TitleData.ForgeData.ForgeItem ForgeItemOf(ForgeData.ForgeJob job) =>
        Rules.TitleData.forgeData.GetItem(job.id, job.type) ?? throw new DataException(DataException.Code.InvalidIds);

    private void RequireForgeItems(IEnumerable<ForgeData.ForgeJob> jobs)
    {
        foreach (var job in jobs)
        {
            ForgeItemOf(job);
        }
    }

    /// <summary>A pack line that draws abilities needs something to draw from, and every id drawn must name an ability.</summary>
    private void RequireAbilityDraws(BundledContent content, int[] abilities)
    {
        if (content.amount <= 0)
        {
            return;
        }

        if (abilities.Length == 0)
        {
            throw new DataException(DataException.Code.InvalidIds);
        }

        foreach (var ability in abilities)
        {
            RequireGrantable(RewardType.AB, ability);
        }
    }

    /// <summary>Draws the charges of one pack line from the forge's generator, which starts from the seed as the line before left it.</summary>
    private void DrawForgeAbilities(int amount, int[] abilities)
    {
        var generator = new Utils.RandomNumberGenerator(forgeData.randomSeed);
        for (var i = 0; i < amount; i++)
        {
            var ability = abilities[generator.NextRange(0, abilities.Length - 1)];
            CountLists.Add(consumables.abilities, ability, 1);
        }

        forgeData.randomSeed = generator.state;
    }

    private static void ShiftJobs(List<ForgeData.ForgeJob> jobs, long shift)
    {
        if (shift <= 0)
        {
            return;
        }

        foreach (var job in jobs)
        {
            job.time -= shift;
        }
    }
}
