using System.Numerics;
using Korvane.Base;
using Korvane.Raid;
using Korvane.Raid.Screens;

namespace Skyraid.Tests.Game.Raid.Targeting;

/// <summary>
/// The raid's small game in flight, with the helicopter's scan restarted over states the test lays out around it
/// (the raid's visibility goes on writing the base's own states, so the test's stay as laid out), and the stored
/// auto-fire switch set as the display would set it.
/// </summary>
internal sealed class ScanWorld : IDisposable
{
    private ScanWorld(bool autoShoot)
    {
        UIScreenInGame.autoShoot = autoShoot;
        Raid = RaidWorld.Start();
        Player = Raid.FirstFlight("h1");
    }

    public RaidWorld Raid { get; }

    public PlayerController Player { get; }

    public BaseObjectState[] States { get; private set; } = [];

    public static ScanWorld Start(bool autoShoot = false) => new(autoShoot);

    /// <summary>A live building in view at this offset from the helicopter, level with it, its island far ahead on the path.</summary>
    public BaseObjectState Beside(float dx, float dz = 0f) =>
        new() { position = Player.Transform.Position + new Vector3(dx, 0f, dz), inFrustum = true, pathPosition = Player.PathProgress + 0.5f };

    /// <summary>A live building on the path at this offset from the helicopter's progress, wherever it stands.</summary>
    public BaseObjectState Along(float offset) =>
        new() { position = Player.Transform.Position + new Vector3(500f, 0f, 0f), pathPosition = Player.PathProgress + offset };

    /// <summary>The scan begins anew over <paramref name="states"/>; the speed factor is cleared so its first pass shows.</summary>
    public void Scan(params BaseObjectState[] states)
    {
        var playerBase = Raid.Scene.Base;
        var own = playerBase.baseObjectState;
        States = states;
        playerBase.baseObjectState = states;
        Player.speedMultiplier = -1f;
        Player.StartOffTheadUpdate();
        playerBase.baseObjectState = own;
    }

    /// <summary>Frames until the scan's first pass has set the speed factor.</summary>
    public void FirstPass() => Assert.True(RunUntil(() => Player.speedMultiplier >= 0f, 120), "the scan made no pass");

    /// <summary>
    /// Frames, each followed by a moment of real time: the scans run on the thread pool, which a busy test run may
    /// be slow to reach, while the headless frames themselves take next to no time.
    /// </summary>
    public bool RunUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            Raid.Scene.Host.RunFrame();
            Thread.Sleep(1);
        }

        return done();
    }

    /// <summary>Game seconds of paced frames, sixty a second.</summary>
    public void Wait(float seconds) => RunUntil(static () => false, (int)MathF.Ceiling(seconds * 60f));

    public void Dispose()
    {
        PlayerController.AutoShoot = false;
        UIScreenInGame.autoShoot = false;
        Raid.Dispose();
    }
}
