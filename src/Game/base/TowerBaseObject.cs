using Skyraid.Platform.Scene;

namespace Korvane.Base;

/// <summary>A defence tower of the base.</summary>
public class TowerBaseObject : DefenceBaseObject
{
    /// <summary>The tower's range effect, when it has one.</summary>
    public GameObject? radiusVfx;

    /// <summary>A preview shows the tower without its range.</summary>
    public override IReadOnlyList<GameObject> ShowAsPreview(string id, int level)
    {
        var parts = base.ShowAsPreview(id, level);
        radiusVfx?.SetActive(false);
        return parts;
    }

    /// <summary>Adds a red blocker's aura to the buildings around it while it stands, and takes it away once it has fallen.</summary>
    public void UpdateResistance()
    {
    }
}
