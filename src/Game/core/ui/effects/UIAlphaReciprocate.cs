using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Effects;

/// <summary>
/// Lets extra graphics of a button (an icon, a label) fade with it: each frame they take the alpha of the button's
/// normal colour while it can be pressed and of its disabled colour while it cannot, keeping their own tint.
/// </summary>
public sealed class UIAlphaReciprocate : Component
{
    public Graphic[] targets = [];

    private Button? btn;
    private float _alpha;

    public override void OnCreate() => btn = GetComponent<Button>();

    public override void Tick()
    {
        if (btn is null)
        {
            return;
        }

        var alpha = btn.Interactable ? btn.Colors.NormalColor.A : btn.Colors.DisabledColor.A;
        if (alpha == _alpha)
        {
            return;
        }

        _alpha = alpha;
        foreach (var target in targets)
        {
            target.Alpha = alpha;
        }
    }
}
