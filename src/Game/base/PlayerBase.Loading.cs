/*
 * Turns a player record into objects on the slots. LoadData cancels the load before it, then
 * LoadDataInternal sets the fog, walks the slots and hands each open one to LoadMainSlot or
 * LoadSlot, and FinishLoad builds the lists from the result. A slot whose object still fits the
 * record keeps it; otherwise DespawnBuilding returns the old object to the pool and SpawnBuilding
 * takes a new one. Loads share cancellationToken, repairTimes and allBaseObjects, and the repairs
 * are taken before the first slot because each own building's Setup needs its repair time. An
 * exception during the walk ends it, and FinishLoad is then skipped.
 */
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Platform.Diagnostics;

namespace Korvane.Base;

public sealed partial class PlayerBase
{
    /// <summary>
    /// Loads a record onto the slots: the player's own base, or an opponent's in a raid (one more island open, no
    /// badges). A newer load cancels this one. Answers true when the load was cancelled or failed; the slots handled
    /// by then keep their objects.
    /// </summary>
    public async Task<bool> LoadData(PlayerDataBase playerData, bool attacking, bool reloading)
    {
        ShowsOpponent = attacking;
        if (!attacking)
        {
            TakeRepairs(reloading);
            if (!reloading)
            {
                MusicManager.Instance.Play(TrackType.Home);
            }
        }

        // The older load is only cancelled here; it disposes its own source once its await has
        // ended.
        cancellationToken?.Cancel();
        var source = new CancellationTokenSource();
        cancellationToken = source;
        var cancelled = false;
        try
        {
            await LoadDataInternal(playerData, attacking, reloading, source.Token);
        }
        catch (Exception error)
        {
            // A cancelled token arrives here as an exception too, so the caller can't tell a newer
            // load from a real failure.
            Log.Warning("the base load stopped: " + error);
            cancelled = true;
        }

        if (!attacking && !reloading && !cancelled)
        {
            HideInfoCanvases(false);
        }

        // A newer load may have put its own source in the field by now, and clearing that would
        // leave it impossible to cancel. When the field still holds this source it must be
        // cleared, since cancelling a disposed source throws.
        if (cancellationToken == source)
        {
            cancellationToken = null;
        }

        source.Dispose();
        return cancelled;
    }

    /// <summary>Takes one object of the template onto the slot and makes it answer taps.</summary>
    public async Task<T> SpawnBuilding<T>(string template, BasePosition basePosition, CancellationToken cancelToken) where T : PlayerBaseObject
    {
        // Cleared before the wait, so a spawn that fails or is cancelled leaves the slot empty and
        // the next load fills it, instead of a link to an object already back in the pool.
        basePosition.BaseObject = null;
        var spawned = await AddressablePool.Spawn(template, basePosition.Transform.Position, basePosition.Transform.Rotation, cancelToken);
        if (spawned.GetComponent<T>() is not { } baseObject)
        {
            AddressablePool.Despawn(spawned);
            throw new InvalidOperationException($"the template '{template}' carries no {typeof(T).Name}");
        }

        baseObject.onSelected += BaseObjectSelected;
        basePosition.BaseObject = baseObject;
        baseObject.basePosition = basePosition;
        allBaseObjects.Add(baseObject);
        return baseObject;
    }

    /// <summary>Gives an object back to its pool; never throws. The slot's link is the caller's to clear.</summary>
    public void DespawnBuilding(PlayerBaseObject baseObject)
    {
        try
        {
            // Pooled objects are used again, so the handlers are reset before the return. Left in
            // place, they would be joined by those of the next spawn, and one tap or one
            // destruction would be reported twice.
            baseObject.onSelected = PlayerBaseObject.NoSelection;
            if (baseObject is UpgradableBaseObject building)
            {
                building.Target.onDestroyed = RaidTarget.NoDestruction;
            }

            allBaseObjects.Remove(baseObject);
            AddressablePool.Despawn(baseObject.GameObject);
        }
        catch (Exception error)
        {
            Log.Error("a base object did not go back to its pool: " + error);
        }
    }

    private void TakeRepairs(bool reloading)
    {
        // On false the repair times of an earlier load stay in force.
        if (!services.Get().RepairBuildings(out var repairs, out var mainBaseDestroyed))
        {
            return;
        }

        repairTimes = repairs;
        // A reload finds the earlier objects still on their slots and acts at once; otherwise the
        // slots are yet to be filled, so the call is kept in onLoadEnd.
        if (reloading)
        {
            DoBaseDestroyed(mainBaseDestroyed);
        }
        else
        {
            onLoadEnd = () => DoBaseDestroyed(mainBaseDestroyed);
        }
    }

    private async Task LoadDataInternal(PlayerDataBase playerData, bool attacking, bool reloading, CancellationToken cancelToken)
    {
        // The slot walk uses this number as it is, while SetFog may show fewer islands open during
        // a tutorial.
        var visible = playerData.baseData.fogUnlocked + (attacking ? 1 : 0);
        SetFog(visible, attacking, reloading);
        var prefabs = services.Get().Pools ?? throw new InvalidOperationException("the base scene has no prefab manager");
        foreach (var pos in basePositions)
        {
            cancelToken.ThrowIfCancellationRequested();
            // Slots open in fives, with five more than the count gives. With fogUnlocked at 2 the
            // own base loads indexes 0 to 14, and a raid, where visible is 3, loads 0 to 19. An
            // object on a slot past the limit goes back to its pool.
            if (pos.Index >= (visible * 5) + 5)
            {
                if (pos.BaseObject is { } hidden)
                {
                    pos.BaseObject = null;
                    DespawnBuilding(hidden);
                }

                continue;
            }

            if (pos.ForcedPlaceable != Catalog.BaseBuildingType.none)
            {
                await LoadMainSlot(pos, playerData, attacking, cancelToken);
            }
            else
            {
                await LoadSlot(pos, playerData, prefabs, attacking, cancelToken);
            }
        }

        FinishLoad(attacking);
    }

    /// <summary>
    /// The islands up to <paramref name="visible"/> shown open and the others in fog, except that the own base
    /// shows the fog a tutorial step asks for: islands beyond its index stay fogged though their slots load.
    /// </summary>
    private static int ShownFog(int visible, bool attacking) =>
        !attacking && FTUEManager.Active && FTUEManager.CurrentStep is { fogLocked: true } step ? step.fogIndex : visible;

    /// <summary>Closed islands keep their fog; open ones lose it, with the lift when the player has just opened one.</summary>
    private void SetFog(int visible, bool attacking, bool reloading)
    {
        foreach (var island in islands)
        {
            island.FogOfWar?.HideInfoCanvas(attacking);
        }

        visible = ShownFog(visible, attacking);

        foreach (var island in islands)
        {
            var fog = island.FogOfWar;
            if (fog is null)
            {
                continue;
            }

            if (island.Index > visible)
            {
                fog.Setup();
            }
            else if (!fog.IsUnlocked)
            {
                if (reloading)
                {
                    fog.UnlockArea();
                }
                else
                {
                    fog.SetUnlocked();
                }
            }
        }
    }

    private async Task LoadMainSlot(BasePosition pos, PlayerDataBase playerData, bool attacking, CancellationToken cancelToken)
    {
        var id = pos.ForcedPlaceable.ToString();
        // A main building missing from the record still gets an object, set up from placeholder
        // data.
        var building = playerData.buildings.FirstOrDefault(b => b.id == id) ?? PlayerDataBase.BuildingData.Placeholder(id);
        var template = Managers.Asset.GetBuilding(building.id).GetReference(building.level);
        var repairTime = RepairTimeOf(building, attacking);
        var reveal = false;
        if (pos.BaseObject is { } existing)
        {
            // The template depends on the level, so an upgrade that changes it fails this test and
            // the object is replaced; otherwise a new Setup is enough.
            if (existing.GameObject.Name == template && existing is UpgradableBaseObject same)
            {
                same.Setup(building, repairTime, attacking);
                return;
            }

            // Read before the despawn, while the old object still has its data: the reveal plays
            // only if this same building was under construction. The slot of a different building
            // changes without it.
            reveal = existing is UpgradableBaseObject old && old.buildingData.instanceId == building.instanceId && old.constructionObject is not null;
            DespawnBuilding(existing);
        }

        var main = await SpawnBuilding<BaseObject>(template, pos, cancelToken);
        // Handlers are added only after a spawn, as a kept object has them already. They run in
        // this order, so the other main buildings fall before this one is marked and booked.
        main.Target.onDestroyed += MainBaseObjectDestroyed;
        main.Target.onDestroyed += OnBaseObjectDestroyed;
        main.Setup(building, repairTime, attacking);
        if (!attacking && reveal)
        {
            main.ShowRevealEffect();
        }
    }

    private async Task LoadSlot(BasePosition pos, PlayerDataBase playerData, PrefabManager prefabs, bool attacking, CancellationToken cancelToken)
    {
        // The slot's id names a building by its instanceId; without one, the cleaned flag decides
        // between an empty site and debris.
        var slot = playerData.baseData.slots[pos.Index];
        var existing = pos.BaseObject;
        if (!string.IsNullOrEmpty(slot.id))
        {
            await LoadBuildingSlot(pos, playerData, slot.id, attacking, cancelToken);
            return;
        }

        if (slot.cleaned)
        {
            // An empty site takes nothing from the record, so one already standing is left as it
            // is.
            if (existing is SelectableBaseObject)
            {
                return;
            }

            var reveal = existing is ClearableBaseObject { constructionObject: not null };
            if (existing is not null)
            {
                DespawnBuilding(existing);
            }

            var site = await SpawnBuilding<SelectableBaseObject>(prefabs.SelectablePrefab, pos, cancelToken);
            if (!attacking && reveal)
            {
                site.ShowRevealEffect();
            }

            return;
        }

        if (existing is ClearableBaseObject debris)
        {
            debris.Setup(playerData.baseData, attacking);
            return;
        }

        if (existing is not null)
        {
            DespawnBuilding(existing);
        }

        var spawned = await SpawnBuilding<ClearableBaseObject>(prefabs.GetRandomClearable(), pos, cancelToken);
        spawned.Setup(playerData.baseData, attacking);
    }

    private async Task LoadBuildingSlot(BasePosition pos, PlayerDataBase playerData, string instanceId, bool attacking, CancellationToken cancelToken)
    {
        // The exception stops the whole load: LoadData logs it and answers true, and the slots
        // after this one are not handled.
        var building = playerData.buildings.FirstOrDefault(b => b.instanceId == instanceId)
            ?? throw new InvalidOperationException($"slot {pos.Index} holds the building '{instanceId}', which the record does not have");
        var template = Managers.Asset.GetBuilding(building.id).GetReference(building.level);
        var repairTime = RepairTimeOf(building, attacking);
        var existing = pos.BaseObject;
        // The instanceId is not compared, so an object may pass to another building of the same id
        // and template; Setup then gives it the new data.
        if (existing is UpgradableBaseObject same && same.baseObjectType == eBaseObjectType.Building
            && same.buildingData.id == building.id && existing.GameObject.Name == template)
        {
            same.Setup(building, repairTime, attacking);
            return;
        }

        var reveal = false;
        if (existing is not null)
        {
            reveal = existing is UpgradableBaseObject old && old.buildingData.instanceId == building.instanceId && old.constructionObject is not null;
            DespawnBuilding(existing);
        }

        var spawned = await SpawnBuilding<UpgradableBaseObject>(template, pos, cancelToken);
        spawned.Target.onDestroyed += OnBaseObjectDestroyed;
        spawned.Setup(building, repairTime, attacking);
        if (!attacking && reveal)
        {
            spawned.ShowRevealEffect();
        }
    }

    /// <summary>
    /// Zero means no repair: a raid ignores the own base's repair times, and a building without an
    /// entry gets the default, 0.
    /// </summary>
    private long RepairTimeOf(PlayerDataBase.BuildingData building, bool attacking) =>
        attacking ? 0 : repairTimes.GetValueOrDefault(building.instanceId);

    /// <summary>The lists the rest of the game reads, the raid's state when a raid base was loaded, the stations, and the scenery of the mode.</summary>
    private void FinishLoad(bool attacking)
    {
        // This must come before BuildRaidState, which makes one state per entry and gives each
        // building its index in this array. Sites and debris are left out.
        AllUpgradableObjects = allBaseObjects.OfType<UpgradableBaseObject>().Where(o => o.baseObjectType == eBaseObjectType.Building).ToArray();
        if (attacking)
        {
            BuildRaidState();
        }

        foreach (var station in staticBaseObjects)
        {
            station.Setup(attacking);
        }

        movingObjects?.Toggle(!attacking);
        arrows?.Toggle(attacking);
    }
}
