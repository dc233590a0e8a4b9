/*
 * Checks the prefab manager's weapon lookup, its template fields and its random clearable against
 * the registered templates. Each test resets the engine and then calls Manager(), which registers
 * templates and workshop content before it instantiates the manager, so that order has to stay.
 */
using System.Numerics;
using System.Reflection;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Workshop;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Pools;

[Collection("Engine")]
public sealed class PrefabManagerTests
{
    [Theory]
    [InlineData(HeliAbility.FlamethrowerAttack, PrefabTemplates.PlayerMachineGun)]
    [InlineData(HeliAbility.FireballAttack, PrefabTemplates.PlayerRocketLauncher)]
    [InlineData(HeliAbility.LockonAttack, PrefabTemplates.PlayerBurstWeapon)]
    [InlineData(HeliAbility.None, null)]
    [InlineData((HeliAbility)303, null)]
    public void Each_weapon_kind_has_its_weapon_template_and_nothing_else_has_one(HeliAbility weapon, string? template)
    {
        Engine.Reset();
        var prefabs = Manager();

        // An ability without a weapon returns null, and ?. turns that into a null name, so the
        // null rows compare equal.
        Assert.Equal(template, prefabs.GetPlayerWeapon(weapon)?.Name);
    }

    [Fact]
    public void The_manager_holds_every_template_and_each_can_be_spawned_through_the_pools()
    {
        Engine.Reset();
        var prefabs = Manager();
        // Reflection finds the public instance fields declared as Template, so a new one is
        // checked without being listed here; only the count of 18 has to follow.
        var templates = typeof(PrefabManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(Template))
            .Select(f => (Name: f.Name, Template: (Template?)f.GetValue(prefabs)))
            .ToArray();

        Assert.Equal(18, templates.Length);
        Assert.All(templates, t => Assert.True(t.Template is not null, t.Name + " is not set"));
        Assert.All(templates, t => SimplePool.Spawn(t.Template!, Vector3.Zero, Quaternion.Identity).Despawn());
        Assert.NotNull(prefabs.SkullSprite);
        Assert.NotNull(prefabs.HeartSprite);
        Assert.True(Templates.Contains(prefabs.SelectablePrefab));
        SimplePool.Clear();
    }

    [Fact]
    public void A_random_clearable_is_one_of_the_listed_remote_models()
    {
        Engine.Reset();
        var prefabs = Manager();

        // Set equality needs every listed model to turn up at least once in the sixty draws, so a
        // much longer list would need more draws.
        var drawn = Enumerable.Range(0, 60).Select(_ => prefabs.GetRandomClearable()).ToHashSet();

        Assert.Equal(PrefabTemplates.Clearables.ToHashSet(), drawn);
        Assert.All(drawn, key => Assert.True(Templates.Contains(key)));
    }

    private static PrefabManager Manager()
    {
        PrefabTemplates.Register();

        // The ability icon and the helicopter card come with the workshop's content, as in the game.
        WorkshopContent.Register();
        return GameObject.Instantiate(PrefabTemplates.PrefabManagerTemplate, Vector3.Zero, Quaternion.Identity).GetComponent<PrefabManager>()!;
    }
}
