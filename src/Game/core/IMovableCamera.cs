namespace Korvane.Core;

/// <summary>A world camera the player pans and zooms; screens and popups hold it while they cover the world.</summary>
public interface IMovableCamera : ICamera
{
    void SetCanMove(bool canMove);
}
