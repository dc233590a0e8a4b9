/*
 * Scatters a currency's icons, lets them sink, then flies them to one point and reports the
 * arrival. Show resets the clock and the phase, and the inherited Animate reaches Step only while
 * Running is set. Step leaves the work to Drift until flying is set, and from then on blends the
 * positions itself. Both phases count on the same time field, which starts from zero in each.
 */
using System.Numerics;
using Korvane.GameData;
using Skyraid.Platform.UI;

namespace Korvane.Base.Hud;

public sealed partial class UICurrencyAnimation
{
    /// <summary>Eight icons scattered round the layer's middle drift down for a moment, then fly to the target together.</summary>
    public sealed class AddAnimation : AnimationBase
    {
        /// <summary>Layer units a second the icons sink while they drift.</summary>
        public const float DriftSpeed = 10f;

        public readonly RectTransform[] items;
        public float lerpTime = 2f;
        public float showTime = 1f;
        public float spawnRadius = 100f;

        private readonly Vector3[] flyFrom;
        private Vector3 target;
        private Action? callback;
        private float time;
        private bool flying;

        internal AddAnimation(UICurrencyAnimation layer, eProductType productType)
            : base(AnimationType.add, productType)
        {
            items = new RectTransform[AddIcons];
            for (var i = 0; i < items.Length; i++)
            {
                (items[i], _) = layer.Icon(productType, withText: false);
            }

            flyFrom = new Vector3[items.Length];
        }

        public Vector3 Target => target;

        // The amount is not shown by an add burst.
        public override void Show(Vector3 target, Action? callback, double amount)
        {
            this.target = target;
            this.callback = callback;
            foreach (var item in items)
            {
                var angle = Random.Shared.NextSingle() * MathF.Tau;
                // The square root spreads the icons evenly over the disc: a draw of 0.25 lands at
                // half of spawnRadius, where the bare draw would crowd the middle.
                var distance = spawnRadius * MathF.Sqrt(Random.Shared.NextSingle());
                item.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance, 0f);
                item.GameObject.SetActive(true);
            }

            time = 0f;
            flying = false;
            Running = true;
        }

        public override void Stop()
        {
            foreach (var item in items)
            {
                item.GameObject.SetActive(false);
            }

            callback = null;
            Running = false;
        }

        protected override void Step(float deltaTime)
        {
            time += deltaTime;
            if (!flying)
            {
                Drift(deltaTime);
                return;
            }

            var t = Math.Clamp(time / lerpTime, 0f, 1f);
            for (var i = 0; i < items.Length; i++)
            {
                items[i].Transform.Position = Vector3.Lerp(flyFrom[i], target, t);
            }

            if (time >= lerpTime)
            {
                // Stop clears the callback, so it is copied first. Running it after Stop lets it
                // start this burst again without the new run being stopped.
                var arrived = callback;
                Stop();
                arrived?.Invoke();
            }
        }

        private void Drift(float deltaTime)
        {
            foreach (var item in items)
            {
                item.Transform.LocalPosition -= new Vector3(0f, deltaTime * DriftSpeed, 0f);
            }

            if (time < showTime)
            {
                return;
            }

            for (var i = 0; i < items.Length; i++)
            {
                // Taken once, as the flight begins, so each icon blends from a fixed start: with
                // lerpTime 2, one second in gives t = 0.5, halfway to the target.
                flyFrom[i] = items[i].Transform.Position;
            }

            // Without this the flight would begin with the drift's seconds already counted and the
            // icons would jump ahead.
            time = 0f;
            flying = true;
        }
    }
}
