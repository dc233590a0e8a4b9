using Korvane.Backend;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.SignIn;

/// <summary>The button that signs the player in to the platform's game services and out again; its colour says which it will do.</summary>
public sealed class GameServicesButton : Component
{
    public Graphic? buttonBackground;
    public Color connectedColor = Color.White;
    public Color disconnectedColor = Color.Gray;

    public override void OnCreate()
    {
        GameServicesMgr.OnLoginStateChanged += UpdateInfo;
        UpdateInfo(GameServicesMgr.IsConnected);
    }

    public override void OnShutdown() => GameServicesMgr.OnLoginStateChanged -= UpdateInfo;

    public void UpdateInfo(bool connected)
    {
        if (buttonBackground is not null)
        {
            buttonBackground.Color = connected ? connectedColor : disconnectedColor;
        }
    }

    public void OnClickGameServices()
    {
        if (GameServicesMgr.Instance is not { } manager)
        {
            return;
        }

        if (GameServicesMgr.IsConnected)
        {
            manager.Logout();
        }
        else
        {
            _ = manager.Login();
        }
    }
}
