using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;

namespace Korvane.Workshop.Assembly;

/// <summary>
/// The assembly plant's screen: one card per blueprint stack, in the record's order, with the assemble button on
/// a complete stack whose buildings are high enough. A player with no stack is sent to research.
/// </summary>
public sealed class UIScreenAssemblyPlant : UIScreen
{
    /// <summary>Seconds the camera takes to turn to the research plant.</summary>
    public const float FocusSeconds = 0.5f;

    public Transform? partsParent;
    public Template? partsPrefab;

    /// <summary>The hint and its button, shown while the player has no blueprint stack.</summary>
    public GameObject? getMoreBlueprints;

    private IDisposable? subscription;

    public override void OnActivate()
    {
        base.OnActivate();
        subscription = Services.Subscribe(this, PlayerDataEvent.BLUEPRINTS, UpdateData, invokeImmediate: true);
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        subscription?.Dispose();
        subscription = null;
    }

    public void UpdateData()
    {
        var stacks = Services.OwnRecord.blueprintsData.helicopter;
        if (partsParent is not null && partsPrefab is not null)
        {
            partsParent.DespawnAll();
            foreach (var stack in stacks)
            {
                SimplePool.Spawn<UIHeliParts>(partsPrefab, partsParent).Setup(stack, OnClickParts);
            }
        }

        getMoreBlueprints?.SetActive(stacks.Count == 0);
    }

    /// <summary>Starts the card's assembly and goes back to the base, where the plant greets it; a refusal keeps the screen.</summary>
    public void OnClickParts(UIHeliParts card)
    {
        ArgumentNullException.ThrowIfNull(card);
        var id = card.Id;
        if (Services.Actions.Issue(() => PlayerProfileV2.BuildHelicopter(id)))
        {
            OnCloseScreen();
        }
    }

    public override void OnCloseScreen()
    {
        base.OnCloseScreen();
        Services.Screens?.ShowScreen(ScreenType.Base);
    }

    /// <summary>Back to the base with the research plant in view, where new blueprints come from.</summary>
    public void OnClickGetMoreBP()
    {
        OnCloseScreen();
        PlayerBaseObject? shop = null;
        foreach (var baseObject in Services.Base?.AllBaseObjects ?? [])
        {
            if (baseObject.basePosition?.ForcedPlaceable == Catalog.BaseBuildingType.shop)
            {
                shop = baseObject;
                break;
            }
        }

        DoGoLogic(shop);
    }

    public void DoGoLogic(PlayerBaseObject? obj)
    {
        if (obj is null)
        {
            return;
        }

        Services.Screens?.ShowScreen(ScreenType.Base);
        Services.Cameras?.GetCamera<PlayerBaseCamera>(GameCameraType.Base)?.SetFocusObject(obj.Transform, FocusSeconds, keepFocus: false);
        Services.Base?.HightLightObject(obj);
    }
}
