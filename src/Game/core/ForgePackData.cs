using Skyraid.Platform.UI;

namespace Korvane.Core;

/// <summary>The look of one forge pack, keyed by the pack's id in the forge table.</summary>
public sealed class ForgePackData
{
    public int id;
    public Sprite? icon;
    public string displayName = "";
}
