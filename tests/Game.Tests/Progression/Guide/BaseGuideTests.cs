/*
 * Drives the player's own base in a headless scene while the test sets the tutorial's static state
 * by hand. The fog tests put a step in FTUEManager.CurrentStep, load the base and compare the
 * islands' fog with the buildings on their slots. The caption tests flip TutorialHand's hidden
 * flag, through the base or directly, before and after a pointer is set up. Step and flag are
 * static and would leak into later tests, so they are put back in finally blocks.
 */
using System.Numerics;
using Korvane.Base;
using Korvane.Core.Pools;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Progression.Guide;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Base;

namespace Skyraid.Tests.Game.Progression.Guide;

/// <summary>What the own base shows for the tutorial: the fog a step asks for, and the pointer's caption hidden with the badges.</summary>
[Collection("Engine")]
public sealed class BaseGuideTests
{
    /// <summary>
    /// With the lock, fogIndex 0 leaves only island 0 clear, although the record's fogUnlocked of 2
    /// would clear islands 0 to 2, as row two shows. In row three the same lock is set but the base
    /// is loaded for a raid, where it does not count and islands 0 to 3 are clear.
    /// </summary>
    public static TheoryData<bool, bool, int> FogSteps => new()
    {
        // step fog-locked, raid, islands open (the record has opened three)
        { true, false, 1 },
        { false, false, 3 },
        { true, true, 4 },
    };

    [Theory]
    [MemberData(nameof(FogSteps))]
    public void A_fog_locked_step_fogs_the_islands_beyond_its_index_on_the_own_base_only(bool fogLocked, bool raid, int islandsOpen)
    {
        Engine.Reset();
        // Set before the fixture starts, because the base works out its fog while it loads.
        FTUEManager.CurrentStep = new FtueStepData { step = FTUE_STEP.FirstAttack, fogLocked = fogLocked, fogIndex = 0 };
        try
        {
            using var world = BaseSceneFixture.Start(BaseRecords.Player(cleaned: 15, fogUnlocked: 2));
            if (raid)
            {
                Assert.False(world.Finish(world.Base.LoadData(world.Record, true, false)));
            }

            Assert.All(world.Base.Islands, i => Assert.Equal(i.Index < islandsOpen, i.FogOfWar!.IsUnlocked));

            // Only the fog changes: every slot the record has opened is there under it.
            var loaded = raid ? 20 : 15;
            // Five slots go with an island here: 15 for the three the record has opened, 20 for
            // the raid's four. In row one, slots 5 to 14 must therefore hold buildings although
            // their islands are fogged.
            Assert.All(Enumerable.Range(0, 25), slot => Assert.Equal(slot < loaded, world.Slot(slot).BaseObject is not null));
        }
        finally
        {
            FTUEManager.CurrentStep = null;
        }
    }

    [Fact]
    public void Once_the_fog_locked_step_is_over_the_next_reload_lifts_the_fog_the_record_has_opened()
    {
        Engine.Reset();
        FTUEManager.CurrentStep = new FtueStepData { step = FTUE_STEP.FirstAttack, fogLocked = true, fogIndex = 0 };
        try
        {
            using var world = BaseSceneFixture.Start(BaseRecords.Player(cleaned: 15, fogUnlocked: 2));
            Assert.Equal(1, world.Base.Islands.Count(i => i.FogOfWar!.IsUnlocked));

            // The new step sets no fogLocked, so the reload goes back to the record: fogUnlocked 2
            // clears islands 0, 1 and 2.
            FTUEManager.CurrentStep = new FtueStepData { step = FTUE_STEP.FirstUpgrade };
            world.Base.ReloadBuildings();
            world.SettleLoad();

            Assert.Equal(3, world.Base.Islands.Count(i => i.FogOfWar!.IsUnlocked));
        }
        finally
        {
            FTUEManager.CurrentStep = null;
        }
    }

    [Fact]
    public void The_pointers_caption_hides_and_shows_with_the_bases_badges_even_when_hidden_before_it_was_set_up()
    {
        Engine.Reset();
        try
        {
            using var world = BaseSceneFixture.Start(BaseRecords.Player());
            GuideContent.Register();

            // A text came up before the pointer was placed: the caption of the pointer set up now stays hidden.
            world.Base.HideInfoCanvases(true);
            var hand = Pointer(world);
            hand.Setup("Collect Fuel", 1200f);
            world.Host.RunFrame();
            Assert.False(hand.container!.GameObject.ActiveSelf);
            Assert.Equal("Collect Fuel", hand.text!.Text);
            Assert.Equal("Collect Fuel", hand.fakeText!.Text);

            world.Base.HideInfoCanvases(false);
            Assert.True(hand.container.GameObject.ActiveSelf);
            // The height given to Setup is in world units and the caption's position in canvas
            // pixels, hence the factor.
            Assert.Equal(new Vector2(0f, 1200f * TutorialHand.PixelsPerUnit), hand.container.AnchoredPosition);

            world.Base.HideInfoCanvases(true);
            Assert.False(hand.container.GameObject.ActiveSelf);
            Assert.Same(hand, TutorialHand.Instance);
        }
        finally
        {
            TutorialHand.SetHidden(false);
        }
    }

    [Fact]
    public void Set_hidden_with_no_pointer_yet_only_remembers_the_choice()
    {
        Engine.Reset();
        try
        {
            using var world = BaseSceneFixture.Start(BaseRecords.Player());
            GuideContent.Register();
            // No pointer exists yet, so the call can only store the flag; the pointer spawned
            // below picks it up.
            TutorialHand.SetHidden(true);
            Assert.True(TutorialHand.Hidden);

            var hand = Pointer(world);
            hand.Setup("Missions", 0f);
            Assert.False(hand.container!.GameObject.ActiveSelf);

            TutorialHand.SetHidden(false);
            Assert.True(hand.container.GameObject.ActiveSelf);
        }
        finally
        {
            TutorialHand.SetHidden(false);
        }
    }

    /// <summary>
    /// Needs GuideContent.Register() first, since the template is looked up by name. The frame
    /// after the spawn runs before the caller's Setup.
    /// </summary>
    private static TutorialHand Pointer(BaseSceneFixture world)
    {
        var hq = world.Base.headQuaters!;
        var hand = SimplePool.Spawn<TutorialHand>(Templates.Get(TutorialHandTemplate.Name), hq.Transform.Position + new Vector3(0f, 8f, 0f), Quaternion.Identity);
        world.Host.RunFrame();
        return hand;
    }
}
