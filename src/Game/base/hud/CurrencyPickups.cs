using System.Numerics;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Korvane.Base.Hud;

/// <summary>
/// The pickups a collected mine sends to the top bar: a bundle of banknotes for cash, a barrel for fuel, each a
/// pooled template, and the one call that flies one from a mine to its counter.
/// </summary>
public static class CurrencyPickups
{
    public const string CashPickup = "cash_pickup";
    public const string FuelPickup = "fuel_pickup";

    private static readonly Lazy<Mesh> Cash = new(MakeCash);
    private static readonly Lazy<Mesh> Fuel = new(MakeFuel);

    public static void Register()
    {
        Templates.Register(CashPickup, static root => Pickup(root, Cash.Value));
        Templates.Register(FuelPickup, static root => Pickup(root, Fuel.Value));
    }

    /// <summary>The pickup's template of a mine's currency (a reward code): cash for cash, fuel for anything else.</summary>
    public static string TemplateOf(string currency) => currency == RewardType.SC ? CashPickup : FuelPickup;

    /// <summary>The top bar on the base screen, while the base screen is made.</summary>
    public static UITopBar? TopBar(RunServices run) =>
        run.Screens?.GetScreen<UIScreen>(ScreenType.Base)?.GetComponentInChildren<UITopBar>(includeInactive: true);

    /// <summary>
    /// Flies the pickup of <paramref name="currency"/> from <paramref name="position"/> into its counter of the top
    /// bar; nothing without a top bar to fly to.
    /// </summary>
    public static CurrencyAnimation? FlyToTopBar(RunServices run, string currency, Vector3 position, Quaternion rotation)
    {
        if (TopBar(run) is not { } bar)
        {
            return null;
        }

        var pickup = SimplePool.Spawn(Templates.Get(TemplateOf(currency)), position, rotation).GetComponent<CurrencyAnimation>()!;
        pickup.Animate(bar.TargetOf(currency));
        return pickup;
    }

    private static void Pickup(GameObject root, Mesh mesh)
    {
        new GameObject("Model", root.Transform).AddComponent<MeshRenderer>().Mesh = mesh;
        root.AddComponent<CurrencyAnimation>();
    }

    private static Mesh MakeCash()
    {
        var parts = new ModelParts { Color = UITheme.CashColor };
        parts.Box(new Vector3(0f, 0.2f, 0f), new Vector3(1.4f, 0.4f, 0.7f));
        parts.Color = UITheme.CashDark;
        parts.Box(new Vector3(0f, 0.2f, 0f), new Vector3(0.3f, 0.42f, 0.72f));
        parts.Color = UITheme.CashLight;
        parts.Box(new Vector3(0.1f, 0.5f, 0.05f), new Vector3(1.3f, 0.2f, 0.65f), 12f);
        return parts.ToMesh("Cash pickup");
    }

    private static Mesh MakeFuel()
    {
        var parts = new ModelParts { Color = UITheme.FuelColor };
        parts.Cylinder(new Vector3(0f, 0.6f, 0f), 0.45f, 1.2f, 12);
        parts.Color = UITheme.FuelDark;
        parts.Cylinder(new Vector3(0f, 0.35f, 0f), 0.47f, 0.1f, 12);
        parts.Cylinder(new Vector3(0f, 0.85f, 0f), 0.47f, 0.1f, 12);
        parts.Cylinder(new Vector3(0.2f, 1.25f, 0f), 0.08f, 0.1f, 6);
        return parts.ToMesh("Fuel pickup");
    }
}
