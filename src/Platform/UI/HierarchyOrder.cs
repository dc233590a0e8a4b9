using Skyraid.Platform.Scene;

namespace Skyraid.Platform.UI;

/// <summary>The order in which a depth-first walk of the scenes meets two objects: parents before children, siblings by index.</summary>
internal static class HierarchyOrder
{
    public static int Compare(Transform a, Transform b)
    {
        if (a == b)
        {
            return 0;
        }

        var sceneA = a.GameObject.Scene;
        var sceneB = b.GameObject.Scene;
        if (sceneA != sceneB)
        {
            // Objects kept across loads come after the loaded scene's, so a kept overlay stays on top.
            return ReferenceEquals(sceneA, SceneManager.KeptScene) ? 1 : -1;
        }

        var depthA = Depth(a);
        var depthB = Depth(b);
        var x = a;
        var y = b;
        while (depthA > depthB)
        {
            x = x.Parent!;
            depthA--;
        }

        while (depthB > depthA)
        {
            y = y.Parent!;
            depthB--;
        }

        if (x == y)
        {
            // One is the other's ancestor, and an ancestor comes first.
            return a == x ? -1 : 1;
        }

        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }

        return x.GetSiblingIndex().CompareTo(y.GetSiblingIndex());
    }

    public static int Depth(Transform transform)
    {
        var depth = 0;
        for (var t = transform.Parent; t is not null; t = t.Parent)
        {
            depth++;
        }

        return depth;
    }
}
