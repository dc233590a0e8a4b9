using Korvane.Core;
using Korvane.Core.UI.Screens;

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

    public void ManageSelectedMine() =>
        services.Get().Screens?.ShowScreen<UIScreenBaseObjectSelected>(ScreenType.BaseObjectSelected, hideAllScreens: true)?.Initialize(CurrentlySelectedObject as UpgradableBaseObject);
}
