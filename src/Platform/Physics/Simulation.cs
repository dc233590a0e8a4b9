using System.Numerics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.Physics;

/// <summary>
/// The solver's step, run by the frame loop after each fixed step's <c>FixedTick</c>: it moves the dynamic bodies,
/// then tests every collider that belongs to a body against every other live collider, stops dynamic bodies'
/// motion into solid ones, and raises the contacts that began and ended. The contacts are raised only once the
/// whole step is known, so handlers that move, switch off or destroy objects cannot upset the tests. Steady steps
/// allocate nothing: every list and the table of touches are kept from step to step.
/// </summary>
internal static class Simulation
{
    private static readonly List<Collider> Moving = [];
    private static readonly Dictionary<long, Touch> Touching = [];
    private static readonly List<Touch> Began = [];
    private static readonly List<Touch> Ended = [];
    private static readonly List<long> EndedKeys = [];
    private static Bounds[] boxes = [];
    private static long step;

    internal static void Step(float seconds)
    {
        var bodies = Rigidbody.AllLive;
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].Integrate(seconds);
        }

        step++;
        Gather();
        FindTouches();
        FindEnded();
        RaiseAll();
    }

    internal static void Reset()
    {
        Physics.ResetLayerCollisions();
        Moving.Clear();
        Touching.Clear();
        Began.Clear();
        Ended.Clear();
        EndedKeys.Clear();
    }

    /// <summary>
    /// Takes this step's colliders that belong to a body: those on the body's object and on objects below it that
    /// have no body of their own. Walking down from the bodies keeps the cost to what the bodies carry, however
    /// many static colliders the scene holds.
    /// </summary>
    private static void Gather()
    {
        Moving.Clear();
        var bodies = Rigidbody.AllLive;
        for (var i = 0; i < bodies.Count; i++)
        {
            Collect(bodies[i].Transform, bodies[i]);
        }
    }

    private static void Collect(Transform transform, Rigidbody body)
    {
        var components = transform.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { IsLive: true } collider)
            {
                collider.StepBody = body;
                collider.BodyStep = step;
                collider.StepIndex = Moving.Count;
                Moving.Add(collider);
            }
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            if (child.GameObject.GetComponent<Rigidbody>() is null)
            {
                Collect(child, body);
            }
        }
    }

    private static void FindTouches()
    {
        var live = Collider.AllLive;
        if (Moving.Count == 0)
        {
            return;
        }

        // Each collider's world box, worked out once a step: most pairs are told apart by their boxes alone.
        if (boxes.Length < live.Count)
        {
            Array.Resize(ref boxes, Math.Max(live.Count, boxes.Length * 2));
        }

        for (var j = 0; j < live.Count; j++)
        {
            boxes[j] = live[j].Bounds;
        }

        for (var i = 0; i < Moving.Count; i++)
        {
            var first = Moving[i];
            var body = first.StepBody!;
            var box = first.Bounds;
            for (var j = 0; j < live.Count; j++)
            {
                var second = live[j];
                var otherBody = second.BodyStep == step ? second.StepBody : null;

                // A pair of two bodies' colliders is tested once, from the later one; a body never touches itself.
                if (second == first || otherBody == body || (otherBody is not null && second.StepIndex < i) || !box.Intersects(boxes[j]))
                {
                    continue;
                }

                Test(first, body, second, otherBody);
            }
        }
    }

    private static void Test(Collider first, Rigidbody firstBody, Collider second, Rigidbody? secondBody)
    {
        if (Physics.GetIgnoreLayerCollision(first.Layer, second.Layer) || !Overlap.Test(first, second, out var point, out var normal, out var depth))
        {
            return;
        }

        if (!first.IsTrigger && !second.IsTrigger)
        {
            Resolve(firstBody, normal, depth);
            if (secondBody is not null)
            {
                Resolve(secondBody, -normal, depth);
            }
        }

        var key = Key(first, second);
        var touch = new Touch { First = first, Second = second, Point = point, Normal = normal, Step = step };
        if (!Touching.ContainsKey(key))
        {
            Began.Add(touch);
        }

        Touching[key] = touch;
    }

    /// <summary>A dynamic body stops moving into what it touches and is set back out of it.</summary>
    private static void Resolve(Rigidbody body, Vector3 normal, float depth)
    {
        if (body.IsKinematic)
        {
            return;
        }

        var into = Vector3.Dot(body.Velocity, normal);
        if (into < 0f)
        {
            body.Velocity -= normal * into;
        }

        if (depth > 0f && float.IsFinite(depth))
        {
            body.Transform.Position += normal * depth;
        }
    }

    private static void FindEnded()
    {
        foreach (var (key, touch) in Touching)
        {
            if (touch.Step != step)
            {
                EndedKeys.Add(key);
                Ended.Add(touch);
            }
        }

        for (var i = 0; i < EndedKeys.Count; i++)
        {
            Touching.Remove(EndedKeys[i]);
        }

        EndedKeys.Clear();
    }

    private static void RaiseAll()
    {
        for (var i = 0; i < Ended.Count; i++)
        {
            Raise(Ended[i], entering: false);
        }

        for (var i = 0; i < Began.Count; i++)
        {
            Raise(Began[i], entering: true);
        }

        Ended.Clear();
        Began.Clear();
    }

    private static void Raise(in Touch touch, bool entering)
    {
        var first = touch.First;
        var second = touch.Second;
        ContactEvents.Raise(first, new Contact(second.GameObject, touch.Point, touch.Normal, second), entering);
        ContactEvents.Raise(second, new Contact(first.GameObject, touch.Point, -touch.Normal, first), entering);
    }

    private static long Key(Collider a, Collider b)
    {
        var low = Math.Min(a.InstanceId, b.InstanceId);
        var high = Math.Max(a.InstanceId, b.InstanceId);
        return ((long)low << 32) | (uint)high;
    }
}
