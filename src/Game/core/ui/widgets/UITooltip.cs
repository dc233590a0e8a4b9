using Skyraid.Platform.Input;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Core.UI.Widgets;

/// <summary>A tooltip panel that hides itself when the primary button is released.</summary>
public sealed class UITooltip : Component
{
    private long shownInFrame = -1;

    // The release of the click that opened the tooltip comes in the frame it opens; only a later one closes it.
    public override void OnActivate() => shownInFrame = GameTime.FrameCount;

    public override void Tick()
    {
        if (Input.GetButtonUp(Input.Fire1) && GameTime.FrameCount != shownInFrame)
        {
            GameObject.SetActive(false);
        }
    }
}
