using Korvane.Core;
using Korvane.GameData;
using Korvane.Workshop.Abilities;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Forge;

/// <summary>One line of a forge pack's contents: its picture and its name with the amount in front.</summary>
public sealed class UIForgingItem : Component
{
    public Image? icon;
    public Label? nameText;
    public Label? glyphText;

    public void Setup(BundledContent content)
    {
        Utils.SetBundledContentInfo(content, nameText, icon, null, null, "{0:N0}");
        glyphText?.Text = AbilityLooks.Current.Glyph(content.type, content.id);
        GameObject.SetActive(true);
    }

    public void Disable() => GameObject.SetActive(false);
}
