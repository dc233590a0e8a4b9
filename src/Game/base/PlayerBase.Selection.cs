using Korvane.Core.UI.Screens;

namespace Korvane.Base;

public sealed partial class PlayerBase
{
    /// <summary>The outline of a selected or pointed-at object.</summary>
    public const float SelectionOutlineWidth = 2f;

    /// <summary>The object the last tap selected, drawn with a white outline.</summary>
    public PlayerBaseObject? CurrentlySelectedObject;

    /// <summary>An object another screen points at, drawn with a white outline but not selected.</summary>
    public PlayerBaseObject? HightlighedObject;

    /// <summary>The island whose fog was tapped.</summary>
    public Island? CurrentlySelectedIsland;

    /// <summary>A tap on a base object: it becomes the selection, outlined, with every badge covered meanwhile.</summary>
    public void BaseObjectSelected(PlayerBaseObject obj)
    {
        CancelSelection();
        CurrentlySelectedObject = obj;
        obj.ShowOutline(Color.White, SelectionOutlineWidth);
        HideInfoCanvases(true);
    }

    /// <summary>A tap on an island's fog.</summary>
    public void OnIslandSelected(Island island)
    {
        CancelSelection();
        CurrentlySelectedIsland = island;
        HideInfoCanvases(true);
    }

    /// <summary>Ends the selection and any highlight: outlines off, badges back, the camera free.</summary>
    public void CancelSelection()
    {
        if (HightlighedObject is not null)
        {
            HightlighedObject.OnDeselected();
            HightlighedObject = null;
        }

        if (CurrentlySelectedIsland is null && CurrentlySelectedObject is null)
        {
            return;
        }

        UIScreenManager.Instance?.ShowScreen(ScreenType.Base);
        HideInfoCanvases(false);
        BaseCamera?.SetFocusObject(null, 1f, false);
        CurrentlySelectedObject?.OnDeselected();
        CurrentlySelectedObject = null;
        CurrentlySelectedIsland = null;
    }

    /// <summary>Points the player at an object (a go-to button): outlined until the next cancelled selection.</summary>
    public void HightLightObject(PlayerBaseObject? obj)
    {
        if (obj is null)
        {
            return;
        }

        CancelSelection();
        obj.ShowOutline(Color.White, SelectionOutlineWidth);
        HightlighedObject = obj;
    }
}
