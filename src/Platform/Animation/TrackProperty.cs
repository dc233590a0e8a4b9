namespace Skyraid.Platform.Animation;

/// <summary>What a pose track moves on its object.</summary>
public enum TrackProperty
{
    Position,
    Rotation,
    Scale,
    Active,
}
