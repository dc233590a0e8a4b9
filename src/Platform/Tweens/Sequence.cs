namespace Skyraid.Platform.Tweens;

/// <summary>
/// Tweens and calls on one timeline. <see cref="Append"/> puts a tween after everything so far, <see cref="Join"/>
/// starts it with the one appended last, <see cref="Insert"/> at a given time. A tween in a sequence reads its
/// start value when the timeline reaches it, so appended moves chain from where the previous one ended. Calls run
/// when the timeline passes their time going forward. A sequence is built before it first advances; its own
/// ease is linear unless set.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> items = [];
    private double lastTime = -1d;
    private float lastAppendStart;

    internal Sequence()
        : base(0f) => Ease = Ease.Linear;

    public Sequence Append(Tween tween)
    {
        var at = Duration;
        lastAppendStart = at;
        return Add(at, tween);
    }

    public Sequence Join(Tween tween) => Add(lastAppendStart, tween);

    public Sequence Insert(float at, Tween tween) => Add(Math.Max(0f, at), tween);

    public Sequence AppendInterval(float seconds)
    {
        RequireBuilding();
        lastAppendStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        RequireBuilding();
        at = Math.Max(0f, at);
        Place(new Item(at, null, callback));
        Duration = Math.Max(Duration, at);
        return this;
    }

    protected override void Begin()
    {
    }

    protected override void Evaluate(float eased) => RenderAt(eased * (double)Duration);

    private protected override void OnEnded()
    {
        foreach (var item in items)
        {
            item.Tween?.Kill();
        }
    }

    private Sequence Add(float at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        RequireBuilding();
        if (tween == this || tween.Parent is not null || tween.HasStarted || !tween.IsActive)
        {
            throw new InvalidOperationException("only a new tween that is in no other sequence can join a sequence");
        }

        if (tween.Loops < 0)
        {
            throw new InvalidOperationException("a tween that loops without end cannot be part of a sequence");
        }

        tween.Parent = this;
        Tweens.Detach(tween);
        Place(new Item(at, tween, null));
        Duration = (float)Math.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    /// <summary>Keeps the items in order of time, items of the same time in the order they were added.</summary>
    private void Place(Item item)
    {
        var index = items.Count;
        while (index > 0 && items[index - 1].At > item.At)
        {
            index--;
        }

        items.Insert(index, item);
    }

    private void RequireBuilding()
    {
        if (HasStarted || !IsActive)
        {
            throw new InvalidOperationException("a sequence cannot change once it has started");
        }
    }

    private void RenderAt(double time)
    {
        if (time < lastTime)
        {
            if (LoopType == LoopType.Yoyo)
            {
                RenderBackwards(time);
                return;
            }

            // A new loop: everything goes back to its start, last first, so the earliest start values win.
            RenderBackwards(0d);
            lastTime = -1d;
        }

        foreach (var item in items)
        {
            var local = time - item.At;
            if (item.Tween is { } tween)
            {
                if (local >= 0d || tween.HasStarted)
                {
                    PlayChild(tween, local);
                }

                continue;
            }

            if (item.At > lastTime && item.At <= time)
            {
                item.Callback!();
            }
        }

        lastTime = time;
    }

    private void RenderBackwards(double time)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (items[i].Tween is { HasStarted: true } tween)
            {
                PlayChild(tween, time - items[i].At);
            }
        }

        lastTime = time;
    }

    /// <summary>A child whose target is gone is dropped quietly; the rest of the sequence plays on.</summary>
    private static void PlayChild(Tween tween, double local)
    {
        if (!TweenTargets.IsAlive(tween.Target))
        {
            tween.EndSilently();
            return;
        }

        tween.RenderInSequence(local);
    }

    private readonly record struct Item(float At, Tween? Tween, Action? Callback);
}
