/*
 * Lets the shared screens act on the base through IBaseView: they ask whether a mine is selected,
 * drop or manage that selection, and send the camera to the vault or the missions board.
 */
using Korvane.Core;

namespace Korvane.Base;

/// <summary>The base as the shared screens and popups see it.</summary>
public sealed partial class PlayerBase : IBaseView
{
    public bool MineSelected => CurrentlySelectedObject is FarmingUtilityObject;

    public void CancelMineSelection()
    {
        // A selected building of another kind stays selected.
        if (MineSelected)
        {
            CancelSelection();
        }
    }

    public void GoToVault()
    {
        if (vault is { } found)
        {
            found.OnSelected();
            services.Get().Cameras?.GetCamera<PlayerBaseCamera>(GameCameraType.Base)?.SetFocusObject(found.Transform, 1f, keepFocus: false);
        }
    }

    public void GoToMissions()
    {
        // Without a missions board among the stations nothing happens, not even the switch to the
        // base screen.
        if (Array.Find(staticBaseObjects, static s => s is MissionBaseObject) is not { } station)
        {
            return;
        }

        var run = services.Get();
        run.Screens?.ShowScreen(Core.UI.Screens.ScreenType.Base);
        run.Cameras?.GetCamera<PlayerBaseCamera>(GameCameraType.Base)?.SetFocusObject(station.Transform, 0.5f, keepFocus: false);
        HightLightObject(station);
    }

    public void ManageSelectedMine()
    {
        if (CurrentlySelectedObject is FarmingUtilityObject mine)
        {
            ShowPanel()?.Initialize(mine);
        }
    }
}
