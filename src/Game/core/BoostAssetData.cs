using Korvane.GameData;
using Skyraid.Platform.UI;

namespace Korvane.Core;

/// <summary>The look of one stat boost, keyed by <see cref="type"/>; the texts are formats whose {0} is the boost's percent.</summary>
public sealed class BoostAssetData
{
    public BoostType type;
    public string displayName = "";
    public Sprite? sprite;
    public string description = "";
    public string tooltip = "";
}
