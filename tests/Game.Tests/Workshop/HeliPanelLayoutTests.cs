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

    /// <summary>
    /// The raid inspector's areas: in the 1280x720 window, the 800x600 one and the 800x800 one (the narrowest), and
    /// two wider ones.
    /// </summary>
    public static TheoryData<float, float> InspectorAreas => new() { { 768f, 440f }, { 596f, 551f }, { 448f, 680f }, { 900f, 560f }, { 1216f, 600f } };

    /// <summary>The model's least picture: smaller, the kinds cannot be told apart at a glance.</summary>
    private static readonly Vector2 ModelSize = new(200f, 120f);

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
    [MemberData(nameof(InspectorAreas))]
    public void The_inspector_fits(float width, float height)
    {
        var inspector = HelicopterPanelTemplates.Inspector(Area(width, height), "Inspector");
        inspector.Initialize(helicopter);

        AssertFits(inspector);
    }

    [Theory]
    [MemberData(nameof(InspectorAreas))]
    public void The_inspector_shows_a_model_worth_looking_at_and_nothing_overlaps(float width, float height)
    {
        var inspector = HelicopterPanelTemplates.Inspector(Area(width, height), "Inspector");
        inspector.Initialize(helicopter);
        world.Frames(3);

        AssertApart(inspector);
    }

    [Fact]
    public void The_inspector_lays_itself_out_again_when_its_window_narrows_and_widens()
    {
        var inspector = HelicopterPanelTemplates.Inspector(Area(1216f, 600f), "Inspector");
        inspector.Initialize(helicopter);
        world.Frames(3);
        var wide = Bounds(inspector.infoPanel!.heliRender!);

        Area(596f, 551f);
        world.Frames(3);
        AssertApart(inspector);

        Area(1216f, 600f);
        world.Frames(3);
        Assert.Equal(wide, Bounds(inspector.infoPanel.heliRender!));
    }

    private Transform Area(float width, float height)
    {
        world.Holder.SizeDelta = new Vector2(width, height);
        return world.Holder.Transform;
    }

    /// <summary>
    /// The model's picture is of a useful size, inside the panel, and under no text but its own repair badge's; no two
    /// texts' letters touch, and no ability icon touches a text outside it.
    /// </summary>
    private static void AssertApart(UIHelicopterInspector inspector)
    {
        var area = Bounds(inspector);
        var model = Bounds(inspector.infoPanel!.heliRender!);
        Assert.True(model.Width >= ModelSize.X && model.Height >= ModelSize.Y, $"the model's picture {model} is too small to show it");
        Assert.True(Inside(model, area), $"the model's picture {model} leaves the panel {area}");

        var texts = inspector.GetComponentsInChildren<Label>()
            .Where(static l => l.GameObject.ActiveInHierarchy && l.Text.Length > 0)
            .Where(static l => l.GetComponentInParent<UIAbilityItem>() is null && l.GetComponentInParent<UIHeliSpell>() is null)
            .Select(l => (l.Text, Ink: Ink(l), OnModel: l == inspector.repairTimer))
            .ToList();
        var icons = inspector.infoPanel.GetComponentsInChildren<UIAbilityItem>().Select(Bounds).ToList();
        Assert.NotEmpty(icons);
        for (var i = 0; i < texts.Count; i++)
        {
            Assert.True(texts[i].OnModel || !Overlap(texts[i].Ink, model), $"'{texts[i].Text}' {texts[i].Ink} lies over the model {model}");
            Assert.All(icons, icon => Assert.False(Overlap(texts[i].Ink, icon), $"'{texts[i].Text}' {texts[i].Ink} touches an ability icon {icon}"));
            for (var j = i + 1; j < texts.Count; j++)
            {
                Assert.False(Overlap(texts[i].Ink, texts[j].Ink), $"'{texts[i].Text}' {texts[i].Ink} touches '{texts[j].Text}' {texts[j].Ink}");
            }
        }

        Assert.All(icons, icon => Assert.False(Overlap(icon, model), $"an ability icon {icon} lies over the model {model}"));
    }

    /// <summary>Where a text's letters stand: its measured size placed in its box as its alignment puts it.</summary>
    private static Rect Ink(Label text)
    {
        var box = Bounds(text);
        var (width, height) = (text.PreferredWidth, text.PreferredHeight);
        var x = box.X + ((box.Width - width) * text.Alignment.Horizontal());
        // The screen's y grows upwards.
        var y = box.YMax - height - ((box.Height - height) * text.Alignment.FromTop());
        return new Rect(x, y, width, height);
    }

    private static Rect Bounds(Component widget) => RectTransform.Of(widget.GameObject).GetScreenBounds();

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    private static bool Overlap(Rect a, Rect b) =>
        Math.Min(a.XMax, b.XMax) - Math.Max(a.X, b.X) > 0.5f && Math.Min(a.YMax, b.YMax) - Math.Max(a.Y, b.Y) > 0.5f;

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
            Assert.True(Inside(place, area), $"'{text.Text}' {place} leaves the panel {area}");
        }
    }
}
