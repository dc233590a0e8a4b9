using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.Physics;

/// <summary>
/// Hands a contact to the components of the collider's object and, when that object is no body itself, to the
/// body it belongs to. A fault in one handler is logged and the others still hear of the contact.
/// </summary>
internal static class ContactEvents
{
    internal static void Raise(Collider own, in Contact contact, bool entering)
    {
        var holder = own.GameObject;
        Deliver(holder, contact, entering);
        if (holder.GetComponent<Rigidbody>() is not null)
        {
            return;
        }

        var body = holder.GetComponentInParent<Rigidbody>(includeInactive: true);
        if (body is not null)
        {
            Deliver(body.GameObject, contact, entering);
        }
    }

    private static void Deliver(GameObject target, in Contact contact, bool entering)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        // By index: a handler may add components, and the list only grows before the frame ends.
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Activated || component.DestroyPending)
            {
                continue;
            }

            try
            {
                if (entering)
                {
                    component.OnContactEnter(contact);
                }
                else
                {
                    component.OnContactExit(contact);
                }
            }
            catch (Exception error)
            {
                Log.Error($"{(entering ? "OnContactEnter" : "OnContactExit")} of {component} failed: {error}");
            }
        }
    }
}
