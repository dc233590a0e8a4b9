using System.Numerics;
using System.Text;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI;

/// <summary>
/// How every screen and popup template is made: the frame of the theme (background, title, close button, the
/// popup's dim backdrop and panel), the screen or popup component with its type, then the content the caller
/// adds. A template registered again under the same type replaces the earlier one, so a subsystem that fills a
/// screen registers its own before the interface is made.
/// </summary>
public static class UITemplates
{
    public static string ScreenTemplate(ScreenType type) => "UIScreen." + type;

    public static string PopupTemplate(PopupType type) => "UIPopup." + type;

    public static Template RegisterScreen<T>(ScreenType type, ScreenLook look, Action<T, ScreenFrame>? fill = null, bool closeButton = true)
        where T : UIScreen, new() =>
        Templates.Register(ScreenTemplate(type), root =>
        {
            var rect = RectTransform.Of(root);
            rect.Stretch();
            var screen = root.AddComponent<T>();
            screen.screenType = type;
            screen.disableCamera = look == ScreenLook.Full;
            var frame = look == ScreenLook.Full ? FullFrame(screen, closeButton) : OverWorldFrame(screen, closeButton);
            fill?.Invoke(screen, frame);
        });

    /// <summary>A popup on its own drawing layer: a dim backdrop over everything below and a centred panel of <paramref name="panelSize"/> with a header.</summary>
    public static Template RegisterPopup<T>(PopupType type, Vector2 panelSize, Action<T, PopupFrame>? fill = null, bool closeButton = true, int sortingOrder = UITheme.PopupSortingOrder)
        where T : UIPopup, new() =>
        Templates.Register(PopupTemplate(type), root =>
        {
            RectTransform.Of(root).Stretch();
            root.AddComponent<Canvas>().SortingOrder = sortingOrder;
            var popup = root.AddComponent<T>();
            popup.popupType = type;
            UITheme.Backdrop(root.Transform);
            var panel = UITheme.Panel(root.Transform, "Panel", panelSize);
            var header = UITheme.Header(panel, DisplayName(type.ToString()));
            var close = closeButton ? UITheme.CloseButton(panel.Transform, (UITheme.HeaderHeight - UITheme.CloseButtonSize) * 0.5f) : null;
            var content = UITheme.Stretched(panel.Transform, "Content")
                .Inset(UITheme.SpacingLarge, UITheme.SpacingLarge, UITheme.HeaderHeight + UITheme.SpacingLarge, UITheme.SpacingLarge);
            fill?.Invoke(popup, new PopupFrame(popup, panel, header, content, close));
        });

    /// <summary>A type's name as a title: words split where a capital starts one, in capitals ("AttackOutcome": "ATTACK OUTCOME").</summary>
    public static string DisplayName(string typeName)
    {
        var title = new StringBuilder(typeName.Length + 4);
        for (var i = 0; i < typeName.Length; i++)
        {
            var c = typeName[i];
            var startsWord = i > 0 && char.IsUpper(c)
                && (char.IsLower(typeName[i - 1]) || (i + 1 < typeName.Length && char.IsLower(typeName[i + 1])));
            if (startsWord)
            {
                title.Append(' ');
            }

            title.Append(char.ToUpperInvariant(c));
        }

        return title.ToString();
    }

    private static ScreenFrame FullFrame(UIScreen screen, bool closeButton)
    {
        var root = screen.Transform;
        UITheme.Fill(RectTransform.Of(screen.GameObject), UITheme.ScreenBackground, blocksPointer: true);
        var bar = UITheme.Widget(root, "Title bar", Vector2.Zero).AlongTop(UITheme.ScreenBarHeight);
        UITheme.Fill(bar, UITheme.ScreenBar);
        UITheme.Fill(UITheme.Widget(bar.Transform, "Accent", Vector2.Zero).AlongBottom(4f), UITheme.Accent);
        var title = UITheme.Text(
            UITheme.Stretched(bar.Transform, "Title").Inset(UITheme.SpacingHuge, UITheme.SpacingHuge, 0f, 0f),
            DisplayName(screen.screenType.ToString()),
            UITheme.TitleSize,
            UITheme.LightText,
            Alignment.MiddleLeft);
        title.Bold = true;
        title.Wrap = false;
        var close = closeButton ? UITheme.CloseButton(bar.Transform, (UITheme.ScreenBarHeight - UITheme.CloseButtonSize) * 0.5f) : null;
        var content = UITheme.Stretched(root, "Content")
            .Inset(UITheme.SpacingHuge, UITheme.SpacingHuge, UITheme.ScreenBarHeight + UITheme.SpacingLarge, UITheme.SpacingLarge);
        return new ScreenFrame(screen, content, title, close);
    }

    private static ScreenFrame OverWorldFrame(UIScreen screen, bool closeButton)
    {
        var root = screen.Transform;
        var title = UITheme.Chip(root, "Title", DisplayName(screen.screenType.ToString()), new Vector2(260f, 48f));
        title.RectTransform.Parent!.Anchor(new Vector2(0f, 1f), new Vector2(UITheme.SpacingLarge, -UITheme.SpacingLarge));
        var close = closeButton ? UITheme.CloseButton(root, UITheme.SpacingLarge) : null;
        var content = UITheme.Stretched(root, "Content");
        return new ScreenFrame(screen, content, title, close);
    }
}
