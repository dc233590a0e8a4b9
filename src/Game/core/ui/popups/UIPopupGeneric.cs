using System.Globalization;
using Korvane.Core.UI.Screens;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Popups;

/// <summary>
/// The game's all-purpose message and question popup: a header, a text, a primary button that is always shown
/// and a secondary one, filled from one of its presets or from a title and a text.
/// </summary>
public sealed class UIPopupGeneric : UIPopup
{
    public Label? headerText;
    public Label? descriptionText;
    public Button? primaryButton;
    public Button? secondaryButton;

    /// <summary>The preset in force; the buttons act by it.</summary>
    public PopupType currentType = PopupType.Generic;

    /// <summary>Runs after the secondary button closed the popup.</summary>
    public Action? cachedAction;

    /// <summary>The presets, by the number callers set them up with.</summary>
    public enum PopupType
    {
        VaultFull = 0,
        Generic = 1,
        ExitBattle = 2,
        BuildersInfo = 3,
        Notifications = 4,
        AppClose = 5,
    }

    public override void OnCreate()
    {
        primaryButton?.OnClick.AddListener(OnClickPrimary);
        secondaryButton?.OnClick.AddListener(OnClickSecondary);
    }

    /// <summary>A message with one "OK" button. It does not show the popup: callers show it first, then set it up.</summary>
    public UIPopupGeneric Setup(string title, string description)
    {
        Fill(PopupType.Generic, title, description, "OK", secondary: null);
        cachedAction = null;
        OnCloseCallback = null;
        return this;
    }

    /// <summary>A question: "NO" closes, "YES" closes and then runs <paramref name="action"/>. Shows the popup.</summary>
    public UIPopupGeneric Setup(string title, string description, Action action)
    {
        Fill(PopupType.Generic, title, description, "NO", "YES");
        cachedAction = action;
        OnCloseCallback = null;
        GameObject.SetActive(true);
        return this;
    }

    /// <summary>Fills the popup from a preset (<paramref name="text"/> is the Generic preset's message) and shows it.</summary>
    public UIPopupGeneric Setup(PopupType preset, string text)
    {
        switch (preset)
        {
            case PopupType.VaultFull:
                Fill(preset, "CAN'T COLLECT", "Your vault is full\nUpgrade your vault to collect", "GO TO VAULT", Services.BaseView?.MineSelected == true ? "MANAGE" : null);
                break;
            case PopupType.Generic:
                Fill(preset, "ATTENTION", text, "OK", secondary: null);
                break;
            case PopupType.ExitBattle:
                Fill(preset, "WARNING", "Are you sure you wan't to quit this battle", "NO", "YES");
                break;
            case PopupType.BuildersInfo:
                Fill(preset, "BUILDERS", BuildersText(), "OK", secondary: null);
                break;
            case PopupType.Notifications:
                Fill(preset, "CONFIRM NOTIFICATIONS", "Would you like to receive notifications when your upgrades are ready?", "NO", "YES");
                break;
            case PopupType.AppClose:
                Fill(preset, "ATTENTION", "Are you sure you want to leave the game?", "YES", "NO");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(preset), preset, "no such preset of the generic popup");
        }

        cachedAction = null;
        OnCloseCallback = null;
        GameObject.SetActive(true);
        return this;
    }

    /// <summary>
    /// The close callback for the next close through <see cref="UIPopup.OnClickClose"/>; the refusal handling sets it
    /// after setting the popup up. A preset's buttons that lead on, and hiding every popup, neither run nor forget it.
    /// </summary>
    public void SetCloseAction(Action action) => OnCloseCallback = action;

    public void OnClickPrimary()
    {
        switch (currentType)
        {
            case PopupType.VaultFull:
                GoToVault();
                break;
            case PopupType.ExitBattle:
                // The player stays in the raid.
                Deactivate();
                break;
            case PopupType.AppClose:
                Deactivate();
                Engine.Quit();
                break;
            default:
                OnClickClose();
                break;
        }
    }

    public void OnClickSecondary()
    {
        switch (currentType)
        {
            case PopupType.VaultFull:
                ManageSelectedMine();
                break;
            case PopupType.ExitBattle:
                Services.EndBattle();
                Deactivate();
                break;
            case PopupType.Notifications:
                Services.EnableNotifications();
                Deactivate();
                break;
            default:
                OnClickClose();
                var action = cachedAction;
                cachedAction = null;
                action?.Invoke();
                break;
        }
    }

    private void Fill(PopupType preset, string header, string description, string primary, string? secondary)
    {
        currentType = preset;
        if (headerText is not null)
        {
            headerText.Text = header;
        }

        if (descriptionText is not null)
        {
            descriptionText.Text = description;
        }

        SetLabel(primaryButton, primary);
        secondaryButton?.GameObject.Toggle(secondary is not null);
        if (secondary is not null)
        {
            SetLabel(secondaryButton, secondary);
        }
    }

    private static void SetLabel(Button? button, string text)
    {
        var label = button?.GetComponentInChildren<Label>(includeInactive: true);
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private string BuildersText()
    {
        var client = Services.Record;
        var limit = client?.GetVipBenefits().builder_limit ?? 1;
        var working = client?.buildings.Count(static b => b.upgradeTime > 0) ?? 0;
        return string.Format(
            CultureInfo.InvariantCulture,
            "Your builders can work on {0} building at once.\nThey are currently working on {1} building.",
            limit,
            working);
    }

    /// <summary>Closes without the click and without the close action (the preset buttons that lead on).</summary>
    private void Deactivate() => GameObject.SetActive(false);

    private void GoToVault()
    {
        Services.BaseView?.GoToVault();
        Services.Popups?.HideAllPopups();
    }

    private void ManageSelectedMine()
    {
        Services.BaseView?.ManageSelectedMine();
        Deactivate();
    }
}
