using System.Numerics;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Raid.Decor;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Projectiles;

/// <summary>
/// The spells' hits on what stands around a point of impact: the fireball's blast on everything within its radius,
/// and chain lightning's strikes, nearest first. Keeps its own lists, filled anew for each impact.
/// </summary>
public sealed class AreaStrikes
{
    private readonly List<UpgradableBaseObject> buildings = [];
    private readonly List<DestroyEffect> decor = [];

    /// <summary>Every building within <paramref name="range"/> takes the hit, and every decor piece there breaks.</summary>
    public void Blast(Vector3 centre, float range, float damage, HeliAbilityColor color)
    {
        CollectBuildings(centre, range);
        foreach (var building in buildings)
        {
            building.Target.Hit(damage, color, false);
        }

        CollectDecor(centre, range);
        foreach (var piece in decor)
        {
            piece.Destruct();
        }

        Forget();
    }

    /// <summary>
    /// Chain lightning: up to <paramref name="strikes"/> buildings, nearest first, then decor for the strikes left
    /// over. A hit that landed shows its line and its strike effect; a refused one shows nothing and is not made up
    /// for by decor.
    /// </summary>
    public void Chain(Vector3 centre, float range, int strikes, float damage, HeliAbilityColor color, LineRenderer[] lines, float lineHeight, Template? strikeEffect)
    {
        CollectBuildings(centre, range);
        SortByDistance(buildings, centre);
        var onBuildings = Math.Min(strikes, buildings.Count);
        for (var i = 0; i < onBuildings; i++)
        {
            var building = buildings[i];
            if (building.Target.Hit(damage, color, false))
            {
                Show(lines, i, centre, building.Transform, lineHeight, strikeEffect);
            }
        }

        if (strikes > onBuildings)
        {
            CollectDecor(centre, range);
            SortByDistance(decor, centre);
            var onDecor = Math.Min(strikes - onBuildings, decor.Count);
            for (var j = 0; j < onDecor; j++)
            {
                var piece = decor[j];
                piece.Destruct();
                Show(lines, onBuildings + j, centre, piece.Transform, lineHeight, strikeEffect);
            }
        }

        Forget();
    }

    private static void Show(LineRenderer[] lines, int line, Vector3 centre, Transform struck, float lineHeight, Template? strikeEffect)
    {
        var lift = new Vector3(0f, lineHeight, 0f);
        if (line < lines.Length)
        {
            var lightning = lines[line];
            lightning.PositionCount = 2;
            lightning.SetPosition(0, centre + lift);
            lightning.SetPosition(1, struck.Position + lift);
            lightning.GameObject.SetActive(true);
        }

        if (strikeEffect is not null)
        {
            SimplePool.Spawn(strikeEffect, struck.Position, struck.Rotation);
        }
    }

    // Copied out of the base's and the decor manager's own lists, which their next query refills: a hit that fells
    // a building may lead to another query before this impact is done.
    private void CollectBuildings(Vector3 centre, float range)
    {
        buildings.Clear();
        if (Managers.Base is { } playerBase)
        {
            buildings.AddRange(playerBase.GetBaseObjectsInRange(centre, range));
        }
    }

    private void CollectDecor(Vector3 centre, float range)
    {
        decor.Clear();
        if (DestructibleObjectManager.Instance is { } manager)
        {
            decor.AddRange(manager.GetObjectsInRange(centre, range));
        }
    }

    private void Forget()
    {
        buildings.Clear();
        decor.Clear();
    }

    /// <summary>Nearest first; equal distances keep their order (a stable insertion sort, as the lists are short).</summary>
    private static void SortByDistance<T>(List<T> items, Vector3 centre) where T : Component
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var distance = Vector3.DistanceSquared(item.Transform.Position, centre);
            var j = i - 1;
            while (j >= 0 && Vector3.DistanceSquared(items[j].Transform.Position, centre) > distance)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }
}
