/*
 * Exercises single hangar widgets, mostly the helicopter card, without opening the hangar screen.
 * The constructor prepares the record before the HangarWorld is built over it; Card then spawns a
 * card from the pool, and the test calls Setup and runs frames until the widgets have caught up.
 * xUnit creates a new instance for each case, so the record, h1 and the world are fresh every
 * time.
 */
using System.Numerics;
using Korvane.Backend;
using Korvane.Core.Pools;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Workshop.Hangar;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>
/// The helicopter card on its own, over the rules' small game: h1 of heli1, whose third level unlocks the fireball,
/// for a player whose headquarters (level 2) allows every level and whose fuel pays for them.
/// </summary>
[Collection("Engine")]
public sealed class HangarCardTests : IDisposable
{
    private const long Minute = 60_000;

    private readonly PlayerDataClient record = RulesFixture.Player();
    private readonly PlayerDataBase.HelicopterData h1 = RulesFixture.Heli("heli1", "h1");
    private readonly HangarWorld world;

    public HangarCardTests()
    {
        // Levels are stored from zero, so 1 is the second level.
        record.buildings.Single(static b => b.id == "headquarter").level = 1;
        record.buildings.Add(RulesFixture.MainBuilding("factory", 0));
        record.FL = 5000;
        // The record holds this same object, so a test that sets fields on h1 changes what the
        // game rules read.
        record.helicopters.Add(h1);
        record.heliSlots.slots = ["h1"];
        record.heliSlots.max = 3;
        world = new HangarWorld(record);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Stored level 0 becomes 1 and is shown as "2"; stored level 1 becomes 2, shown as "3", the
    /// level that unlocks the fireball. The unlock popup and the upgrade effect exclude each other.
    /// </summary>
    [Theory]
    [InlineData(0, 200, null, "2")]
    [InlineData(1, 400, HeliAbility.FireballAttack, "3")]
    public void The_cards_own_level_up_shows_an_unlocked_ability_or_else_its_effect_and_then_the_new_level(int level, int xp, HeliAbility? unlocked, string levelShown)
    {
        (h1.level, h1.xp) = (level, xp);
        var card = Card();
        card.Setup(h1, false, null, 0);
        world.Host.RunFrames(2);
        Assert.True(card.upgradeButton!.ActiveSelf && card.upgradeVfx!.ActiveSelf && card.lvlUpArrow!.Enabled);
        Assert.False(card.xpText!.Transform.Parent!.GameObject.ActiveSelf);

        world.Driver.Tap(card.upgradeButton);
        world.Host.RunFrames(2);

        Assert.Equal(["upgradeHelicopter(h1)"], world.Facade.Actions);
        Assert.Equal(unlocked is not null, world.Popups.IsShowing(PopupType.AbilityUnlocked));
        Assert.Equal(unlocked is null, card.upgradedVfx!.ActiveSelf);
        Assert.Equal(levelShown, card.levelNumberText!.Text);
        Assert.False(card.upgradeButton.ActiveSelf);
    }

    /// <summary>
    /// The 30 points are the whole gain, bonus included: with VIP time running they are split into
    /// 15 and 15, not raised.
    /// </summary>
    [Theory]
    [InlineData(false, "+30", "+0")]
    [InlineData(true, "+15", "+15")]
    public void A_raids_experience_fills_the_bar_and_is_split_into_the_base_and_the_vip_bonus(bool vip, string earned, string bonus)
    {
        record.vipTime = vip ? RulesFixture.Now + Minute : 0;
        h1.xp = 150;
        var card = Card();
        card.Setup(h1, false, null, 30);
        world.Host.RunFrames(2);
        // The experience already contains the gain, so the bar starts at (150 - 30) / 200 = 0.6
        // and is still climbing after two frames. It settles at 150 / 200 = 0.75, short of a
        // level, which is why the upgrade button stays hidden.
        Assert.InRange(card.levelFillImage!.FillAmount, 0.6f, 0.74f);

        world.Host.RunFrames(60);

        Assert.Equal(0.75f, card.levelFillImage.FillAmount, 3);
        Assert.Equal((earned, bonus), (card.xpText!.Text, card.xpTextElite!.Text));
        Assert.True(card.xpText.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(card.upgradeButton!.ActiveSelf);
    }

    [Fact]
    public void The_repair_countdown_hides_itself_when_the_recovery_ends()
    {
        h1.recoveryTime = RulesFixture.Now + (5 * Minute);
        var card = Card();
        card.Setup(h1, true, null, -1);
        world.Host.RunFrames(2);
        var badge = card.repairingTime!.Transform.Parent!.GameObject;
        Assert.True(badge.ActiveSelf);
        // Only the start of the text is compared, so the check does not hang on the exact second.
        Assert.StartsWith("4m 5", card.repairingTime.Text, StringComparison.Ordinal);

        // One millisecond past the end; the frames that follow give the countdown time to read the
        // clock again.
        PlayfabTime.Timestamp = RulesFixture.Now + (5 * Minute) + 1;
        world.Host.RunFrames(40);

        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void The_best_helicopters_picture_shows_the_kinds_icon_in_its_tiers_colour()
    {
        var item = GameObject.Instantiate(TopHeliItemTemplate.Name, Vector3.Zero, Quaternion.Identity).GetComponent<UITopHeliItem>()!;

        item.Setup(RulesFixture.Heli("heli2", "h2"));

        // The icon is recognised by its colour, the one HullOf gives for the kind.
        Assert.Equal(HangarWorld.HullOf("heli2"), item.image!.Color);
        Assert.Equal(HangarWorld.TierColors[(int)HeliTier.purple], item.border!.Color);
    }

    /// <summary>
    /// Leaves Setup to the caller, since the tests bind the card with different arguments, and runs
    /// one frame before handing it over.
    /// </summary>
    private HeliSelectButton Card()
    {
        var card = SimplePool.Spawn<HeliSelectButton>(Templates.Get(PrefabTemplates.HeliSelectButton), world.Screens.Transform);
        world.Host.RunFrame();
        return card;
    }
}
