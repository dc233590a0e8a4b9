/*
 * Feeds hand-made building states straight to FTUEBuildingCTA.GetClosestBuilding, which needs no
 * engine or scene. The search drops entries that are destroyed or out of view, then measures the
 * squared distance over x and z only. That distance must be above 10 and at most 1600; the
 * smallest wins, and a tie goes to the later entry. When nothing qualifies, the result is false
 * with a zero position.
 */
using System.Numerics;
using Korvane.Base;
using Korvane.Progression.Guide;

namespace Skyraid.Tests.Game.Progression.Guide;

/// <summary>The raid marker's search for the nearest live building in view, on the ground plane, within its ring.</summary>
public sealed class BuildingSearchTests
{
    /// <summary>
    /// Off zero on every axis, so a distance measured from the origin by mistake would give
    /// different answers.
    /// </summary>
    private static readonly Vector3 Helicopter = new(5f, 30f, -2f);

    /// <summary>
    /// The lower bound is exclusive and the upper inclusive: 10 (about 3.16 units) is refused, 1600
    /// (exactly 40 units) is accepted.
    /// </summary>
    public static TheoryData<string, float, bool> Distances => new()
    {
        // squared ground distance of the one building, whether it is chosen
        { "its own spot", 10f, false },
        { "just off its own spot", 10.01f, true },
        { "on the ring", 1600f, true },
        { "just past the ring", 1600.01f, false },
    };

    [Theory]
    [MemberData(nameof(Distances))]
    public void A_building_is_chosen_only_between_its_own_spot_and_the_ring(string where, float squared, bool chosen)
    {
        // Along x only, so the squared distance is exactly the one named.
        var building = Helicopter with { X = Helicopter.X + MathF.Sqrt(squared), Y = 0f };
        var found = FTUEBuildingCTA.GetClosestBuilding(Helicopter, [Live(building)]);

        Assert.True(found.Found == chosen, where);
        Assert.Equal(chosen ? building : Vector3.Zero, found.Position);
    }

    [Fact]
    public void Height_does_not_count()
    {
        // This building is 30 away on the ground but 530 lower, so a distance in three dimensions
        // would be about 531 and the one at 31 would win.
        var below = Live(Helicopter with { X = Helicopter.X + 30f, Y = -500f });
        var level = Live(Helicopter with { X = Helicopter.X + 31f });

        Assert.Equal(below.position, FTUEBuildingCTA.GetClosestBuilding(Helicopter, [below, level]).Position);

        // 3 units to the side but 100 below is still the helicopter's own spot.
        var under = Live(Helicopter with { Z = Helicopter.Z + 3f, Y = Helicopter.Y - 100f });
        // 3 squared is 9, below the bound of 10.
        Assert.False(FTUEBuildingCTA.GetClosestBuilding(Helicopter, [under]).Found);
    }

    [Fact]
    public void Of_two_as_near_the_later_is_chosen()
    {
        // Both lie at 400 squared, on opposite sides. Swapping the list order swaps the winner, so
        // the order decides and not the side.
        var first = Live(Helicopter with { X = Helicopter.X + 20f });
        var second = Live(Helicopter with { X = Helicopter.X - 20f });

        Assert.Equal(second.position, FTUEBuildingCTA.GetClosestBuilding(Helicopter, [first, second]).Position);
        Assert.Equal(first.position, FTUEBuildingCTA.GetClosestBuilding(Helicopter, [second, first]).Position);
    }

    [Fact]
    public void Fallen_and_unseen_buildings_are_passed_over_for_a_farther_one()
    {
        // At 25 and 36 squared, these two are inside the ring and nearer than the last one's 1225,
        // so only their flags can rule them out.
        var fallen = Live(Helicopter with { X = Helicopter.X + 5f });
        fallen.destroyed = true;
        var unseen = Live(Helicopter with { X = Helicopter.X - 6f });
        unseen.inFrustum = false;
        var far = Live(Helicopter with { Z = Helicopter.Z + 35f });
        BaseObjectState[] entries = [fallen, unseen, far];

        Assert.Equal((true, far.position), FTUEBuildingCTA.GetClosestBuilding(Helicopter, entries));
        Assert.Equal((false, Vector3.Zero), FTUEBuildingCTA.GetClosestBuilding(Helicopter, [fallen, unseen]));
        Assert.Equal((false, Vector3.Zero), FTUEBuildingCTA.GetClosestBuilding(Helicopter, []));
    }

    private static BaseObjectState Live(Vector3 position) => new() { position = position, inFrustum = true };
}
