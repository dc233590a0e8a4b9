using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Tweens;

namespace Korvane.Core.UI.Effects;

/// <summary>
/// Punches an object's scale out and back, a set number of times or without end, on real time so it also plays
/// while the game is paused. Stopping, or the component going inactive, gives the object back the scale it had.
/// </summary>
public sealed class BounceScale : Component
{
    /// <summary>The object to punch; its own when left unset.</summary>
    public Transform? transformToBounce;

    /// <summary>How far the scale swings out, on each axis.</summary>
    public Vector3 maxScale = new(0.2f);

    public int bounceCount = 1;

    /// <summary>Seconds of one punch.</summary>
    public float bounceSpeed = 0.5f;

    public bool loop;

    public bool bounceOnActivate;

    private Vector3 _originalScale;
    private bool _isBouncing;
    private Action? finished;

    public bool IsBouncing => _isBouncing;

    public override void OnActivate()
    {
        transformToBounce ??= Transform;
        _originalScale = transformToBounce.LocalScale;
        if (bounceOnActivate)
        {
            Bounce();
        }
    }

    public override void OnDeactivate() => StopBouncing();

    public void Bounce()
    {
        var target = transformToBounce ??= Transform;
        if (!loop && bounceCount < 1)
        {
            return;
        }

        _isBouncing = true;
        finished ??= () => _isBouncing = false;
        target.PunchScale(maxScale, bounceSpeed, vibrato: 0, elasticity: 1f)
            .SetUnscaledTime()
            .SetLoops(loop ? -1 : bounceCount)
            .OnComplete(finished);
    }

    public void StopBouncing()
    {
        _isBouncing = false;
        if (transformToBounce is not { } target)
        {
            return;
        }

        Tweens.Kill(target);
        target.LocalScale = _originalScale;
    }
}
