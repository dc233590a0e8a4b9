using System.Collections;
using System.Numerics;
using Korvane.Core;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Manufacturing;

/// <summary>
/// The catalogue: one grid per blueprint tier, each with a card per helicopter kind of its tier, and the info
/// panel of the kind tapped. Drawn anew on every change of the helicopters, which also closes the panel.
/// </summary>
public sealed class UIHelicopterList : Component
{
    /// <summary>The grid at index t shows tier t.</summary>
    public UIHelicopterGrid[] grids = [];

    public UIHeliInfoResearchPanel? infoPanel;

    /// <summary>The scroll content the grids stand in.</summary>
    public RectTransform? content;

    private RunServicesLink services;
    private IDisposable? subscription;

    private RunServices Services => services.Get();

    public override void OnCreate() => grids = [.. GetComponentsInChildren<UIHelicopterGrid>(includeInactive: true)];

    /// <summary>Drawn at once, not through the change bus, which holds its calls until the profile has loaded.</summary>
    public override void OnActivate()
    {
        subscription = Services.Subscribe(this, PlayerDataEvent.HELICOPTER, UpdateInfo, invokeImmediate: false);
        UpdateInfo();
    }

    public override void OnDeactivate()
    {
        subscription?.Dispose();
        subscription = null;
    }

    public void UpdateInfo()
    {
        for (var tier = 0; tier < grids.Length; tier++)
        {
            grids[tier].Setup((HeliTier)tier, OnSelectHelicopter);
        }

        infoPanel?.GameObject.Toggle(false);
        StartRoutine(ReloadLayout());
    }

    public void OnSelectHelicopter(ManufacturingHeliButton card)
    {
        ArgumentNullException.ThrowIfNull(card);
        infoPanel?.Setup(card.Id);
    }

    /// <summary>Closes the info panel; answers whether it was open.</summary>
    public bool TryCloseSomething()
    {
        if (infoPanel is not { GameObject.ActiveSelf: true } panel)
        {
            return false;
        }

        panel.GameObject.SetActive(false);
        return true;
    }

    /// <summary>The grids know their heights only once their new cards are laid out; the list then starts at its top.</summary>
    private IEnumerator ReloadLayout()
    {
        yield return new WaitForEndOfFrame();
        if (content is null)
        {
            yield break;
        }

        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, 0f);
    }
}
