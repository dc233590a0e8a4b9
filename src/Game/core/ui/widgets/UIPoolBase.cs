using Skyraid.Platform.Scene;

namespace Korvane.Core.UI.Widgets;

/// <summary>
/// A fixed set of items placed below it in advance: all hidden at creation and free, shown by the subclass as it
/// takes them, hidden and freed again one by one.
/// </summary>
public class UIPoolBase : Component
{
    public UIPoolItem[] items = [];
    public readonly List<UIPoolItem> unassignedItems = new(24);

    public override void OnCreate()
    {
        items = [.. GetComponentsInChildren<UIPoolItem>(includeInactive: true)];
        foreach (var item in items)
        {
            item.GameObject.SetActive(false);
        }

        unassignedItems.AddRange(items);
    }

    public void HideAllItems()
    {
        foreach (var item in items)
        {
            if (item.Alive())
            {
                item.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>Hides the item and makes it free again; an item that is gone is left alone.</summary>
    public void DeactiveItem(UIPoolItem? item)
    {
        if (!item.Alive())
        {
            return;
        }

        item!.GameObject.SetActive(false);
        unassignedItems.Add(item);
    }
}
