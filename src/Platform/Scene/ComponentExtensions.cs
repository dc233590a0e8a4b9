namespace Skyraid.Platform.Scene;

public static class ComponentExtensions
{
    /// <summary>True when the reference is set and the component has not been destroyed since.</summary>
    public static bool Alive(this Component? component) => component is not null && !component.IsDestroyed;

    /// <summary>True when the reference is set and the object has not been destroyed since.</summary>
    public static bool Alive(this GameObject? gameObject) => gameObject is not null && !gameObject.IsDestroyed;
}
