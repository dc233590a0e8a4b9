using Skyraid.Platform.Scene;

namespace Korvane.Core;

/// <summary>Small shared routines of the game: which scene runs (this file), formatting, easing, times and rewards.</summary>
public static class UtilsScenes
{
    extension(Utils)
    {
        /// <summary>The splash scene (build index 0) is the active one.</summary>
        public static bool InSplash => SceneManager.ActiveScene.BuildIndex == 0;

        /// <summary>The base scene (build index 1), where the base is shown and raids run, is the active one.</summary>
        public static bool InMenu => SceneManager.ActiveScene.BuildIndex == 1;

        /// <summary>A scene past the base scene is active; only scenes 0 and 1 are ever loaded, so this stays false.</summary>
        public static bool InGame => SceneManager.ActiveScene.BuildIndex > 1;
    }
}
