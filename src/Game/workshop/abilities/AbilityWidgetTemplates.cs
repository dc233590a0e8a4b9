using Korvane.Core.Pools;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Abilities;

/// <summary>The ability icon and the ability picker's row, registered under their template names.</summary>
public static class AbilityWidgetTemplates
{
    /// <summary>The ability picker's row (<see cref="UIHeliSpell"/>).</summary>
    public const string SpellRow = "UIHeliSpell";

    public static void Register()
    {
        Templates.Register(PrefabTemplates.UIAbilityItem, static root =>
        {
            RectTransform.Of(root).SizeDelta = new System.Numerics.Vector2(96f, 96f);
            root.AddComponent<UIAbilityItem>();
        });
        Templates.Register(SpellRow, static root =>
        {
            RectTransform.Of(root).SizeDelta = new System.Numerics.Vector2(360f, 72f);
            root.AddComponent<UIHeliSpell>();
        });
    }
}
