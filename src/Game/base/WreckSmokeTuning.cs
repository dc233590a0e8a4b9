namespace Korvane.Base;

/// <summary>The smoke over a building destroyed in a raid.</summary>
public sealed class WreckSmokeTuning
{
    /// <summary>Puffs a second.</summary>
    public float emissionRate;

    public float lifetime;
    public float speed;
    public float startSize;
    public float endSize;

    /// <summary>How strongly the puffs rise (a negative pull of gravity).</summary>
    public float rise;

    /// <summary>The spread of the puffs over the wreck.</summary>
    public float shapeRadius;

    /// <summary>The puffs' start above the ground.</summary>
    public float height;

    public int maxParticles;
}
