/*
 * Fills one opponent row from an EnemyData and passes on clicks. SetPlayerInfo keeps the opponent
 * and the callback and writes the labels, while OnCreate ties the button to OnClick, which hands
 * over the row itself so the receiver can read EnemyData from it.
 */
using System.Globalization;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Json;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>One row of the opponent list: the opponent's level and name and what a raid that flattens the base would pay.</summary>
public sealed class OpponentUIObject : Component
{
    public Label? rankText;
    public Label? playerName;
    public Label? scText;
    public Label? flText;
    public Label? xpRewardText;
    public GameObject? selectedObject;
    public Button? button;

    private Action<OpponentUIObject>? onClickAction;

    public EnemyData? EnemyData { get; private set; }

    public GameObject? SelectedObject => selectedObject;

    public override void OnCreate() => button?.OnClick.AddListener(OnClick);

    public void SetPlayerInfo(EnemyData enemyData, Action<OpponentUIObject> onClick)
    {
        ArgumentNullException.ThrowIfNull(enemyData);
        EnemyData = enemyData;
        // Replaced, not added: the button's listener is set in OnCreate, so filling the row again
        // does not make one click report twice.
        onClickAction = onClick;
        rankText?.Text = enemyData.Level.ToString(CultureInfo.InvariantCulture);
        playerName?.Text = enemyData.name;
        scText?.Text = Utils.FormatNumber(enemyData.FarmeableSC, useBigNumberLetter: true);
        flText?.Text = Utils.FormatNumber(enemyData.FarmeableFL, useBigNumberLetter: true);
        xpRewardText?.Text = Utils.FormatNumber(enemyData.GetTotalXPReward(), useBigNumberLetter: true);
    }

    public void OnClick()
    {
        UISounds.Click();
        // Until SetPlayerInfo has run there is no callback, and a click only makes its sound.
        onClickAction?.Invoke(this);
    }
}
