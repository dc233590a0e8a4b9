using System.Globalization;
using System.Numerics;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.Scenes;

/// <summary>
/// The player's figures over the base: the name and level on the left, the four currencies on the right, read from
/// the run's record and shown again after every change event that touches them, while visible.
/// </summary>
public sealed class UIPlayerFigures : Component
{
    /// <summary>The change events after which the figures are read again.</summary>
    public const PlayerDataEvent Events = PlayerDataEvent.SC | PlayerDataEvent.FL | PlayerDataEvent.HC | PlayerDataEvent.BP
        | PlayerDataEvent.PROFILE | PlayerDataEvent.LEVEL;

    public const float BarHeight = 64f;
    public const float CurrencyWidth = 176f;

    /// <summary>The currencies in the order they stand, left to right.</summary>
    public static readonly string[] Currencies = [RewardType.SC, RewardType.FL, RewardType.HC, RewardType.BP];

    public Label? playerName;
    public Label? level;

    /// <summary>One amount per entry of <see cref="Currencies"/>.</summary>
    public Label[] amounts = [];

    private RunServicesLink services;

    /// <summary>The name, or the player's id when no name has been chosen yet.</summary>
    public static string NameOf(PlayerDataBase record, string playerId) =>
        string.IsNullOrWhiteSpace(record.name) ? "USER ID: " + playerId : record.name;

    public static long AmountOf(PlayerDataBase record, string currency) => currency switch
    {
        RewardType.SC => record.SC,
        RewardType.FL => record.FL,
        RewardType.HC => record.HC,
        RewardType.BP => record.BP,
        _ => throw new ArgumentException("no currency has the code '" + currency + "'", nameof(currency)),
    };

    /// <summary>
    /// Makes the figures' bar along the top of <paramref name="parent"/>, laid out for the window's width; a tap on
    /// the player's panel opens the profile.
    /// </summary>
    public static UIPlayerFigures Build(Transform parent)
    {
        var bar = UITheme.Widget(parent, "Player figures", Vector2.Zero).AlongTop(BarHeight, UITheme.SpacingMedium, UITheme.SpacingMedium);

        var player = UITheme.Widget(bar.Transform, "Player", new Vector2(TopBarLayout.PlayerWidth, BarHeight)).Anchor(new Vector2(0f, 1f), Vector2.Zero);
        UITheme.Fill(player, UITheme.ChipColor, blocksPointer: true);
        player.GameObject.AddComponent(new UIButtonOpenScreen { screenType = ScreenType.PlayerProfile });
        var badge = UITheme.Widget(player.Transform, "Level", new Vector2(BarHeight - 12f)).Anchor(new Vector2(0f, 0.5f), new Vector2(6f, 0f));
        UITheme.Fill(badge, UITheme.Accent);
        var level = UITheme.Text(UITheme.Stretched(badge.Transform, "Number"), string.Empty, UITheme.BodySize, UITheme.HeaderText, Alignment.MiddleCenter);
        level.Bold = true;
        level.Wrap = false;
        var playerName = UITheme.Text(
            UITheme.Stretched(player.Transform, "Name").Inset(BarHeight + UITheme.SpacingSmall, UITheme.SpacingMedium, 0f, 0f),
            string.Empty,
            UITheme.BodySize,
            UITheme.LightText,
            Alignment.MiddleLeft);
        playerName.Bold = true;
        playerName.Wrap = false;

        var chips = new RectTransform[Currencies.Length];
        var amounts = new Label[Currencies.Length];
        for (var i = 0; i < Currencies.Length; i++)
        {
            var chip = UITheme.Widget(bar.Transform, Currencies[i], new Vector2(CurrencyWidth, BarHeight)).Anchor(Vector2.One, Vector2.Zero);
            UITheme.Fill(chip, UITheme.ChipColor);
            UITheme.CurrencyIcon(chip.Transform, Currencies[i], BarHeight - 8f).Anchor(new Vector2(0f, 0.5f), new Vector2(4f, 0f));
            var amount = UITheme.Text(
                UITheme.Stretched(chip.Transform, "Amount").Inset(BarHeight, UITheme.SpacingMedium, 0f, 0f),
                string.Empty,
                UITheme.BodySize,
                UITheme.LightText,
                Alignment.MiddleRight);
            amount.Bold = true;
            amount.Wrap = false;
            chips[i] = chip;
            amounts[i] = amount;
        }

        bar.GameObject.AddComponent(new TopBarLayout { player = player, currencies = chips, fitted = [level, playerName, .. amounts] });

        // Added last, so its first showing finds every text in place.
        return (UIPlayerFigures)bar.GameObject.AddComponent(new UIPlayerFigures { playerName = playerName, level = level, amounts = amounts });
    }

    public override void OnCreate() => services.Get().Subscribe(this, Events, RefreshWhileShown, invokeImmediate: false);

    public override void OnActivate() => Refresh();

    /// <summary>Reads the figures from the record; nothing to show before a record is loaded.</summary>
    public void Refresh()
    {
        var run = services.Get();
        if (run.Record is not { } record)
        {
            return;
        }

        playerName?.Text = NameOf(record, run.PlayerId);
        level?.Text = record.Level.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < amounts.Length && i < Currencies.Length; i++)
        {
            amounts[i].Text = Utils.FormatNumber(AmountOf(record, Currencies[i]), false);
        }
    }

    // Hidden figures are read again when shown, not on every change meanwhile.
    private void RefreshWhileShown()
    {
        if (IsActiveAndEnabled)
        {
            Refresh();
        }
    }
}
