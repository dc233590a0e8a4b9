/*
 * Checks two ability widgets, the icon with its tooltip and the picker's row, by building them
 * from the registered templates and reading back their texts, colours and active flags. The
 * constructor lays a horizontal row on a layer of the ability world, and the two factory helpers
 * put new widgets into it. A test sets up its widgets, runs frames before tapping them, then
 * compares tuples of what they show. Disposing the test disposes the world, which undoes its
 * process-wide catalog fallback.
 */
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Workshop.Abilities;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>The ability icon and the ability picker's row, made from their templates on a layer of the interface.</summary>
[Collection("Engine")]
public sealed class AbilityWidgetTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so the world's templates and interface
    /// exist by the time the layer is made.
    /// </summary>
    private readonly AbilityWorld world = new();
    private readonly Transform layer;

    public AbilityWidgetTests()
    {
        layer = world.Layer();
        // The group spreads the widgets 40 units apart, so two of them in one test don't lie on
        // top of each other when the driver taps one.
        var row = layer.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 40f;
        row.ChildAlignment = Alignment.MiddleCenter;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_locked_ability_tells_the_level_that_unlocks_it_and_an_unlocked_one_what_it_does()
    {
        var item = Item();

        item.Set(new Catalog.HelicopterData.Ability { type = HeliAbility.Fireball, level = 8 }, unlocked: false);
        Assert.Equal(("<b>Fireball</b>\nUnlocks at level 8", true, "8", "Fireball", "FB"), Shown(item));

        item.Set(new Catalog.HelicopterData.Ability { type = HeliAbility.Fireball, level = 8 }, unlocked: true);
        Assert.Equal(("<b>Fireball</b>\nDamages every defence where it lands.", false, "8", "Fireball", "FB"), Shown(item));

        // An ability the helicopter has is never locked, and leaves the level shown before as it was.
        item.Set(new Catalog.HelicopterData.Ability { type = HeliAbility.Fireball, level = 8 }, unlocked: false);
        // This overload takes the ability alone, with no level or lock state, which is why the 8
        // set above is still expected below.
        item.Set(HeliAbility.Cloak);
        Assert.Equal(("<b>Cloak</b>\nDefences cannot target the helicopter for a while.", false, "8", "Cloak", "CK"), Shown(item));
    }

    public static TheoryData<HeliAbility, int, bool> Tints => new()
    {
        // the ability, the palette colour of its icon (-1 for white), whether it sits on the resistance frame
        { HeliAbility.Fireball, 0, false },
        { HeliAbility.Cloak, 1, false },
        { HeliAbility.ArcherResist, -1, true },

        // No row at all: white, no frame.
        { HeliAbility.Havoc, -1, false },
    };

    [Theory]
    [MemberData(nameof(Tints))]
    public void Active_abilities_wear_their_colour_and_resistances_are_white_on_the_resistance_frame(HeliAbility ability, int colour, bool framed)
    {
        var item = Item();
        var spell = Spell();

        item.Set(ability);
        spell.Setup(ability, static _ => { });

        // A colour of -1 stands for white, while 0 and 1 index the world's palette: Cloak has 1
        // and so expects the blue entry.
        var tint = colour < 0 ? Color.White : AbilityWorld.Palette[colour];
        Assert.Equal((tint, framed), (item.icon!.Color, item.iconBg!.Enabled));
        Assert.Equal((tint, framed), (spell.boostIcon!.Color, spell.iconBg!.Enabled));
        Assert.NotNull(item.icon.Sprite);
    }

    [Fact]
    public void Opening_a_tooltip_closes_its_siblings_and_a_second_tap_closes_it()
    {
        var first = Item();
        var second = Item();
        first.Set(HeliAbility.Fireball);
        second.Set(HeliAbility.Cloak);
        // Gives the row two frames to lay out the items before the first tap.
        world.UI.Frames(2);

        world.UI.Driver.Tap(first.GameObject);
        Assert.Equal((true, false), Tooltips(first, second));

        world.UI.Driver.Tap(second.GameObject);
        Assert.Equal((false, true), Tooltips(first, second));

        world.UI.Driver.Tap(second.GameObject);
        Assert.Equal((false, false), Tooltips(first, second));

        // A list shown again starts closed.
        world.UI.Driver.Tap(first.GameObject);
        layer.GameObject.SetActive(false);
        layer.GameObject.SetActive(true);
        // ActiveSelf is the tooltip's own flag, so false means it was closed itself, not merely
        // hidden along with the layer.
        Assert.False(first.tooltipGO!.ActiveSelf);
    }

    [Fact]
    public void A_picker_row_counts_the_charges_owned_and_a_tap_picks_its_ability()
    {
        // Charges are looked up by the ability's enum value. Zeros fill the places below Cloak, so
        // the 3 lands at Cloak's index provided the list starts empty.
        world.Record.consumables.abilities.AddRange(Enumerable.Repeat(0, (int)HeliAbility.Cloak).Append(3));
        var picked = new List<HeliAbility>();
        var none = Spell();
        var three = Spell();

        none.Setup(HeliAbility.Fireball, picked.Add);
        three.Setup(HeliAbility.Cloak, picked.Add);
        world.UI.Frames(2);
        world.UI.Driver.Tap(three.GameObject);

        Assert.Equal(("Fireball", "0 owned", "FB"), (none.boostNameText!.Text, none.ownedText!.Text, none.glyphText!.Text));
        Assert.Equal("3 owned", three.ownedText!.Text);
        // One entry proves two things: setting up a row does not call its callback, and the tap
        // reached just the tapped row.
        Assert.Equal([HeliAbility.Cloak], picked);
    }

    private UIAbilityItem Item() =>
        Templates.Get(PrefabTemplates.UIAbilityItem).Instantiate(layer).GetComponent<UIAbilityItem>()!;

    private UIHeliSpell Spell() =>
        Templates.Get(AbilityWidgetTemplates.SpellRow).Instantiate(layer).GetComponent<UIHeliSpell>()!;

    /// <summary>
    /// The order is tooltip text, lock shown, unlock level, name, glyph; the expected tuples must
    /// keep it.
    /// </summary>
    private static (string, bool, string, string, string) Shown(UIAbilityItem item) =>
        (item.tooltipText!.Text, item.lockedObject!.ActiveSelf, item.unlockLevelText!.Text, item.abilityNameText!.Text, item.glyphText!.Text);

    private static (bool, bool) Tooltips(UIAbilityItem first, UIAbilityItem second) => (first.tooltipGO!.ActiveSelf, second.tooltipGO!.ActiveSelf);
}
