using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Screens;

/// <summary>The base of the components that give a button on the same object its action without code of its own.</summary>
public abstract class UIButton : Component
{
    public override void OnCreate()
    {
        var button = GetComponent<Button>() ?? AddComponent<Button>();
        button.OnClick.AddListener(OnClick);
    }

    /// <summary>What the button does when the player clicks it.</summary>
    public abstract void OnClick();
}
