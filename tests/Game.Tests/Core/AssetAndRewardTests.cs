/*
 * Checks how the asset manager looks up records, how icons load into images, and how Utils turns
 * rewards and level requirements into sprites, tints and text. The constructor resets the engine
 * and registers a template that gives the manager known sprites and colours; tests that need
 * records add them to ResourceFolders before they first use the manager. Utils methods that depend
 * on player or title data run inside RulesContext.Read, which supplies that data without a
 * parameter. Resource folders, the sprite loader and the log sink are static, so Dispose clears
 * them, and the lines sent to the sink collect in a list the tests inspect.
 */
using Korvane;
using Korvane.Core;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Core;

[Collection("Engine")]
public sealed class AssetAndRewardTests : IDisposable
{
    private readonly Sprite cash = new("cash", new System.Numerics.Vector2(8, 8), Color.Green);
    private readonly Sprite repair = new("repair", new System.Numerics.Vector2(8, 8), Color.Red);
    private readonly List<string> log = [];

    public AssetAndRewardTests()
    {
        Engine.Reset();
        ResourceFolders.Clear();
        Log.Sink = (_, line) => log.Add(line);
        // The template must be registered before Managers.Asset is first read, since the manager
        // under test gets its sprites and colours from it. The order of the ability colours
        // matters: the reward test expects HeliAbilityColor.Blue to give the second entry.
        Templates.Register("_AssetManager", root =>
        {
            var manager = root.AddComponent<AssetManager>();
            manager.sprites.iconSC = cash;
            manager.sprites.iconRepairKit = repair;
            manager.colors.abilities = [Color.Red, Color.Blue];
        });
    }

    public void Dispose()
    {
        ResourceFolders.Clear();
        RemoteSprites.Loader = null!;
        Log.Sink = null!;
    }

    [Fact]
    public void Records_are_served_by_their_keys_and_a_later_record_replaces_an_earlier_one()
    {
        ResourceFolders.Add("Buildings", new GameAssetData { name = "vault", addresables = ["v1"] });
        // Only this second record has a "v3", so the lookup below proves both that it replaced the
        // first and that an index past the end takes the last reference.
        ResourceFolders.Add("Buildings", new GameAssetData { name = "vault", addresables = ["v1", "v2", "v3"] });
        ResourceFolders.Add("Abilities", new AbilityAssetData { ability = HeliAbility.Cloak, displayName = "Cloak" });
        ResourceFolders.Add("StorePacks", new Sprite("starter", new System.Numerics.Vector2(4, 4), Color.White));

        var assets = Managers.Asset;

        Assert.Equal("v3", assets.GetBuilding("vault").GetReference(7));
        // A negative index is clamped to the first reference instead of throwing.
        Assert.Equal("v1", assets.GetBuilding("vault").GetReference(-1));
        Assert.Equal("Cloak", assets.GetAbility(HeliAbility.Cloak).displayName);
        Assert.Equal("starter", assets.GetStorePackSprite("starter")?.Name);
        Assert.Null(assets.GetStorePackSprite(""));
        Assert.Null(assets.GetStorePackSprite(null));
        Assert.Same(assets, Managers.Asset);
    }

    [Fact]
    public void An_unknown_key_gives_an_empty_record_and_an_unknown_building_is_logged()
    {
        var assets = Managers.Asset;

        Assert.Equal("", assets.GetHelicopter("heli99").spriteAddressable);
        // The list is still empty after the helicopter lookup, so an unknown helicopter passes
        // silently while an unknown building writes a line.
        Assert.Empty(log);
        Assert.Equal("", assets.GetBuilding("castle").GetReference(0));
        Assert.Equal(["dont existcastle"], log);
        // The empty record carries None, not the Havoc that was asked for, so callers can
        // recognise a miss by the ability.
        Assert.Equal(HeliAbility.None, assets.GetAbility(HeliAbility.Havoc).ability);
        Assert.Equal("", assets.GetForgePack(3).displayName);
    }

    [Fact]
    public void A_level_colour_past_the_list_takes_the_last_one_and_no_colours_read_grey()
    {
        var red = Skyraid.Platform.Color.Red;
        var record = new GameAssetData { color = [Skyraid.Platform.Color.Blue, Skyraid.Platform.Color.Green, red] };

        // Index 7 in a list of three is clamped to index 2, which is red.
        Assert.Equal(red, record.GetColor(7));
        Assert.Equal(Skyraid.Platform.Color.Gray, new GameAssetData().GetColor(0));
    }

    [Fact]
    public void Two_images_asking_for_one_icon_in_a_frame_cause_one_load_and_both_get_it()
    {
        var loads = 0;
        // The load stays unfinished until both images have asked. A loader that completed at once
        // could not show that the second request joins one already under way.
        var pending = new TaskCompletionSource<Sprite>();
        RemoteSprites.Loader = _ =>
        {
            loads++;
            return pending.Task;
        };
        var record = new GameAssetData { name = "heli1", spriteAddressable = "icons/heli1" };
        var first = new GameObject("a").AddComponent<Image>();
        var second = new GameObject("b").AddComponent<Image>();

        record.PutSprite(first);
        record.PutSprite(second);
        pending.SetResult(cash);
        // The sprites are assigned while frames run, not inside SetResult, so a few frames of 16
        // ms are pumped before checking.
        for (var i = 0; i < 3; i++)
        {
            Engine.RunFrame(0.016f);
        }

        Assert.Equal(1, loads);
        Assert.Same(cash, first.Sprite);
        Assert.Same(cash, second.Sprite);
    }

    [Fact]
    public void An_icon_that_cannot_load_is_logged_and_leaves_the_image_as_it_was()
    {
        var image = new GameObject("a").AddComponent<Image>();
        image.Sprite = repair;

        // The unknown building yields a record with no address, so the load has nothing to fetch.
        // The lookup writes its own log line too, which is why the check below searches the log
        // instead of comparing all of it.
        Managers.Asset.GetBuilding("castle").PutSprite(image);
        Engine.RunFrame(0.016f);

        Assert.Same(repair, image.Sprite);
        Assert.Contains(log, line => line.StartsWith("the icon of", StringComparison.Ordinal));
    }

    [Fact]
    public void Rewards_show_their_sprite_name_and_description_and_missing_widgets_are_skipped()
    {
        var icon = new GameObject("icon").AddComponent<Image>();
        var name = new GameObject("name").AddComponent<Label>();
        var description = new GameObject("description").AddComponent<Label>();
        var background = new GameObject("background").AddComponent<Image>();
        var context = RulesFixture.For(RulesFixture.Player());

        // Read expects a function with a result, so the 0 is only there to satisfy it; the effect
        // wanted is on the widgets.
        context.Read(() =>
        {
            Utils.SetRewardSpriteAndName(RewardType.SCP, 12500, icon, name, background, description);
            return 0;
        });
        Assert.Same(cash, icon.Sprite);
        Assert.Equal("12,500 Cash Pack", name.Text);
        Assert.Equal("12,500 Cash Pack", description.Text);
        Assert.False(background.Enabled);

        context.Read(() =>
        {
            // An unknown reward type clears the icon and the name. The background and description
            // are passed as null and skipped, so the description keeps the text of the previous
            // call.
            Utils.SetRewardSpriteAndName("XX", 0, icon, name, null, null);
            return 0;
        });
        Assert.Null(icon.Sprite);
        Assert.Equal("", name.Text);
        Assert.Equal("12,500 Cash Pack", description.Text);
    }

    [Fact]
    public void An_ability_reward_is_tinted_by_its_colour_and_a_resisting_one_shows_its_background()
    {
        ResourceFolders.Add("Abilities", new AbilityAssetData { ability = HeliAbility.Cloak, displayName = "Cloak" });
        ResourceFolders.Add("Abilities", new AbilityAssetData { ability = HeliAbility.ArcherResist, displayName = "Archer Resist" });
        // The tables supply family and colour, while the display names come from the asset records
        // added above; a reward's look needs both. The resisting ability has no colour set and so
        // gets a white tint, and its Resist family turns the background on.
        var tables = RulesFixture.Tables with
        {
            abilities = new TitleData.Abilities
            {
                active = [new() { type = HeliAbility.Cloak, family = HeliAbilityFamily.Cloak, color = HeliAbilityColor.Blue }],
                passive = [new() { type = HeliAbility.ArcherResist, family = HeliAbilityFamily.Resist }],
            },
        };
        var context = new RulesContext { Player = RulesFixture.Player(), Now = RulesFixture.Now, TitleData = tables, Catalog = RulesFixture.Kinds };

        var cloak = context.Read(() => Utils.GetRewardLook(RewardType.AB, (int)HeliAbility.Cloak));
        var resist = context.Read(() => Utils.GetRewardLook(RewardType.AB, (int)HeliAbility.ArcherResist));

        Assert.Equal(("Cloak", Color.Blue, false), (cloak.Name, cloak.Tint, cloak.ShowBackground));
        Assert.Equal(("Archer Resist", Color.White, true), (resist.Name, resist.Tint, resist.ShowBackground));
        // Havoc is missing from the tables, which is an error here, unlike GetAbility, which
        // answers an unknown ability with an empty record.
        Assert.Throws<GameDataException>(() => context.Read(() => Utils.GetRewardLook(RewardType.AB, (int)HeliAbility.Havoc)));
    }

    [Fact]
    public void A_bundled_item_puts_its_count_in_the_count_text_or_before_its_name()
    {
        var name = new GameObject("name").AddComponent<Label>();
        var count = new GameObject("count").AddComponent<Label>();
        var context = RulesFixture.For(RulesFixture.Player());
        var kit = new BundledContent { type = RewardType.HP, amount = 1200 };

        context.Read(() =>
        {
            // With a count label the amount goes through the given format without grouping, so
            // 1200 reads "x1200", and the name stays plain.
            Utils.SetBundledContentInfo(kit, name, null, count, null, "x{0}");
            return 0;
        });
        Assert.Equal(("Repair Kit", "x1200"), (name.Text, count.Text));

        context.Read(() =>
        {
            // Without a count label the amount moves in front of the name, bold and grouped as
            // "x1,200".
            Utils.SetBundledContentInfo(kit, name, null, null, null, "x{0}");
            return 0;
        });
        Assert.Equal("<b>x1,200</b> Repair Kit", name.Text);
    }

    [Fact]
    public void Level_requirements_list_only_what_is_missing_in_order()
    {
        var context = RulesFixture.For(RulesFixture.Player());
        var need = new Catalog.LevelRequirement { level = 5, builder = 2, vault = 3, shop = 1 };
        // Shop is left unset and counts as 0, so it falls short of 1. Builder 1 is below 2, while
        // vault 3 and level 5 are equal to what is needed and are left out.
        var have = new Catalog.LevelRequirement { level = 5, builder = 1, vault = 3 };

        var text = context.Read(() => Utils.GetLevelRequirementsText(need, have, "#FF0"));

        // Spaces count in this comparison: the shop and level lines end with a space before the
        // newline, the builder line does not.
        Assert.Equal(
            "Upgrade your <color=#FF0>builder name</color> to level <color=#FF0>2</color> to unlock\n"
            + "Upgrade your <color=#FF0>shop name</color> to level <color=#FF0>1</color> to unlock \n",
            text);
        // With the arguments swapped, each requirement is already met or exceeded, and the text is
        // empty.
        Assert.Equal("", context.Read(() => Utils.GetLevelRequirementsText(have, need, "#FF0")));
        Assert.Equal(
            "Reach level <color=red>6</color> to unlock \n",
            context.Read(() => Utils.GetLevelRequirementsText(new Catalog.LevelRequirement { level = 6 }, have, "red")));
    }
}
