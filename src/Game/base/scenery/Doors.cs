using Skyraid.Platform.Animation;
using Skyraid.Platform.Scene;

namespace Korvane.Base.Scenery;

/// <summary>Opens a door while something stands in its trigger and closes it once it has left; the door's clips read the switch.</summary>
public sealed class Doors : Component
{
    public const string OpenSwitch = "itsopen";

    public Animator? anim;

    public override void OnStart() => anim = GetComponent<Animator>();

    public override void OnContactEnter(Contact contact) => anim?.SetBool(OpenSwitch, true);

    public override void OnContactExit(Contact contact) => anim?.SetBool(OpenSwitch, false);
}
