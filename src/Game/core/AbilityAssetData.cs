using Korvane.GameData;
using Skyraid.Platform.UI;

namespace Korvane.Core;

/// <summary>The look of one ability, keyed by <see cref="ability"/>.</summary>
public sealed class AbilityAssetData
{
    public string displayName = "";

    /// <summary>Template of the ability's effect object.</summary>
    public string effectPrefab = "";

    public string secondaryPrefab = "";

    /// <summary>Template of the projectile the raid fires.</summary>
    public string projectile = "";

    public Sprite? sprite;

    /// <summary>The colour the ability gives what it acts on, when it has one.</summary>
    public Color? customMaterial;

    public string description = "";
    public string tooltip = "";
    public HeliAbility ability;

    /// <summary>Where the ability's tutorial video lies, as a "{remote}" or "{local}" path.</summary>
    public string videoUrl = "";
}
