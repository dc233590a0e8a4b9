namespace Korvane.Raid.Weapons;

/// <summary>The helicopter's rocket launcher: a magazine of five that refills one rocket per interval.</summary>
public sealed class MissileWeapon : PlayerWeapon
{
    public const int maxBulletCount = 5;

    public int bulletCount;

    /// <summary>The magazine's fill, 0 to 1, after every refill and shot.</summary>
    public event Action<float>? OnBulletCountUpdate;

    internal void RaiseBulletCount() => OnBulletCountUpdate?.Invoke((float)bulletCount / maxBulletCount);
}
