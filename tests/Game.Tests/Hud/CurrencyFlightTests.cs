/*
 * Follows currency effects from start to end over a fixture base: pooled pickups that fly to a
 * counter in the top bar, and the interface layer's bursts and rising icons. Each test calls Open,
 * which resets the engine and starts the base, then lets time pass by frames or by Wait. The
 * pickup tests compare world positions with screen points through the camera. The layer tests set
 * or hide its conditions and look at its animations list and its items.
 */
using System.Numerics;
using Korvane.Base;
using Korvane.Base.Hud;
using Korvane.Core;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.UI;
using Skyraid.Tests.Game.Base;
using Skyraid.Tests.Game.Core;

namespace Skyraid.Tests.Game.Hud;

/// <summary>The mines' pickups flying into the top bar, and the coin-burst layer, over a fixture base with its interface.</summary>
[Collection("Engine")]
public sealed class CurrencyFlightTests : IDisposable
{
    private readonly PlayerDataClient record = BaseRecords.Player();
    private BaseSceneFixture? world;

    public void Dispose() => world?.Dispose();

    [Theory]
    [InlineData(RewardType.SC, CurrencyPickups.CashPickup)]
    [InlineData(RewardType.FL, CurrencyPickups.FuelPickup)]
    public void A_pickup_lands_on_its_counter_in_one_second_while_the_camera_pans_and_goes_back_to_its_pool(string currency, string template)
    {
        var fixture = Open();
        var bar = CurrencyPickups.TopBar(fixture.Services)!;
        var counter = currency == RewardType.SC ? bar.CashTransform : bar.FuelTransform;
        var start = fixture.Base.vault!.Transform.Position;
        var pickup = CurrencyPickups.FlyToTopBar(fixture.Services, currency, start, Quaternion.Identity)!;
        Assert.Equal(template, pickup.GameObject.Name);
        var camera = CameraManager.Current!;
        var cameraAtStart = camera.Transform.Position;

        // The limit of 120 frames, twice the expected flight, turns a pickup that never lands into
        // a failed assert instead of an endless loop.
        var frames = 0;
        var last = (Position: pickup.Transform.Position, Scale: 1f);
        while (pickup.GameObject.ActiveSelf && frames < 120)
        {
            // Panning in each frame moves the counter's place in the world, so an end point worked
            // out only once at the start would miss it.
            fixture.BaseCamera.moveTransform.Position += new Vector3(0.05f, 0f, 0.05f);
            fixture.Host.RunFrame();
            frames++;
            // Read only while active, since a pickup that has landed is back in its pool and its
            // transform no longer tells where it was drawn.
            if (pickup.GameObject.ActiveSelf)
            {
                last = (pickup.Transform.Position, pickup.Transform.LocalScale.X);
            }
        }

        Assert.InRange(frames, 59, 61);
        Assert.NotEqual(cameraAtStart, camera.Transform.Position);
        Assert.False(pickup.Flying);
        // The pickup shrinks on its way and is almost gone at the last frame before it lands.
        Assert.InRange(last.Scale, 0f, 0.05f);

        // Its last drawn frame is on the counter, seen through the camera as it was then.
        var seen = camera.WorldToScreenPoint(last.Position);
        var target = CurrencyAnimation.ScreenPointOf(counter);
        // The position was taken a frame before the landing, so a distance of up to 25 pixels is
        // accepted; the next check makes sure that the target itself lies inside the counter.
        Assert.InRange(Vector2.Distance(new Vector2(seen.X, seen.Y), target), 0f, 25f);
        Assert.True(RectTransform.Of(counter.GameObject).GetScreenBounds().Contains(target));

        // The next one comes from the pool, at full size.
        var again = CurrencyPickups.FlyToTopBar(fixture.Services, currency, start, Quaternion.Identity)!;
        Assert.Same(pickup, again);
        // The flight left the scale near zero, so taking a pickup from the pool has to set it back
        // to one.
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
    }

    [Fact]
    public void The_pickup_path_ends_on_the_camera_ray_through_the_counter_twenty_units_out()
    {
        var fixture = Open();
        var camera = CameraManager.Current!;
        var end = CurrencyAnimation.EndPoint(camera, new Vector2(1000f, 650f));
        var seen = camera.WorldToScreenPoint(end);
        Assert.Equal(1000f, seen.X, 1f);
        Assert.Equal(650f, seen.Y, 1f);
        // Projecting the end point back gives the same pixel at any depth on that ray, so the
        // distance from the camera is checked separately.
        Assert.Equal(CurrencyAnimation.TargetDepth, Vector3.Distance(camera.Transform.Position, end), 1f);
        Assert.NotNull(fixture);
    }

    [Fact]
    public void An_add_burst_asked_for_during_a_raid_starts_within_a_fifth_of_a_second_after_it_and_a_subtract_icon_is_dropped()
    {
        var fixture = Open();
        var layer = UICurrencyAnimation.Instance!;
        var raid = true;
        // The layer asks this delegate, so changing the local variable ends the raid without a
        // battle.
        layer.Attacking = () => raid;
        var arrived = 0;

        // Both are requested during the raid: the add request waits for its end, while the
        // subtract request is lost, which is why just one animation is found later.
        layer.Show(eProductType.Cash, UICurrencyAnimation.AnimationType.add, fixture.Base.vault!.Transform.Position, () => arrived++, 0f);
        layer.Show(eProductType.Fuel, UICurrencyAnimation.AnimationType.substract, fixture.Base.vault.Transform.Position, null, 25f);
        fixture.Wait(2f);
        Assert.Empty(layer.animations);

        raid = false;
        // The waiting request looks at the raid state once per poll interval; the extra 0.05 s
        // covers the frame in which it does.
        fixture.Wait(UICurrencyAnimation.RaidPollSeconds + 0.05f);
        var burst = Assert.IsType<UICurrencyAnimation.AddAnimation>(Assert.Single(layer.animations));
        Assert.True(burst.Running);
        Assert.All(burst.items, static i => Assert.True(i.GameObject.ActiveSelf));

        // A burst first shows its icons and then flies them, so its length is the sum of both
        // times. The callback must have run once, not once per icon.
        fixture.Wait(layer.showTime + layer.lerpTime + 0.1f);
        Assert.Equal(1, arrived);
        Assert.False(burst.Running);
        Assert.All(burst.items, static i => Assert.False(i.GameObject.ActiveSelf));
        var last = burst.items[0].Transform.Position;
        Assert.Equal(new Vector2(burst.Target.X, burst.Target.Y), new Vector2(last.X, last.Y));
    }

    [Fact]
    public void A_burst_stopped_by_hiding_its_layer_during_its_flight_hides_its_icons_and_never_calls_back()
    {
        var fixture = Open();
        var layer = UICurrencyAnimation.Instance!;
        var arrived = false;
        layer.Show(eProductType.Fuel, UICurrencyAnimation.AnimationType.add, fixture.Base.vault!.Transform.Position, () => arrived = true, 0f);
        // Past the showing phase and half a second into the flight, so that hiding the layer
        // interrupts moving icons.
        fixture.Wait(layer.showTime + 0.5f);
        var burst = (UICurrencyAnimation.AddAnimation)layer.animations[0];
        Assert.True(burst.Running);

        fixture.Screens!.ShowScreen(ScreenType.Store);
        // Longer than the rest of the flight, so a burst that went on while hidden would have
        // called back by now. The layer is then shown again to prove that the flight does not
        // resume.
        fixture.Wait(layer.lerpTime + 0.5f);
        fixture.Screens.ShowScreen(ScreenType.Base);
        fixture.Wait(0.5f);
        Assert.False(arrived);
        Assert.False(burst.Running);
        Assert.All(burst.items, static i => Assert.False(i.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_subtract_icon_shows_its_amount_and_rises_off_the_screen_and_only_cash_and_fuel_have_bursts()
    {
        var fixture = Open();
        var layer = UICurrencyAnimation.Instance!;
        layer.Show(eProductType.BluePrints, UICurrencyAnimation.AnimationType.substract, Vector3.Zero, null, 1f);
        // Blueprints have no animation, so the request is ignored without an error.
        Assert.Empty(layer.animations);

        layer.Show(eProductType.Cash, UICurrencyAnimation.AnimationType.substract, fixture.Base.vault!.Transform.Position, null, 12.345);
        var icon = Assert.IsType<UICurrencyAnimation.SubstractAnimation>(Assert.Single(layer.animations));
        // The amount is rounded to two decimals, so 12.345 reads "12.35".
        Assert.Equal("12.35", icon.text.Text);

        // A purse past 32 bits is shown to the unit; a new request restarts the same icon.
        layer.Show(eProductType.Cash, UICurrencyAnimation.AnimationType.substract, fixture.Base.vault.Transform.Position, null, 3_000_000_001);
        // The list still holds one animation: the second request reuses the icon while it is
        // rising and replaces its text.
        Assert.Same(icon, Assert.Single(layer.animations));
        Assert.Equal("3000000001", icon.text.Text);
        Assert.True(icon.item.GameObject.ActiveSelf);
        fixture.Wait(layer.lerpTime + 0.1f);
        // The icon ends above y = 720 and is switched off there, so it has left the view before it
        // disappears.
        Assert.True(icon.item.Transform.Position.Y > 720f);
        Assert.False(icon.item.GameObject.ActiveSelf);
    }

    private BaseSceneFixture Open()
    {
        // The reset comes first because the base and its interface are built on the shared engine
        // state; the fixture is kept in the field for Dispose.
        Engine.Reset();
        world = BaseSceneFixture.StartWithInterface(record, new UnexpectedActions());
        return world;
    }
}
