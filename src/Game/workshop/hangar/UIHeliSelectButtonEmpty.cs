using System.Globalization;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Hangar;

/// <summary>
/// A squad place with no helicopter in it, after the squad's cards: a free place, the next place for sale with
/// its price (which opens the purchase), or a place further on, locked until the ones before it are bought.
/// </summary>
public sealed class UIHeliSelectButtonEmpty : Component
{
    public Label? priceText;
    public GameObject? priceGO;
    public GameObject? lockGO;
    public Button? button;

    private RunServicesLink services;

    /// <summary>What the place shows, by where it stands against the places owned.</summary>
    public enum Face
    {
        Free,
        ForSale,
        Locked,
    }

    public Face Shown { get; private set; }

    public override void OnCreate() => button?.OnClick.AddListener(OnClickBuy);

    /// <summary>Place <paramref name="index"/> (from 0) of a squad that owns <paramref name="max"/> places.</summary>
    public void Setup(int index, int max)
    {
        Shown = index < max ? Face.Free : index == max ? Face.ForSale : Face.Locked;
        priceGO?.Toggle(Shown == Face.ForSale);
        lockGO?.Toggle(Shown != Face.Free);
        button?.Interactable = Shown == Face.ForSale;
        if (Shown == Face.ForSale)
        {
            priceText?.Text = TitleData.heliSlots.GetSlotPrice(index + 1).ToString("N0", CultureInfo.InvariantCulture);
        }
    }

    public void OnClickBuy()
    {
        UISounds.Click();
        services.Get().Popups?.ShowPopup(PopupType.HelicopterSlot);
    }
}
