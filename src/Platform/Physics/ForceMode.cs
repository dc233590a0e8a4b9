namespace Skyraid.Platform.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons over the fixed step: the change of velocity is force / mass * step.</summary>
    Force,

    /// <summary>A blow at once: the change of velocity is impulse / mass.</summary>
    Impulse,

    /// <summary>The change of velocity itself, whatever the mass.</summary>
    VelocityChange,
}
