using System.Numerics;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Armory;

/// <summary>
/// The layout of the armory: a row of crate cards that narrow to share the window's width and scroll sideways when
/// even their narrowest do not fit,
/// one card per crate colour (cards past the crate kinds stay hidden), with the drop-rate panel and the two result
/// panels over them.
/// </summary>
public static class ArmoryScreenTemplate
{
    /// <summary>The cards made: one per crate colour of the palette.</summary>
    public const int CardCount = 5;

    public static void Register()
    {
        ArmoryPopupTemplates.Register();
        UITemplates.RegisterScreen<UIScreenArmory>(ScreenType.Armory, ScreenLook.Full, Fill);
    }

    private static void Fill(UIScreenArmory screen, ScreenFrame frame)
    {
        var body = frame.Content.Transform;
        var viewport = UITheme.Stretched(body, "Crates");
        viewport.GameObject.AddComponent<RectMask>();
        UITheme.Fill(viewport, new Color(0f, 0f, 0f, 0f), blocksPointer: true);
        var row = UITheme.Widget(viewport.Transform, "Row", Vector2.Zero);
        row.AnchorMin = Vector2.Zero;
        row.AnchorMax = new Vector2(0f, 1f);
        row.Pivot = new Vector2(0f, 0.5f);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UITheme.SpacingMedium;
        layout.ChildAlignment = Alignment.MiddleLeft;
        row.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = row;
        scroll.Vertical = false;
        viewport.GameObject.AddComponent(new ArmoryCardRow { row = row, spacing = layout.Spacing });
        for (var i = 0; i < CardCount; i++)
        {
            ArmoryCardTemplate.Build(row.Transform, i);
        }

        screen.moreInfoPopup = ArmoryPopupTemplates.MoreInfo(screen.Transform);
        ArmoryPopupTemplates.ResultSingle(screen.Transform);
        ArmoryPopupTemplates.ResultMulti(screen.Transform);
    }
}
