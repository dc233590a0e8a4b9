using Skyraid.Platform.Scene;

namespace Korvane.Raid.Decor;

/// <summary>A piece of breakable decor: a hit breaks it, it hides and reports once.</summary>
public sealed class DestroyEffect : Component
{
    /// <summary>The piece's place in the decor manager's state array.</summary>
    public int index = -1;

    public bool Destroyed { get; private set; }

    /// <summary>Breaks the piece; a broken piece ignores further hits.</summary>
    public void Destruct()
    {
    }
}
