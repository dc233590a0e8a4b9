namespace Korvane.Core;

/// <summary>The world cameras of the base scene that <see cref="CameraManager"/> switches between.</summary>
public enum GameCameraType
{
    Base = 0,
    Game = 1,
    TopView = 2,
}
