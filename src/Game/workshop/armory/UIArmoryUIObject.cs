using System.Collections;
using System.Globalization;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.UI.Widgets;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Armory;

/// <summary>
/// One crate kind's card on the armory: its name and what it offers, the openings counted toward the bonus crate,
/// the crates waiting to be opened with the button that opens one, the gold prices of one and of ten openings,
/// and the countdown to the next free opening.
/// </summary>
public sealed class UIArmoryUIObject : Component
{
    /// <summary>Openings counted toward a free crate.</summary>
    public const int OpenedForFree = 30;

    /// <summary>Game seconds between two readings of the countdown.</summary>
    public const float TimerSeconds = 0.5f;

    public Label? chestName;
    public Label? chestDescription;
    public Image? chestIcon;
    public Label? notification;
    public Image? chestProgressFill;
    public Label? chestProgressText;
    public Label? timerText;
    public Label? ownedText;
    public Label? singlePrice;
    public Label? multiPrice;
    public GameObject? freeButton;
    public GameObject? singleButton;
    public GameObject? notificationGO;
    public GameObject? progressGO;

    /// <summary>The graphics that take the crate's colour.</summary>
    public Graphic[] toPaint = [];

    /// <summary>The player's state of this crate kind, as last set up.</summary>
    public PlayerDataBase.CrateData.Crate? playerCrate;

    /// <summary>The crate kind's index in the armory's table and the record's crates.</summary>
    public int id;

    private RunServicesLink services;

    private ColorsData Colors => Managers.Asset.colors;

    /// <summary>Shows crate kind <paramref name="id"/> as the record has it now.</summary>
    public void Setup(int id)
    {
        this.id = id;
        var run = services.Get();
        var crate = TitleData.armoryData.crates[id];
        var record = run.OwnRecord;
        var mine = record.cratesData.crates[id];
        playerCrate = mine;

        chestName?.Text = CrateLooks.Title(crate);
        progressGO?.Toggle(!mine.IsBronze);
        chestProgressFill?.FillAmount = mine.opened / (float)OpenedForFree;
        chestProgressText?.Text = string.Format(CultureInfo.InvariantCulture, "{0}/30", mine.opened);

        var pending = mine.GetPendingCount();
        notificationGO?.Toggle(pending > 0);
        notification?.Text = pending.ToString(CultureInfo.InvariantCulture);
        ownedText?.Text = string.Format(CultureInfo.InvariantCulture, "YOU HAVE: {0}", pending);
        freeButton?.Toggle(pending > 0);
        singleButton?.Toggle(pending <= 0);

        ShowPrice(singlePrice, crate.single_cost, record.HC);
        ShowPrice(multiPrice, crate.multi_cost, record.HC);
        Paint();

        StopAllRoutines();
        if (PlayfabTime.Timestamp < mine.NextTime)
        {
            StartRoutine(UpdateTime());
        }
        else
        {
            timerText?.GameObject.Toggle(false);
        }

        chestDescription?.Text = Description(crate, mine);
    }

    /// <summary>Every graphic of <see cref="toPaint"/> takes the crate's colour, its alpha too.</summary>
    public void Paint()
    {
        var color = CrateLooks.CrateColor(Colors, id);
        foreach (var graphic in toPaint)
        {
            graphic.Color = color;
        }
    }

    public void OnClickMoreInfo()
    {
        var run = services.Get();
        run.Sound?.PlaySfx(Sfx.UIPopupClose);
        GetComponentInParent<UIScreenArmory>()?.moreInfoPopup?.Show(id);
    }

    /// <summary>The free button opens what is waiting: the timed free opening first, then the bonus, then an owned crate.</summary>
    public void OnClickFree()
    {
        var crate = playerCrate;
        var mode = crate?.HasFreeForTime() == true ? "free_time"
            : crate?.HasFreeForCount() == true ? "free_count"
            : "owned";
        Open(mode);
    }

    public void OnClickOpenx1()
    {
        services.Get().Sound?.PlaySfx(Sfx.UIButtonBuy);
        Open("single");
    }

    public void OnClickOpenx10()
    {
        services.Get().Sound?.PlaySfx(Sfx.UIButtonBuy);
        Open("multi");
    }

    private void Open(string mode)
    {
        var crateId = id;
        services.Get().Actions.Issue(() => PlayerProfileV2.BuyArmoryCrate(crateId, mode));
    }

    // A price the player cannot pay reads red.
    private static void ShowPrice(Label? label, int price, long owned)
    {
        if (label is null)
        {
            return;
        }

        label.Text = price.ToString("N0", CultureInfo.InvariantCulture);
        label.Color = owned < price ? Color.Red : Color.White;
    }

    private string Description(TitleData.ArmoryData.Crate crate, PlayerDataBase.CrateData.Crate mine)
    {
        var rarities = CrateLooks.RarityList(Colors, crate);
        var every = Utils.FormatTimeSimple(crate.free_frecuency * Milliseconds.PerMinute);
        if (mine.IsBronze)
        {
            return string.Format(CultureInfo.InvariantCulture, "CHANCE FOR {0}. {1} FREE PER DAY EVERY {2}", rarities, crate.daily_count, every)
                + "\n" + string.Format(CultureInfo.InvariantCulture, "{0} FREE LEFT", crate.daily_count - mine.dayCount);
        }

        var text = "OPEN 30 FOR A " + rarities + " DROP";
        return crate.free_frecuency > 0 ? text + ". 1 FREE PER " + every : text;
    }

    /// <summary>Counts down to the next free opening (or the daily reset); at zero the card shows the opening that came.</summary>
    private IEnumerator UpdateTime()
    {
        var next = playerCrate!.NextTime;
        timerText?.GameObject.Toggle(true);
        var wait = new WaitForSeconds(TimerSeconds);
        var countdown = default(CountdownText);
        while (true)
        {
            var left = next - PlayfabTime.Timestamp;
            if (left <= 0)
            {
                Setup(id);
                yield break;
            }

            countdown.Show(timerText, left, true);
            yield return wait;
        }
    }
}
