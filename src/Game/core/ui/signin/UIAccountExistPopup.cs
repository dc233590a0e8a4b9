using System.Globalization;
using Korvane.Backend;
using Korvane.GameData;
using Korvane.Json;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.SignIn;

/// <summary>
/// The question on the watchdog's account-exists overlay: load the account the player's platform identity belongs
/// to on this device, or keep playing this one. When the current account has no platform identity of its own, yes
/// first asks again, naming the account that will be removed.
/// </summary>
public sealed class UIAccountExistPopup : Component
{
    public const string LoadQuestion =
        "Do you want to load the following data on this device?\nNickname: <color=#FFFF00>{0}</color>\nLevel: <color=#FFFF00>{1}</color>\nWARNING: You will delete the data on this device by loading.";

    public const string RemoveQuestion = "Are you sure to REMOVE the following account?\nNickname: <color=#FFFF00>{0}</color>\nLevel: <color=#FFFF00>{1}</color>";

    public Label? text;

    /// <summary>The second state: the removal of the current account is being confirmed.</summary>
    private bool confirming;
    private RunServicesLink services;

    /// <summary>The account offered, as the watchdog stored it before showing the overlay.</summary>
    public static PlayerInfoSmall newAccountInfo => ConnectionStatus.Instance?.otherAccountInfo ?? default;

    public override void OnActivate() => ShowOffer();

    public void OnClickYesAnotherAccount()
    {
        if (!confirming && !(MyProfile.Instance?.SocialLinked ?? false))
        {
            confirming = true;
            var client = services.Get().Record;
            var level = client is not null && TitleData.loaded ? TitleData.levelData.GetLevel(client.xp) : 0;
            Show(RemoveQuestion, client?.name ?? string.Empty, level);
            return;
        }

        _ = SocialAccount.ForceSocialLogin();
        ConnectionStatus.HideAll(true);
    }

    public void OnClickNoAnotherAccount()
    {
        if (confirming)
        {
            ShowOffer();
            return;
        }

        ConnectionStatus.Instance?.overlay?.Unfreeze();

        ConnectionStatus.HideAll(true);
        GameServicesMgr.Instance?.Logout();
    }

    private void ShowOffer()
    {
        confirming = false;
        var offered = newAccountInfo;
        Show(LoadQuestion, offered.name ?? string.Empty, offered.level);
    }

    private void Show(string question, string name, int level)
    {
        if (text is not null)
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, question, name, level);
        }
    }
}
