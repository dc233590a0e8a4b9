/*
 * Shows an amount on one icon that climbs at a steady speed until its time is up. The constructor
 * makes the icon and label once, and each Show places them and restarts the clock. Step moves the
 * icon while Running is set, and calls Stop to hide it.
 */
using System.Globalization;
using System.Numerics;
using Korvane.GameData;
using Skyraid.Platform.UI;

namespace Korvane.Base.Hud;

public sealed partial class UICurrencyAnimation
{
    /// <summary>One icon with the amount spent, which jumps up at the target and rises off the screen.</summary>
    public sealed class SubstractAnimation : AnimationBase
    {
        public const float Jump = 100f;
        public const float RiseSpeed = 1450f;

        public readonly RectTransform item;
        public readonly Label text;
        public float lerpTime = 2f;

        private float time;

        internal SubstractAnimation(UICurrencyAnimation layer, eProductType productType)
            : base(AnimationType.substract, productType)
        {
            (item, text) = layer.Icon(productType, withText: true);
        }

        // The callback is not run: nothing waits for a subtract icon to leave.
        public override void Show(Vector3 target, Action? callback, double amount)
        {
            item.Transform.Position = target;
            item.GameObject.SetActive(true);
            text.Text = amount.ToString("0.##", CultureInfo.InvariantCulture);
            // Added after the position is set, which would otherwise overwrite the jump.
            item.Transform.LocalPosition += new Vector3(0f, Jump, 0f);
            time = 0f;
            Running = true;
        }

        public override void Stop()
        {
            item.GameObject.SetActive(false);
            Running = false;
        }

        protected override void Step(float deltaTime)
        {
            // Tested before the time advances, so even one long frame moves the icon before a
            // later step hides it. With lerpTime 2 it has climbed at least 2900 units by then.
            if (time >= lerpTime)
            {
                Stop();
                return;
            }

            time += deltaTime;
            item.Transform.LocalPosition += new Vector3(0f, deltaTime * RiseSpeed, 0f);
        }
    }
}
