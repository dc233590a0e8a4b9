using Korvane.Core;

namespace Korvane.Base;

/// <summary>The base as the shared screens and popups see it.</summary>
public sealed partial class PlayerBase : IBaseView
{
    public bool MineSelected => CurrentlySelectedObject is FarmingUtilityObject;

    public void CancelMineSelection()
    {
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

    public void ManageSelectedMine()
    {
        if (CurrentlySelectedObject is FarmingUtilityObject mine)
        {
            ShowPanel()?.Initialize(mine);
        }
    }
}
