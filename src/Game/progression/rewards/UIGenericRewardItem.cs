using System.Collections;
using Korvane.Core;
using Korvane.PlayerData;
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

    public UIRewardPicture? picture;
    public Label? nameText;
    public Label? amountText;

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
        picture?.Show(reward.type, reward.id, nameText);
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

    private bool Revealed() => !animating || GameTime.RealtimeSinceStartup >= revealDeadline;
}
