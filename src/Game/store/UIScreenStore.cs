using Korvane.Core;
using System.Globalization;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Store;

/// <summary>
/// The store: offer packs, VIP time and gold, one tab each, over the player's counters. It opens on the Packs tab
/// every time, so a caller shows it first and picks its tab afterwards; the popups open behind it stay open but
/// are not drawn while it shows. Closed, it returns to the base, unless it was shown over another screen.
/// </summary>
public sealed class UIScreenStore : UIScreenWithCategory
{
    public Label? counterSC;
    public Label? counterHC;
    public Label? counterBP;
    public Label? counterFL;
    public Label? counterTimeBoosts;
    public GameObject? packsGO;
    public GameObject? eliteGO;
    public GameObject? resourcesGO;

    public Category currentCategory;

    private readonly List<IDisposable> counters = [];

    public enum Category
    {
        Packs = 0,
        Elite = 1,
        Resources = 2,
    }

    public override void OnActivate()
    {
        base.OnActivate();
        Services.Popups?.HideAllPopupsCanvas();
        InitializeCategory((int)Category.Packs);
        Follow(PlayerDataEvent.SC, counterSC, static r => r.SC);
        Follow(PlayerDataEvent.HC, counterHC, static r => r.HC);
        Follow(PlayerDataEvent.BP, counterBP, static r => r.BP);
        Follow(PlayerDataEvent.FL, counterFL, static r => r.FL);
        Follow(PlayerDataEvent.CONSUMABLES, counterTimeBoosts, static r => r.consumables.TotalTimeBoost);
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        counters.ForEach(static c => c.Dispose());
        counters.Clear();
        Services.Popups?.UnHideAllPopupsCanvas();
    }

    /// <summary>Shows the tab of <paramref name="category"/>; called after the store was shown.</summary>
    public void SetCategory(Category category) => InitializeCategory((int)category);

    public override void InitializeCategory(int category)
    {
        currentCategory = (Category)category;
        base.InitializeCategory(category);
        if (!Enum.IsDefined((Category)category))
        {
            return;
        }

        packsGO?.Toggle(category == (int)Category.Packs);
        eliteGO?.Toggle(category == (int)Category.Elite);
        resourcesGO?.Toggle(category == (int)Category.Resources);
    }

    public override void OnCloseScreen()
    {
        base.OnCloseScreen();
        if (!wasAdded)
        {
            Services.Screens?.ShowScreen(ScreenType.Base);
        }
    }

    private void Follow(PlayerDataEvent events, Label? counter, Func<PlayerDataBase, long> amount)
    {
        if (counter is null)
        {
            return;
        }

        // The last amount drawn is kept, so an event that leaves it as it was draws nothing new.
        long? shown = null;
        counters.Add(Services.Subscribe(this, events, () =>
        {
            if (Services.Record is { } record && amount(record) != shown)
            {
                shown = amount(record);
                counter.Text = shown.Value.ToString("N0", CultureInfo.InvariantCulture);
            }
        }, invokeImmediate: true));
    }
}
