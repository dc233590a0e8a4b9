using Korvane.Core;
using Skyraid.Platform.Scene;

namespace Korvane.Base;

/// <summary>A fixed station of the base that stands on no slot (missions board, daily reward).</summary>
public class StaticBaseObject : PlayerBaseObject
{
    /// <summary>The wreck shown after the station fell with the headquarters island in a raid.</summary>
    public GameObject? destroyed;

    public StaticBaseObject() => baseObjectType = eBaseObjectType.Static;

    /// <summary>Run after every load of the base: the station stands whole again.</summary>
    public virtual void Setup(bool attacking)
    {
        destroyed?.Toggle(false);
        ToggleRenderObjects(true);
    }

    public void FakeDestroy()
    {
        ToggleRenderObjects(false);
        destroyed?.Toggle(true);
    }
}
