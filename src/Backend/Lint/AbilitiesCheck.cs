/*
 * Checks the ability tables of the title data by themselves, with no look at the catalog. The rage
 * bar's own numbers come first, because the costs of the active abilities are then measured
 * against them. Check walks the active, passive and weapon rows in turn, and Unique looks for
 * repeated types within one of these lists at a time. Findings carry the row's zero-based index,
 * or -1 when they concern the whole table.
 */
using Korvane.GameData;

namespace Skyraid.Backend;

/// <summary>
/// The ability tables: one row per ability and per weapon, at most one resisting passive per attack kind (the
/// raid adds them up by kind), weapons that fire, and active abilities the rage bar can pay for.
/// </summary>
internal sealed class AbilitiesCheck : IContentCheck
{
    private static readonly HeliAbility[] weaponKinds = [HeliAbility.FlamethrowerAttack, HeliAbility.FireballAttack, HeliAbility.LockonAttack];

    public void Check(GameContent content, LintReport report)
    {
        var table = GameContent.Key("abilities");
        var abilities = content.TitleData.abilities;
        if (abilities.max_rage <= 0)
        {
            report.Add(table, -1, "max_rage", "the rage bar must hold something");
        }

        // The negated comparison also reports a NaN, which a plain "<= 0" would let through.
        if (!(abilities.rage_refill_rate > 0))
        {
            report.Add(table, -1, "rage_refill_rate", "the rage bar must refill");
        }

        Unique(table, "active", abilities.active.Select(a => a.type).ToArray(), report);
        Unique(table, "passive", abilities.passive.Select(p => p.type).ToArray(), report);
        Unique(table, "weapons", abilities.weapons.Select(w => w.type).ToArray(), report);

        for (var i = 0; i < abilities.active.Length; i++)
        {
            var row = abilities.active[i];
            if (weaponKinds.Contains(row.type))
            {
                report.Add(table, i, "active.type", row.type + " is a weapon, not an ability");
            }

            // Both ends are allowed: with a max_rage of 100, costs of 0 and 100 pass and 101 is
            // reported.
            if (row.rage_cost < 0 || row.rage_cost > abilities.max_rage)
            {
                report.Add(table, i, "active.rage_cost", "must be from 0 to max_rage, or the ability can never be used");
            }
        }

        var resisted = new HashSet<TurretAttackType>();
        for (var i = 0; i < abilities.passive.Length; i++)
        {
            var row = abilities.passive[i];
            // The family is tested first, so a passive of another family does not take up its
            // attack kind in the set.
            if (row.family == HeliAbilityFamily.Resist && !resisted.Add(row.attack_type))
            {
                report.Add(table, i, "passive.attack_type", "a second resisting passive for " + row.attack_type);
            }
        }

        for (var i = 0; i < abilities.weapons.Length; i++)
        {
            var row = abilities.weapons[i];
            if (!weaponKinds.Contains(row.type))
            {
                report.Add(table, i, "weapons.type", row.type + " is not a weapon the helicopters can carry");
            }

            if (!(row.firerate > 0))
            {
                report.Add(table, i, "weapons.firerate", "a weapon must fire");
            }

            if (row.burst < 1)
            {
                report.Add(table, i, "weapons.burst", "a burst fires at least once");
            }
        }
    }

    private static void Unique(string table, string member, HeliAbility[] types, LintReport report)
    {
        for (var i = 0; i < types.Length; i++)
        {
            // IndexOf gives the first place of a type. In A, B, A the last row finds 0, which is
            // below its own index 2, and is reported; the first A finds itself and passes.
            if (Array.IndexOf(types, types[i]) < i)
            {
                report.Add(table, i, member + ".type", "a second row for " + types[i] + ": only the first is used");
            }
        }
    }
}
