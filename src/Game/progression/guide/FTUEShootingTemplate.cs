using System.Numerics;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Guide;

/// <summary>
/// The looks of the tutorial's weapon hints, one per primary weapon: a panel low in the middle of the flight's
/// view saying how that weapon is fired, with the hand pointing at the ground ahead, on a canvas of its own under
/// the flight's display.
/// </summary>
public static class FTUEShootingTemplate
{
    public const string NamePrefix = "FTUEShooting.";

    public static readonly Vector2 PanelSize = new(520f, 80f);

    /// <summary>The weapons with a hint and what each says (the machine gun and burst fire while held, the rocket per tap).</summary>
    public static readonly (HeliAbility Weapon, string Text)[] Hints =
    [
        (HeliAbility.FlamethrowerAttack, "HOLD ON A BUILDING TO FIRE"),
        (HeliAbility.FireballAttack, "TAP A BUILDING TO FIRE A ROCKET"),
        (HeliAbility.LockonAttack, "HOLD ON A BUILDING TO FIRE BURSTS"),
    ];

    private static readonly Color PanelColor = new(0.07f, 0.1f, 0.15f, 0.85f);

    public static string TemplateName(HeliAbility weapon) => NamePrefix + weapon;

    public static void Register()
    {
        foreach (var (weapon, text) in Hints)
        {
            Templates.Register(TemplateName(weapon), root => Build(root, weapon, text));
        }
    }

    /// <summary>The hint templates of <paramref name="weapon"/>; none for a weapon without one.</summary>
    public static Template? For(HeliAbility weapon) => Templates.TryGet(TemplateName(weapon), out var template) ? template : null;

    private static void Build(GameObject root, HeliAbility weapon, string text)
    {
        RectTransform.Of(root).Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = -1;
        canvas.ReferenceResolution = UITheme.ReferenceResolution;
        var container = UITheme.Stretched(root.Transform, "Hint");
        var panel = UITheme.Widget(container.Transform, "Panel", PanelSize).Anchor(new Vector2(0.5f, 0f), new Vector2(0f, 180f));
        UITheme.Fill(panel, PanelColor);
        var label = UITheme.Text(UITheme.Stretched(panel.Transform, "Text"), text, UITheme.BodySize, UITheme.LightText, Alignment.MiddleCenter);
        label.Bold = true;
        var hand = PointingHand.Build(container.Transform, "Hand");
        // The fingertip on the middle of the view, where the buildings pass under the helicopter.
        hand.Anchor(new Vector2(0.5f), Vector2.Zero);
        hand.Pivot = new Vector2(0.5f, 0f);
        var hint = root.AddComponent<FTUEShooting>();
        hint.weaponType = weapon;
        hint.container = container.GameObject;
    }
}
