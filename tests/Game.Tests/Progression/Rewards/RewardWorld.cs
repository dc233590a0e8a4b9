using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression.Rewards;
using Korvane.Raid;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Tests.Game.Workshop;

namespace Skyraid.Tests.Game.Progression.Rewards;

/// <summary>
/// The interface with the reward overlay in it, and the raid's loot fly-in beside it, over the workshop's small
/// game (its pack rows and abilities), stepping 60 frames a second on a stepped clock, so game and real time
/// advance alike unless the time scale is changed.
/// </summary>
internal sealed class RewardWorld : IDisposable
{
    public RewardWorld()
    {
        RewardAnimationTemplate.Register();
        SimplePool.Clear();
        Inner = new AbilityWorld();
        new GameObject(PoolParking.ParentName);
        SimplePool.CreateParent();
        Loot = UILootAnimation.Build();
        Overlay = GameObject.FindFirstObjectByType<UIGenericRewardAnimation>()!;
        Inner.UI.Frame();
    }

    public AbilityWorld Inner { get; }

    public UIGenericRewardAnimation Overlay { get; }

    public UILootAnimation Loot { get; }

    public bool Showing => Overlay.container!.ActiveSelf;

    public static double RealTime => GameTime.RealtimeSinceStartup;

    /// <summary>Grants rewards as the rules do, through the reward event.</summary>
    public static void Grant(string type, int amount, int id = 0, HeliRarity? rarity = null) =>
        PlayerDataChange.AddNewReward(type, amount, id, rarity);

    public void Frame() => Inner.UI.Frame();

    public void Frames(int count) => Inner.UI.Frames(count);

    public void Wait(float seconds) => Inner.UI.Frames((int)MathF.Round(seconds * 60f));

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="seconds"/>; true when it did.</summary>
    public bool RunUntil(Func<bool> done, float seconds = 10f)
    {
        for (var i = 0; i < seconds * 60f; i++)
        {
            if (done())
            {
                return true;
            }

            Frame();
        }

        return done();
    }

    /// <summary>Runs frames until every item of the showing has been revealed.</summary>
    public void RunRevealsOut() =>
        Assert.True(RunUntil(() => Overlay.items.TrueForAll(static i => !i.animating && i.gos[0].ActiveSelf)), "the reveals did not end");

    /// <summary>A press and release of the mouse in the middle of the window, seen in the next frame.</summary>
    public void Tap() => Inner.UI.Input.Click(new System.Numerics.Vector2(640f, 360f));

    public void Dispose() => Inner.Dispose();
}
