using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataClient
{
    /// <summary>Openings of one "multi" purchase.</summary>
    private const int MultiOpenings = 10;

    /// <summary>The opening counter's top, at which a free opening by the counter is due.</summary>
    private const int OpenedForFreeCrate = 30;

    /// <summary>
    /// Opens armory crate <paramref name="id"/>: one for gold ("single"), ten for gold ("multi"), one owned
    /// ("owned"), one free by the opening counter ("free_count") or one free by the timer ("free_time"). Each
    /// opening draws a rarity by weight and then an item of that rarity; a counter opening leaves out the lowest
    /// rarity on offer.
    /// </summary>
    public void BuyArmoryCrate(int id, string mode)
    {
        var kinds = Rules.TitleData.armoryData.crates;
        if (id < 0 || id >= kinds.Length || id >= cratesData.crates.Length)
        {
            throw new DataException(DataException.Code.InvalidIds);
        }

        var kind = kinds[id];
        var crate = cratesData.crates[id];
        var now = Rules.Now;
        var counterOpening = RequireOpening(mode, kind, crate, now);
        // A crate whose table cannot give every opening an item is refused before the opening is paid for.
        var draw = new CrateDraw(kind, counterOpening);
        if (!draw.CanDraw)
        {
            throw new DataException(DataException.Code.InvalidIds);
        }

        foreach (var element in kind.items)
        {
            if (IsCrateGrant(element.content.type))
            {
                RequireGrantable(element.content.type, element.content.id);
            }
        }

        AdmitOpening(mode, kind, crate, now);
        var generator = new Utils.RandomNumberGenerator(cratesData.randomSeed);
        var openings = mode == "multi" ? MultiOpenings : 1;
        var won = new List<BundledContent>(openings);
        for (var i = 0; i < openings; i++)
        {
            var (rarity, element) = draw.Open(generator);
            won.Add(element.content);
            Rules.Sink.AddNewReward(element.content.type, element.content.amount, element.content.id, (HeliRarity)rarity);
        }

        crate.opened = Math.Min(OpenedForFreeCrate, crate.opened + openings);
        cratesData.randomSeed = generator.state;
        foreach (var content in won)
        {
            GrantCrateContent(content);
        }

        Rules.Sink.Publish(PlayerDataEvent.CRATES | PlayerDataEvent.CONSUMABLES | PlayerDataEvent.BP | PlayerDataEvent.HC);
    }

    /// <summary>Whether the crate may be opened in <paramref name="mode"/>; true for an opening by the counter.</summary>
    private bool RequireOpening(string mode, TitleData.ArmoryData.Crate kind, CrateData.Crate crate, long now)
    {
        switch (mode)
        {
            case "single" or "multi":
                if (HC < (mode == "multi" ? kind.multi_cost : kind.single_cost))
                {
                    throw new DataException(DataException.Code.InsufficientHC);
                }

                return false;
            case "owned":
                if (crate.owned <= 0)
                {
                    throw new DataException(DataException.Code.InsufficientAmount);
                }

                return false;
            case "free_count":
                if (crate.opened < OpenedForFreeCrate)
                {
                    throw new DataException(DataException.Code.InsufficientAmount);
                }

                return true;
            case "free_time":
                if (crate.freeOpenTime == 0 || crate.freeOpenTime > now)
                {
                    throw new DataException(DataException.Code.SlotNotReady);
                }

                // Only a crate whose record has a reset time limits its free openings per day.
                if (crate.resetTime != 0 && crate.dayCount >= kind.daily_count)
                {
                    throw new DataException(DataException.Code.MaxCountReached);
                }

                return false;
            default:
                throw new DataException(DataException.Code.InvalidType);
        }
    }

    /// <summary>Pays for an opening that has been admitted: gold, an owned crate, the counter or today's timed free opening.</summary>
    private void AdmitOpening(string mode, TitleData.ArmoryData.Crate kind, CrateData.Crate crate, long now)
    {
        switch (mode)
        {
            case "single":
                HC -= kind.single_cost;
                break;
            case "multi":
                HC -= kind.multi_cost;
                break;
            case "owned":
                crate.owned--;
                break;
            case "free_count":
                crate.opened = 0;
                break;
            default:
                if (crate.resetTime != 0)
                {
                    crate.dayCount++;
                }

                crate.freeOpenTime = now + (kind.free_frecuency * Milliseconds.PerMinute);
                break;
        }
    }

    private static bool IsCrateGrant(string type) =>
        type is RewardType.TB or RewardType.SB or RewardType.AB or RewardType.HP or RewardType.BP;

    // A crate grants consumables and blueprint tokens; anything else in its table is shown but not granted.
    private void GrantCrateContent(BundledContent content)
    {
        if (!AddConsumable(content.type, content.id, content.amount) && content.type == RewardType.BP)
        {
            BP += content.amount;
        }
    }
}
