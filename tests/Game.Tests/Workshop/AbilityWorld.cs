using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;
using Skyraid.Tests.Game.Base;
using Skyraid.Tests.Game.Core;
using Skyraid.Tests.Game.Rules;
using Skyraid.Tests.Game.Screens;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>
/// The interface, the workshop's widgets and popups in it, over the rules' small game with pack rows, a token rate
/// of 1 gold to 10 tokens and a few ability rows, on a record the facade works on through the game's own action
/// issuer (so a refusal is shown as the game shows it). Undoes its process-wide settings when disposed.
/// </summary>
internal sealed class AbilityWorld : IDisposable
{
    public static readonly TitleDataSet Tables = RulesFixture.Tables with
    {
        currencyConversion = new TitleData.CurrencyConversion { HC = 1f, BP = 10f, TIME = 60f },
        consumables = new TitleData.Consumables
        {
            repairKits = [Pack(1, 10), Pack(5, 45), Pack(12, 100)],
            boostPacks = [Pack(3, 20), Pack(10, 60), Pack(25, 130)],
            statBoosts = [new() { type = BoostType.HeliAttack, amount = 10f }, new() { type = BoostType.HeliHealth, amount = 15f }],
        },
        abilities = new TitleData.Abilities
        {
            active =
            [
                new() { type = HeliAbility.Fireball, family = HeliAbilityFamily.AOE, color = HeliAbilityColor.Red },
                new() { type = HeliAbility.Cloak, family = HeliAbilityFamily.Cloak, color = HeliAbilityColor.Blue },
            ],
            passive = [new() { type = HeliAbility.ArcherResist, family = HeliAbilityFamily.Resist, attack_type = TurretAttackType.Arrow, damage_reduced = 30f }],
        },
    };

    /// <summary>The ability colours of the palette, red and blue, so a tint shows.</summary>
    public static readonly Color[] Palette = [Color.FromBytes(220, 60, 50), Color.FromBytes(60, 110, 230)];

    public AbilityWorld(PlayerDataClient? record = null)
    {
        Record = record ?? RulesFixture.Player();
        RunServices? services = null;
        UI = UIWorld.Start(() =>
        {
            Catalog.SetCatalog(RulesFixture.Kinds);
            TitleData.SetTitleData(Tables);
            PlayfabTime.Timestamp = RulesFixture.Now;
            RulesContext.SetFallback(() => new RulesContext { Player = Record, Now = PlayfabTime.Timestamp, TitleData = TitleData.Current, Catalog = Catalog.Current });

            Templates.Register(AssetManager.pathToResources, static root => root.AddComponent<AssetManager>());

            // The game's own issuer in place of the interface world's, before the interface's managers register.
            services = RunServices.Install(new RunServices { Records = new StandInRecord { Record = Record } });
        });
        Services = services!;
        Services.Register(UI.Sound);
        Managers.Asset.colors.abilities = Palette;
        Facade = new FacadeOnRecord(Record);
    }

    public UIWorld UI { get; }

    public PlayerDataClient Record { get; }

    public RunServices Services { get; }

    public FacadeOnRecord Facade { get; }

    public UIPopupManager Popups => UI.Popups;

    /// <summary>A layer of the interface to lay widgets on, filling the window.</summary>
    public Transform Layer()
    {
        var layer = new GameObject("Layer");
        RectTransform.Of(layer).Stretch();
        layer.AddComponent<Canvas>();
        return layer.Transform;
    }

    public void Dispose()
    {
        Facade.Dispose();
        RulesContext.SetFallback(null);
        UI.Dispose();
    }

    private static TitleData.Consumables.ConsumablePack Pack(int amount, int price) => new() { amount = amount, price = price };
}
