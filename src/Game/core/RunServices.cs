using Korvane.Backend;
using Korvane.Core.Audio;
using Korvane.Core.Pools;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;

namespace Korvane.Core;

/// <summary>
/// What the screens and scene objects of one run reach the game through: a read-only view of the player's
/// record, the action issuer, the change events, the scene managers and the links to parts of the game that
/// start after the interface. The start-up builds it before anything else and keeps it across loads; each
/// component finds it once (<see cref="RunServicesLink"/>), and the scene managers register with it when they
/// are created, so nothing searches the scenes on every use. A test builds it first, with its doubles.
/// </summary>
public sealed class RunServices : Component
{
    // By type, in the order they registered; the first live one answers, as a scene search in creation order would.
    private readonly Dictionary<Type, List<Component>> managers = [];

    /// <summary>Where the record comes from; the facade's client copy unless a fixture hands in its own.</summary>
    public IPlayerRecordSource Records { get; init; } = FacadeRecordSource.Instance;

    /// <summary>Runs the player's actions and shows a refusal; a test hands in its own, so no screen reaches the facade.</summary>
    public IActionIssuer Actions { get; init; } = ActionIssuer.Instance;

    /// <summary>The bus the record's change events come on; the facade's unless a test hands in its own.</summary>
    public ChangeEventBus Changes { get; init; } = PlayerDataChange.Bus;

    /// <summary>The client copy, to read; none before the first load. Changes go through <see cref="Actions"/>.</summary>
    public PlayerDataBase? Record => Records.Record;

    /// <summary>The record the own base shows: the base scene opens only once one is loaded, so none is a fault.</summary>
    public PlayerDataBase OwnRecord => Record ?? throw new InvalidOperationException("no player record is loaded");

    public string PlayerId => Records.PlayerId;

    public CameraManager? Cameras => Get<CameraManager>();

    public PrefabManager? Pools => Get<PrefabManager>();

    public SoundFxManager? Sound => Get<SoundFxManager>();

    public UIScreenManager? Screens => Get<UIScreenManager>();

    public UIPopupManager? Popups => Get<UIPopupManager>();

    /// <summary>The player's base as the shared screens see it, while the base scene is loaded.</summary>
    public IBaseView? BaseView => Get<IBaseView>();

    /// <summary>A reward animation is playing; the back key waits for it. Set by the reward animation once it exists.</summary>
    public Func<bool> RewardAnimationShowing { get; set; } = static () => false;

    /// <summary>The tutorial's input blocker or its own popup is shown; read only while the tutorial runs.</summary>
    public Func<bool> TutorialBlocking { get; set; } = static () => false;

    /// <summary>The platform store's purchase sheet is up, above the game; the back key is the sheet's meanwhile.</summary>
    public Func<bool> PurchaseSheetShowing { get; set; } = static () => false;

    /// <summary>Turns the base camera to the tutorial's pointer; set by the tutorial once it exists.</summary>
    public Action FocusTutorialTarget { get; set; } = static () => { };

    /// <summary>Ends the running raid at once, rewards and outcome screen included (the player chose to quit it).</summary>
    public Action EndBattle { get; set; } = static () => { };

    /// <summary>Turns the local notifications on (the player said yes to them); set by the notifications' manager.</summary>
    public Action EnableNotifications { get; set; } = static () => { };

    /// <summary>
    /// The run's services: the ones already in the run, else new ones on the game's defaults (the start-up makes
    /// them so, and a reloaded splash scene finds the running ones).
    /// </summary>
    public static RunServices Find() => GameObject.FindFirstObjectByType<RunServices>() ?? Create(new RunServices());

    /// <summary>Makes <paramref name="services"/> the run's, kept across loads, in place of any it had (a fixture, a test).</summary>
    public static RunServices Install(RunServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        foreach (var previous in GameObject.FindObjectsByType<RunServices>())
        {
            GameObject.DestroyImmediate(previous.GameObject);
        }

        return Create(services);
    }

    /// <summary>
    /// Adds a scene manager, from its creation until it is destroyed; of several of one type the first registered
    /// answers while it lives (a scene loaded while the previous one still goes has both for a moment).
    /// </summary>
    public void Register<T>(T manager) where T : Component
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (!managers.TryGetValue(typeof(T), out var registered))
        {
            registered = [];
            managers.Add(typeof(T), registered);
        }

        registered.Add(manager);
        manager.DisposeOnDestroy(new ManagerRegistration(registered, manager));
    }

    /// <summary>
    /// Calls <paramref name="callback"/> on the change events of <paramref name="events"/> until
    /// <paramref name="owner"/> is destroyed, when the engine takes it off; disposing the answer takes it off sooner.
    /// </summary>
    public IDisposable Subscribe(Component owner, PlayerDataEvent events, Action callback, bool invokeImmediate)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var subscription = new ChangeSubscription(Changes, events, callback);
        Changes.Subscribe(events, callback, invokeImmediate);
        owner.DisposeOnDestroy(subscription);
        return subscription;
    }

    /// <inheritdoc cref="IPlayerRecordSource.RepairBuildings"/>
    public bool RepairBuildings(out Dictionary<string, long> repairTimes, out bool mainBaseDestroyed) =>
        Records.RepairBuildings(out repairTimes, out mainBaseDestroyed);

    private static RunServices Create(RunServices services)
    {
        var root = new GameObject(nameof(RunServices));
        GameObject.DontDestroyOnLoad(root);
        return (RunServices)root.AddComponent(services);
    }

    /// <summary>
    /// The first live manager registered as <typeparamref name="T"/>, or else the first that is one (a manager
    /// seen through an interface its layer offers below it).
    /// </summary>
    public T? Get<T>() where T : class
    {
        if (managers.TryGetValue(typeof(T), out var registered) && First(registered) is T exact)
        {
            return exact;
        }

        foreach (var list in managers.Values)
        {
            if (First(list) is T seen)
            {
                return seen;
            }
        }

        return null;
    }

    private static Component? First(List<Component> registered)
    {
        foreach (var manager in registered)
        {
            if (manager.Alive())
            {
                return manager;
            }
        }

        return null;
    }
}
