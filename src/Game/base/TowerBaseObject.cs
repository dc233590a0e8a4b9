using Skyraid.Platform.Scene;

namespace Korvane.Base;

/// <summary>A defence tower of the base.</summary>
public class TowerBaseObject : UpgradableBaseObject
{
    /// <summary>The tower's range effect, when it has one.</summary>
    public GameObject? radiusVfx;
}
