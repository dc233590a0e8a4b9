/*
 * Builds the settings screen's rows from code and leaves their behaviour to the components it
 * attaches. Register ties Fill to the settings screen type, and Fill stacks one Row per entry of
 * Rows, centred as a block in the frame. No row is stored on the screen, because each carries its
 * own UISettingsToggle that reads and applies its setting.
 */
using System.Numerics;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Options;

/// <summary>The layout of the settings: a column of rows in the middle, each the setting's name and its switch, lit green while on.</summary>
public static class SettingsScreenTemplate
{
    public static readonly Vector2 RowSize = new(640f, 80f);
    public static readonly Vector2 SwitchSize = new(120f, 52f);
    public const float SwitchInset = 5f;

    /// <summary>
    /// Top to bottom order on screen. A new type also needs its cases in UISettingsToggle, whose
    /// switches otherwise only log an error.
    /// </summary>
    public static readonly UISettingsToggle.ToggleType[] Rows =
    [
        UISettingsToggle.ToggleType.Music,
        UISettingsToggle.ToggleType.Sfx,
        UISettingsToggle.ToggleType.Notifications,
        UISettingsToggle.ToggleType.LeftHanded,
        UISettingsToggle.ToggleType.HQ,
    ];

    public static void Register() => UITemplates.RegisterScreen<UIScreenSettings>(ScreenType.Settings, ScreenLook.Full, Fill);

    private static void Fill(UIScreenSettings screen, ScreenFrame frame)
    {
        var height = (Rows.Length * RowSize.Y) + ((Rows.Length - 1) * UITheme.SpacingMedium);
        for (var i = 0; i < Rows.Length; i++)
        {
            // Anchors are at the centre, so y runs from half the column's height downwards, less
            // half a row to reach the row's own middle. With five rows the third lands on 0.
            Row(frame.Content.Transform, Rows[i], (height * 0.5f) - (i * (RowSize.Y + UITheme.SpacingMedium)) - (RowSize.Y * 0.5f));
        }
    }

    private static void Row(Skyraid.Platform.Scene.Transform content, UISettingsToggle.ToggleType type, float y)
    {
        var row = UITheme.Widget(content, type.ToString(), RowSize).Anchor(new Vector2(0.5f, 0.5f), new Vector2(0f, y));
        UITheme.Fill(row, UITheme.ScreenBar);
        var name = UITheme.Text(UITheme.Stretched(row.Transform, "Name").Inset(UITheme.SpacingLarge, SwitchSize.X + UITheme.SpacingLarge, 0f, 0f), string.Empty, UITheme.BodySize, UITheme.LightText, Alignment.MiddleLeft);
        name.Bold = true;
        name.Wrap = false;
        var track = UITheme.Widget(row.Transform, type + "Switch", SwitchSize).Anchor(new Vector2(1f, 0.5f), new Vector2(-UITheme.SpacingLarge, 0f));
        var trackImage = UITheme.Fill(track, UITheme.MutedText, blocksPointer: true);
        var toggle = track.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = trackImage;
        var mark = UITheme.Fill(UITheme.Stretched(track.Transform, "On").Inset(SwitchInset, SwitchInset, SwitchInset, SwitchInset), UITheme.PrimaryButtonColor);
        // The mark covers most of the track, so it must let presses through to the track image,
        // which takes them for the toggle.
        mark.RaycastTarget = false;
        toggle.Checkmark = mark;
        // Added last because UISettingsToggle looks for the Toggle among its children in OnCreate;
        // it also writes the name left empty above.
        row.GameObject.AddComponent(new UISettingsToggle { toggleType = type, text = name });
    }
}
