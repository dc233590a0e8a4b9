using System.Numerics;
using Korvane;
using Korvane.Backend;
using Korvane.Core;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Raid;
using Korvane.Raid.Decor;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Game.Raid.Decor;

/// <summary>
/// The loot of broken decor in a raid: each piece is counted once and rolled from the match's seed in the order
/// the pieces broke, what it dropped flies to the display, and the settlement grants the same rolls.
/// </summary>
[Collection("Engine")]
public sealed class BrokenDecorLootTests
{
    private const long Seed = 20_231;

    /// <summary>Nothing, a repair kit or an attack boost, alike.</summary>
    private static readonly TitleData.DropChances Table = new()
    {
        max_count = 5,
        chances =
        [
            new() { item = "none", weight = 10 },
            new() { item = RewardType.HP, weight = 10 },
            new() { item = RewardType.SB, id = (int)BoostType.HeliAttack, weight = 10 },
        ],
    };

    [Fact]
    public void Broken_decor_rolls_from_the_matchs_seed_once_a_piece_flies_its_loot_in_and_the_settlement_grants_it()
    {
        Engine.Reset();
        using var world = Raid(FTUE_STEP.End);
        var manager = DestructibleObjectManager.Instance!;

        // Seven pieces, each struck twice in the same frame, as two shots landing together.
        foreach (var piece in manager.Destructibles.Take(7))
        {
            piece.Destruct();
            piece.Destruct();
        }

        world.Scene.Host.RunFrame();

        var settlement = new Utils.RandomNumberGenerator(Seed);
        var rolls = Enumerable.Range(0, Table.max_count).Select(_ => DecorLoot.Roll(settlement, Table, [])).ToList();
        Assert.Equal(7, world.Game.gameProgressData.secondaryDestroyed);

        // The raid shows every roll the settlement grants, in order, one fly-in per drop.
        var shown = rolls.Where(static d => d is not null).Select(static d => Utils.GetRewardLook(d!.type, d.id).Name);
        Assert.Equal(shown, FlyIns());
        Assert.NotEmpty(FlyIns());

        world.DestroyAll();
        world.Scene.Wait(GameManager.NextStepDelay + 1f);

        Assert.Contains("MatchOver", world.Actions.Issued);
        Assert.Equal(rolls.Count(static d => d?.type == RewardType.HP), world.Record.consumables.repairKit);
        Assert.Equal(rolls.Count(static d => d?.type == RewardType.SB), world.Record.consumables.statBoost.ElementAtOrDefault((int)BoostType.HeliAttack));
        Assert.Equal(settlement.state, world.Record.matchData.dropSeed);
    }

    [Fact]
    public void Decor_broken_in_the_tutorials_raids_is_neither_counted_nor_rolled()
    {
        Engine.Reset();
        using var world = Raid(FTUE_STEP.FourthAttack);

        foreach (var piece in DestructibleObjectManager.Instance!.Destructibles)
        {
            piece.Destruct();
        }

        world.Scene.Host.RunFrame();

        Assert.Equal(0, world.Game.gameProgressData.secondaryDestroyed);
        Assert.Empty(FlyIns());
        Assert.All(DestructibleObjectManager.Instance.states, static s => Assert.True(s.destroyed));
    }

    [Fact]
    public void Fly_ins_queue_a_moment_apart_reach_the_loot_point_and_leave_and_one_from_behind_the_camera_rises_from_the_bottom()
    {
        Engine.Reset();
        using var world = Raid(FTUE_STEP.End);
        var loot = world.Scene.Services.Get<UILootAnimation>()!;
        var camera = CameraManager.Current!;
        var ahead = camera.Transform.Position + (camera.Transform.Forward * 30f);
        var behind = camera.Transform.Position - (camera.Transform.Forward * 30f);

        loot.Show(RewardType.HP, 0, ahead);
        loot.Show(RewardType.HP, 0, behind);
        var items = Items();
        var seen = camera.WorldToScreenPoint(ahead);
        Assert.Equal(2, items.Count);
        Assert.Equal(new Vector2(seen.X, seen.Y), new Vector2(items[0].Transform.Position.X, items[0].Transform.Position.Y));
        Assert.Equal(new Vector2(Screen.Width * 0.5f, 0f), new Vector2(items[1].Transform.Position.X, items[1].Transform.Position.Y));

        // The second waits out the spacing unseen while the first is on its way.
        world.Scene.Wait(1.4f);
        Assert.Equal((1f, 0f), (items[0].group!.Alpha, items[1].group!.Alpha));
        world.Scene.Wait(0.2f);
        Assert.Equal(1f, items[1].group!.Alpha);

        // Two seconds of jump and two of lingering at the loot point, then half a second's rise and fade.
        world.Scene.Wait(0.6f);
        Assert.Equal(loot.targetPosition!.Transform.Position, items[0].Transform.Position);
        world.Scene.Wait(2.5f);
        Assert.False(items[0].GameObject.ActiveSelf);
        Assert.True(items[1].GameObject.ActiveSelf);

        // A drop after the first has gone takes its icon again.
        loot.Show(RewardType.HP, 0, ahead);
        Assert.Equal(2, Items().Count);
    }

    /// <summary>The first flight under way, the match seeded with <see cref="Seed"/>, the drop table <see cref="Table"/>.</summary>
    private static RaidWorld Raid(FTUE_STEP step)
    {
        var world = RaidWorld.Start(change: p =>
        {
            p.ftueStep = step;
            p.matchData.dropSeed = Seed;
        });
        var tables = RaidGameData.Tables with { dropChances = Table };
        TitleData.SetTitleData(tables);
        RulesContext.SetFallback(() => new RulesContext { Player = world.Record, Now = PlayfabTime.Timestamp, TitleData = tables, Catalog = RaidGameData.Kinds });
        world.FirstFlight();
        return world;
    }

    /// <summary>The names on the loot icons in flight, in the order they were shown.</summary>
    private static List<string> FlyIns() => [.. Items().Select(static i => i.text!.Text)];

    /// <summary>The loot icons in flight, in the order they were made.</summary>
    private static List<UILootItem> Items() =>
        [.. GameObject.FindObjectsByType<UILootItem>().Where(static i => i.GameObject.ActiveSelf).OrderBy(static i => i.Transform.GetSiblingIndex())];
}
