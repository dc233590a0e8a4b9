using Skyraid.Platform.Scene;

namespace Skyraid.Platform.UI;

/// <summary>
/// The layout pass: at the end of every frame, and at once on request, the layout groups place their children and
/// the fitters size their rectangles. Widths are settled before heights, so a text's height follows the width its
/// group gave it; sizes are taken from the deepest objects up and positions given from the top down.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly List<Component> Controllers = [];
    private static readonly List<Entry> Pass = [];

    // Widths first. A field, not a span of constants made in the pass: unoptimised builds allocate for the latter each time.
    private static readonly Axis[] Axes = [Axis.Horizontal, Axis.Vertical];

    /// <summary>Runs the layout of the rectangle and everything below it now (before reading the positions of rows just added).</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        UISystem.Attach();
        Rebuild(root.Transform);
    }

    internal static void RebuildAll() => Rebuild(null);

    internal static void Register(Component controller)
    {
        UISystem.Attach();
        Controllers.Add(controller);
    }

    internal static void Unregister(Component controller) => Controllers.Remove(controller);

    internal static void Reset()
    {
        Controllers.Clear();
        Pass.Clear();
    }

    private static void Rebuild(Transform? root)
    {
        Collect(root);
        if (Pass.Count == 0)
        {
            return;
        }

        foreach (var axis in Axes)
        {
            for (var i = 0; i < Pass.Count; i++)
            {
                if (Pass[i].Controller is ContentSizeFitter fitter)
                {
                    fitter.Fit(axis);
                }
            }

            for (var i = Pass.Count - 1; i >= 0; i--)
            {
                if (Pass[i].Controller is LayoutGroup group)
                {
                    group.Arrange(axis);
                }
            }
        }
    }

    /// <summary>The controllers under the root (all of them without one), deepest first; a stable insertion sort, nothing allocated.</summary>
    private static void Collect(Transform? root)
    {
        Pass.Clear();
        foreach (var controller in Controllers)
        {
            if (root is null || controller.Transform.IsChildOf(root))
            {
                Pass.Add(new Entry(controller, HierarchyOrder.Depth(controller.Transform)));
            }
        }

        for (var i = 1; i < Pass.Count; i++)
        {
            var item = Pass[i];
            var j = i - 1;
            while (j >= 0 && Pass[j].Depth < item.Depth)
            {
                Pass[j + 1] = Pass[j];
                j--;
            }

            Pass[j + 1] = item;
        }
    }

    private readonly record struct Entry(Component Controller, int Depth);
}
