using System.Collections;
using System.Globalization;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Preview;
using Korvane.Core.UI.Widgets;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>
/// Every builder is busy: the popup offers to finish the running construction at once for gold, or VIP for a
/// second builder. With no construction running on the base (nothing to finish) it offers only the wait.
/// </summary>
public sealed class UIPopupBuilderLimit : UIPopup
{
    /// <summary>Real seconds between two readings of the finish-now price.</summary>
    public const float CostPeriod = 0.1f;

    /// <summary>The store's category of the VIP offers.</summary>
    public const int EliteCategory = 1;

    public Label? currentBuildersText;
    public Label? availableHC;
    public Label? finishNowHC;
    public Label? descriptionText;

    /// <summary>The get-VIP offer, shown while VIP is not active.</summary>
    public GameObject? vipButton;

    /// <summary>The finish-now button with its price; hidden when nothing is under construction.</summary>
    public Button? finishNowButton;

    public Button? getVipButton;

    /// <summary>The builder's hut, as a live model.</summary>
    public RawImage? rawImage;

    /// <summary>The construction "finish now" completes; none when no building of the base is upgrading.</summary>
    public UpgradableBaseObject? baseObject;

    private Routine? costing;

    public override void OnCreate()
    {
        finishNowButton?.OnClick.AddListener(OnClickBuy);
        getVipButton?.OnClick.AddListener(OnClickGetElite);
        Services.Subscribe(this, PlayerDataEvent.HC, SetHCText, invokeImmediate: false);
    }

    public override void OnActivate()
    {
        base.OnActivate();
        if (rawImage is not null)
        {
            RenderTextureCamera.instance?.Setup("builder", 0, rawImage);
        }

        Setup();
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        RenderTextureCamera.instance?.Disable();
    }

    /// <summary>Finds the first construction of the base and shows its price, the builders and the VIP offer.</summary>
    public void Setup()
    {
        if (Services.Record is not { } record)
        {
            return;
        }

        SetHCText();
        currentBuildersText?.Text = string.Format(CultureInfo.InvariantCulture, "You are already building {0} building(s)", record.GetVipBenefits().builder_limit);
        baseObject = Services.Base?.AllUpgradableObjects.FirstOrDefault(static o => o.buildingData.IsUpgrading);
        finishNowButton?.GameObject.Toggle(baseObject is not null);
        StopRoutine(costing);
        costing = baseObject is not null ? StartRoutine(UpdateCost()) : null;
        vipButton?.Toggle(!record.VipEnabled);
        descriptionText?.Text = record.VipEnabled
            ? "Please wait for your current buildings to finish building, our you can finish now!"
            // Plain yellow cannot be read on the popup's light panel; a dark amber keeps the words' emphasis.
            : "Upgrade to <color=#B7791F><b>VIP ACCOUNT</b></color> to get a bonus builder!";
    }

    public void SetHCText() => availableHC?.Text = (Services.Record?.HC ?? 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>The gold price of finishing the construction now, as the rule charges it; the last minute is free.</summary>
    public int Price() => baseObject is null ? 0 : TitleData.currencyConversion.ConvertTimeToHC(Math.Max(baseObject.buildingData.RemainingTime, 0));

    /// <summary>Finishes the construction now for gold; a refusal (too little gold opens the store) leaves the popup open.</summary>
    public void OnClickBuy()
    {
        if (baseObject is null)
        {
            return;
        }

        var instanceId = baseObject.buildingData.instanceId;
        if (Services.Actions.Issue(() => PlayerProfileV2.DeliverBuildingUpgrade(instanceId, force: true)))
        {
            OnClickClose();
        }
    }

    /// <summary>Closes, and an open inspector shows the builder freed.</summary>
    public override void OnClickClose()
    {
        base.OnClickClose();
        var inspector = Services.Screens?.GetScreen<UIScreenBuildingInspector>(ScreenType.BuildingInspector);
        if (inspector is { GameObject.ActiveSelf: true })
        {
            inspector.ReInitialize();
        }
    }

    /// <summary>The store's VIP offers, above the screens.</summary>
    public void OnClickGetElite()
    {
        OnClickClose();
        Services.Screens?.AddScreen<UIScreenWithCategory>(ScreenType.Store)?.InitializeCategory(EliteCategory);
    }

    private IEnumerator UpdateCost()
    {
        var wait = new WaitForRealSeconds(CostPeriod);
        var cost = default(PriceText);
        while (true)
        {
            cost.Show(finishNowHC, Price());
            yield return wait;
        }
    }
}
