using System.Numerics;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.SignIn;
using Korvane.Core.UI.Theme;
using Korvane.Core.UI.Widgets;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;
using static Korvane.Backend.ConnectionStatus;

namespace Korvane.Core.UI.Connection;

/// <summary>
/// The look of the connection overlay: a canvas above every screen, popup and the network wait, holding one hidden
/// screen per <see cref="CSSreen"/>, each a dimmed window with a panel in the popups' style that says what happened
/// and offers what the player can do about it.
/// </summary>
public static class ConnectionOverlayTemplate
{
    /// <summary>Above the network wait: a lost connection is told even while an action waits for the backend.</summary>
    public const int SortingOrder = UITheme.NetworkWaitSortingOrder + 50;

    public static readonly Vector2 PanelSize = new(720f, 400f);

    /// <summary>Makes the overlay, hidden, under <paramref name="parent"/>.</summary>
    public static ConnectionOverlay Build(Transform parent)
    {
        var root = new GameObject("Connection overlay", parent);
        RectTransform.Of(root).Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.ReferenceResolution = UITheme.ReferenceResolution;
        var overlay = root.AddComponent<ConnectionOverlay>();
        overlay.screens =
        [
            Screen(root, CSSreen.NewVersion, "NEW VERSION", "A new version of the game is out. Update it to keep playing.", ("UPDATE", ConnectionOverlay.OnClickStore, true), ("QUIT", ConnectionOverlay.OnClickNoSpace, false)).Screen,
            NotConnected(root),
            Screen(root, CSSreen.UnderMaintenance, "MAINTENANCE", "The game's servers are being looked after. Please come back a little later.", ("QUIT", ConnectionOverlay.OnClickNoSpace, false)).Screen,
            Screen(root, CSSreen.DebugPopup, "DEBUG", string.Empty).Screen,
            Screen(root, CSSreen.OtherLogin, "PLAYING ELSEWHERE", "Your account was opened on another device.", ("PLAY HERE", overlay.OnClickOtherLogin, true)).Screen,
            AccountExist(root),
            Screen(root, CSSreen.Banned, "ACCOUNT SUSPENDED", "This account has been suspended and can no longer play.", ("QUIT", ConnectionOverlay.OnClickNoSpace, false)).Screen,
            Screen(root, CSSreen.LoadFailed, "LOADING FAILED", "Your game could not be loaded from the servers.", ("TRY AGAIN", overlay.OnClickOtherLogin, true)).Screen,
        ];
        root.SetActive(false);
        return overlay;
    }

    /// <summary>
    /// Says the game keeps trying, with the network wait's turning rotor; it goes by itself at the next "ok". The
    /// wait can last, so the player may leave instead.
    /// </summary>
    private static GameObject NotConnected(GameObject root)
    {
        var (screen, panel, _) = Screen(
            root, CSSreen.NotConnected, "NO CONNECTION", "The game cannot reach its servers and keeps trying.\nCheck your connection.", ("QUIT", ConnectionOverlay.OnClickNoSpace, false));
        var rotor = UITheme.Widget(panel.Transform, "Rotor", new Vector2(NetworkWaitTemplate.RotorSize * 0.75f))
            .Anchor(new Vector2(0.5f, 0f), new Vector2(0f, UITheme.SpacingHuge + UITheme.ButtonHeight + UITheme.EdgeDepth + UITheme.SpacingLarge));
        rotor.GameObject.AddComponent<UISpin>();
        var size = NetworkWaitTemplate.RotorSize * 0.75f;
        UITheme.Fill(UITheme.Widget(rotor.Transform, "Blade across", new Vector2(size, size * 0.14f)), UITheme.HeaderLine);
        UITheme.Fill(UITheme.Widget(rotor.Transform, "Blade down", new Vector2(size * 0.14f, size)), UITheme.HeaderLine);
        UITheme.Fill(UITheme.Widget(rotor.Transform, "Hub", new Vector2(size * 0.3f)), UITheme.Accent);
        return screen;
    }

    /// <summary>Holds the account-exists question: load the account of the platform identity here, or keep this one.</summary>
    private static GameObject AccountExist(GameObject root)
    {
        UIAccountExistPopup? question = null;
        var (screen, _, message) = Screen(
            root,
            CSSreen.AccountExist,
            "ACCOUNT FOUND",
            string.Empty,
            ("NO", () => question?.OnClickNoAnotherAccount(), false),
            ("YES", () => question?.OnClickYesAnotherAccount(), true));
        message.RichText = true;
        question = (UIAccountExistPopup)screen.AddComponent(new UIAccountExistPopup { text = message });
        return screen;
    }

    /// <summary>One hidden overlay screen: the dimmed window, the panel with its title and message, and its buttons side by side below.</summary>
    private static (GameObject Screen, RectTransform Panel, Label Message) Screen(
        GameObject root, CSSreen type, string title, string message, params (string Label, Action Click, bool Primary)[] buttons)
    {
        var screen = UITheme.Stretched(root.Transform, type.ToString()).GameObject;
        UITheme.Backdrop(screen.Transform);
        var panel = UITheme.Panel(screen.Transform, "Panel", PanelSize);
        UITheme.Header(panel, title);
        var content = UITheme.Stretched(panel.Transform, "Content")
            .Inset(UITheme.SpacingHuge, UITheme.SpacingHuge, UITheme.HeaderHeight + UITheme.SpacingLarge, UITheme.SpacingLarge);
        var rowHeight = UITheme.ButtonHeight + UITheme.EdgeDepth;
        var bottom = type == CSSreen.NotConnected ? (2f * rowHeight) + UITheme.SpacingLarge : buttons.Length > 0 ? rowHeight + UITheme.SpacingLarge : 0f;
        var body = UITheme.Text(UITheme.Stretched(content.Transform, "Message").Inset(0f, 0f, 0f, bottom), message, UITheme.BodySize, UITheme.TextColor, Alignment.MiddleCenter);
        if (buttons.Length > 0)
        {
            var row = UITheme.Widget(content.Transform, "Buttons", Vector2.Zero).AlongBottom(rowHeight);
            var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            layout.Spacing = UITheme.SpacingLarge;
            layout.ChildAlignment = Alignment.UpperCenter;
            foreach (var (label, click, primary) in buttons)
            {
                var button = primary ? UITheme.PrimaryButton(row.Transform, label, label) : UITheme.SecondaryButton(row.Transform, label, label);
                button.OnClick.AddListener(() => click());
            }
        }

        screen.SetActive(false);
        return (screen, panel, body);
    }
}
