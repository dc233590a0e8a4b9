using System.Collections;
using Korvane.Core;
using Korvane.Core.UI.Widgets;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Workshop.Abilities;
using Skyraid.Platform.Animation;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Rewards;

/// <summary>
/// One reward on the reward overlay: its icon, name and amount, painted in its rarity's colour. It stays hidden
/// until its turn, then shows and waits for its reveal to report the end.
/// </summary>
public sealed class UIGenericRewardItem : Component
{
    /// <summary>
    /// The longest an item waits for its reveal, seconds of real time: a reveal that never reports its end must not
    /// keep the overlay up, and with it the back key and the tutorial, for ever.
    /// </summary>
    public const float RevealTimeout = 3f;

    public Image? icon;
    public Label? nameText;
    public Label? amountText;
    public Image? passiveBg;

    /// <summary>The letters on the icon, as the workshop's icons carry them.</summary>
    public Label? glyphText;

    /// <summary>The icon's frame, shown for every reward but a currency.</summary>
    public GameObject? picture;

    /// <summary>A currency's own drawing, shown in place of the icon for cash, gold, fuel and blueprint tokens.</summary>
    public UICurrencyIcon? currencyIcon;

    /// <summary>The graphics tinted with the reward's rarity colour (white without a rarity).</summary>
    public Graphic[] rarityPaint = [];

    /// <summary>Hidden at set-up and shown when the item's turn comes; showing them starts the reveal.</summary>
    public GameObject[] gos = [];

    public bool animating = true;

    private readonly WaitUntil revealed;
    private double revealDeadline;

    public UIGenericRewardItem() => revealed = new WaitUntil(Revealed);

    // Whatever the event's name, the reveal's clip has reached it.
    public override void OnCreate()
    {
        if (GetComponentInChildren<AnimatorCallback>(includeInactive: true) is { } relay)
        {
            relay.callback += _ => animating = false;
        }
    }

    public void Setup(RewardData reward)
    {
        Utils.SetRewardSpriteAndName(reward.type, reward.id, icon, nameText, passiveBg, null);
        glyphText?.Text = AbilityLooks.Current.Glyph(reward.type, reward.id);
        var currency = RewardPicture.CurrencyOf(reward.type);
        picture?.Toggle(currency is null);
        currencyIcon?.GameObject.Toggle(currency is not null);
        currencyIcon?.Show(currency ?? string.Empty);
        amountText?.Text = Utils.FormatNumber(reward.amount, false);
        var tint = reward.rarity is { } rarity ? Managers.Asset.colors.GetRarityColor(rarity) : Color.White;
        foreach (var graphic in rarityPaint)
        {
            graphic.Color = tint;
        }

        foreach (var shown in gos)
        {
            shown.Toggle(false);
        }
    }

    /// <summary>Shows the item and ends once its reveal has reported the end, or after <see cref="RevealTimeout"/>.</summary>
    public IEnumerator Animate()
    {
        animating = true;
        revealDeadline = GameTime.RealtimeSinceStartup + RevealTimeout;
        foreach (var shown in gos)
        {
            shown.Toggle(true);
        }

        yield return revealed;
    }

    /// <summary>The currency a reward of <paramref name="type"/> is drawn as: its own, or the one a pack holds.</summary>
    private bool Revealed() => !animating || GameTime.RealtimeSinceStartup >= revealDeadline;
}
