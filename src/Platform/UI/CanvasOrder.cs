namespace Skyraid.Platform.UI;

/// <summary>Sorts canvases back to front: by sorting order, then in hierarchy order.</summary>
internal static class CanvasOrder
{
    /// <summary>A stable insertion sort in place: the list is short and nearly always already sorted, and nothing is allocated.</summary>
    public static void Sort(List<Canvas> canvases)
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            var j = i - 1;
            while (j >= 0 && Compare(canvases[j], item) > 0)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = item;
        }
    }

    public static int Compare(Canvas a, Canvas b)
    {
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : HierarchyOrder.Compare(a.Transform, b.Transform);
    }
}
