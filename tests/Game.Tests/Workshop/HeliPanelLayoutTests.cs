using System.Numerics;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Workshop.Abilities;
using Korvane.Workshop.Panels;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>
/// The panels' own texts fit their places and stay inside the panel, in the wide, short areas the hangar gives
/// them and in taller ones, with the longest amounts a record can hold. The ability widgets inside are laid out
/// by their own templates and left out.
/// </summary>
[Collection("Engine")]
public sealed class HeliPanelLayoutTests : IDisposable
{
    private readonly PlayerDataClient record = HeliPanelWorld.Player(fuel: 3_000_000_000);
    private readonly PlayerDataBase.HelicopterData helicopter = new() { id = "heli1", instanceId = "h1", xp = 900 };
    private readonly HeliPanelWorld world;

    public HeliPanelLayoutTests()
    {
        helicopter.recoveryTime = HeliPanelWorld.Now + (3 * 3_600_000);
        helicopter.equippedItems.ability = HeliAbility.ArcherResist;
        record.helicopters.Add(helicopter);
        record.consumables.statBoost = [12_345, 0];
        world = new HeliPanelWorld(record);
    }

    /// <summary>The hangar's areas for the sheets and a taller, narrower one.</summary>
    public static TheoryData<float, float> SheetAreas => new() { { 780f, 288f }, { 780f, 588f }, { 600f, 560f } };

    /// <summary>The hangar's strip for the equipment and the narrower areas a sheet would have.</summary>
    public static TheoryData<float, float> EquipmentAreas => new() { { 1216f, 176f }, { 780f, 288f }, { 600f, 560f } };

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(SheetAreas))]
    public void The_level_up_sheet_fits(float width, float height)
    {
        var panel = HelicopterPanelTemplates.UpgradePanel(Area(width, height), "Upgrade");
        panel.Setup(helicopter, false);

        AssertFits(panel);
    }

    [Theory]
    [MemberData(nameof(EquipmentAreas))]
    public void The_equipment_fits(float width, float height)
    {
        var panel = HelicopterPanelTemplates.BoostPanel(Area(width, height), "Equipment");
        world.Frames(1);
        panel.Setup(helicopter);

        AssertFits(panel);
    }

    [Theory]
    [InlineData(900f, 560f)]
    [InlineData(1216f, 600f)]
    public void The_inspector_fits(float width, float height)
    {
        var inspector = HelicopterPanelTemplates.Inspector(Area(width, height), "Inspector");
        inspector.Initialize(helicopter);

        AssertFits(inspector);
    }

    private Transform Area(float width, float height)
    {
        world.Holder.SizeDelta = new Vector2(width, height);
        return world.Holder.Transform;
    }

    private void AssertFits(Component panel)
    {
        world.Frames(3);
        var area = RectTransform.Of(panel.GameObject).GetScreenBounds();
        var texts = panel.GetComponentsInChildren<Label>()
            .Where(static l => l.GameObject.ActiveInHierarchy && l.Text.Length > 0)
            .Where(static l => l.GetComponentInParent<UIAbilityItem>() is null && l.GetComponentInParent<UIHeliSpell>() is null)
            .ToList();
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            var place = RectTransform.Of(text.GameObject).GetScreenBounds();
            Assert.True(text.Wrap || text.PreferredWidth <= place.Width + 0.5f, $"'{text.Text}' is wider than its place {place}");
            Assert.True(!text.Wrap || text.PreferredHeight <= place.Height + 0.5f, $"'{text.Text}' is taller than its place {place}");
            Assert.True(
                place.X >= area.X - 0.5f && place.Y >= area.Y - 0.5f && place.XMax <= area.XMax + 0.5f && place.YMax <= area.YMax + 0.5f,
                $"'{text.Text}' {place} leaves the panel {area}");
        }
    }
}
