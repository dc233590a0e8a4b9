namespace Skyraid.Desktop.Play;

/// <summary>What one line of a play script does.</summary>
public enum PlayVerb
{
    Tap,
    Drag,
    Wheel,
    Key,
    Type,
    Wait,
    WaitFor,
    Screenshot,
    Follow,
}
