namespace Korvane.Core.Audio;

/// <summary>The music tracks, by the number their records use.</summary>
public enum TrackType
{
    None = 0,
    Home = 1,
    Game = 2,
    Win = 3,
    EnemySelection = 4,
    VSScreen = 5,
    LevelUp = 6,
    NewHelicopter = 7,
}
