namespace Korvane.Core;

/// <summary>The asset records, reached through their own singleton; the scene managers are reached through <see cref="RunServices"/>.</summary>
public static class Managers
{
    /// <summary>The asset records, made on first use.</summary>
    public static AssetManager Asset => AssetManager.Instance;
}
