using System.Collections;
using System.Globalization;
using System.Numerics;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.Tweens;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Research;

/// <summary>
/// The reveal of a research: the candidate cards turn face up, then each drawn blueprint pulses on its card while
/// its stack climbs, and the popup ends on the way forward: assemble a completed kind, or research again.
/// </summary>
public sealed class UIResearchBlueprintPopup : Component
{
    /// <summary>Real seconds a card takes to turn face up.</summary>
    public const float FlipSeconds = 0.1f;

    /// <summary>Real seconds between the cards lying open and the first blueprint.</summary>
    public const float BeforeResultsSeconds = 0.5f;

    /// <summary>Real seconds a drawn card takes to shrink back from its pulse.</summary>
    public const float PulseSeconds = 0.5f;

    /// <summary>Real seconds before the research-again button shows.</summary>
    public const float AgainSeconds = 0.3f;

    public const float PulseScale = 1.5f;

    public const string NewBlueprintText = "New Blueprint found!";
    public const string AlreadyHadText = "You already have this blueprint";
    public const string MadeNewText = "{0} and {1} made a new blueprint!";

    public Template? prefab;
    public GameObject? researchButton;
    public GameObject? assembleButton;
    public Label? bpCost;
    public Label? bpCount;
    public Label? resultText;
    public Transform? blueprintGrid;
    public List<UIHelicopterBlueprint> elements = [];
    public string[] parents = [];
    public bool wasEnabled = true;
    public bool isFake;

    /// <summary>The blueprints as they stood before the research: the reveal counts the draws onto it.</summary>
    public PlayerDataBase.BlueprintsData cached = new();

    private IDisposable? subscription;
    private RunServicesLink services;

    private RunServices Services => services.Get();

    public override void OnActivate()
    {
        UpdateCurrency();
        subscription = Services.Subscribe(this, PlayerDataEvent.BP, UpdateCurrency, invokeImmediate: false);
    }

    public override void OnDeactivate()
    {
        subscription?.Dispose();
        subscription = null;
    }

    /// <summary>Researches parents <paramref name="ids"/> and reveals the draws; a refusal is shown and closes the popup.</summary>
    public void Research(string[] ids, bool forceProgress)
    {
        ArgumentNullException.ThrowIfNull(ids);
        isFake = false;
        Setup(ids);
        (string id, bool alreadyOwned)[] results = [];
        if (!Services.Actions.Issue(() =>
        {
            PlayerProfileV2.BreedHelicopter(ids, forceProgress, out var drawn);
            results = drawn;
        }))
        {
            GameObject.SetActive(false);
            return;
        }

        StartRoutine(ShowResult(results));
    }

    /// <summary>The tutorial's scripted research of kind <paramref name="id"/>: its first blueprint, always new.</summary>
    public void FakeResearch(string id)
    {
        isFake = true;
        Setup([id]);
        if (!Services.Actions.Issue(PlayerProfileV2.FtueBreed))
        {
            GameObject.SetActive(false);
            return;
        }

        StartRoutine(ShowResult([(id, false)]));
    }

    /// <summary>
    /// Opens the popup over the candidates of <paramref name="ids"/>, each card edge-on until the reveal turns it; a
    /// popup already open keeps the cards of its last research.
    /// </summary>
    public void Setup(string[] ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        var record = Services.OwnRecord;
        cached = record.blueprintsData.Copy();
        parents = ids;
        wasEnabled = GameObject.ActiveSelf;
        GameObject.SetActive(true);
        assembleButton?.SetActive(false);
        researchButton?.SetActive(false);
        resultText?.Text = string.Empty;
        var table = TitleData.Current.breedingData;
        UIHelicopterResearch.ShowPrice(bpCost, table.bp_cost.ToString(CultureInfo.InvariantCulture), record.BP < table.bp_cost);
        if (wasEnabled)
        {
            return;
        }

        blueprintGrid?.DespawnAll();
        elements.Clear();
        if (blueprintGrid is null || prefab is null)
        {
            return;
        }

        var candidates = isFake ? [ids[0]] : table.GetWeightedChilds(ids, out _).Select(static o => o.id);
        foreach (var id in candidates)
        {
            var card = SimplePool.Spawn<UIHelicopterBlueprint>(prefab, blueprintGrid)!;
            elements.Add(card);
            card.Setup(id, Color.Grey, cached.GetHelicopterBlueprintCount(id));
            card.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        }
    }

    public void UpdateCurrency() => bpCount?.Text = Utils.FormatNumber(Services.OwnRecord.BP, true);

    public void OnClickAssemble() => Services.Screens?.ShowScreen(ScreenType.AssemblyPlant);

    /// <summary>Closes the popup, except in the tutorial's research, which goes on to the assembly plant only.</summary>
    public void OnClickClose()
    {
        if (!isFake)
        {
            GameObject.SetActive(false);
        }
    }

    private IEnumerator ShowResult((string id, bool alreadyOwned)[] results)
    {
        if (!wasEnabled)
        {
            foreach (var card in elements)
            {
                yield return card.Transform.RotateLocalTo(Vector3.Zero, FlipSeconds).SetUnscaledTime().WaitForCompletion();
            }
        }

        yield return new WaitForRealSeconds(BeforeResultsSeconds);
        foreach (var (id, _) in results)
        {
            foreach (var element in elements)
            {
                element.SetColor(Color.Grey);
            }

            var stack = cached.helicopter.Find(b => b.id == id);
            if (stack is null)
            {
                stack = new PlayerDataBase.BlueprintsData.Blueprint { id = id };
                cached.helicopter.Add(stack);
            }

            stack.count++;
            if (elements.Find(e => e.Id == id) is { } drawn)
            {
                drawn.Setup(id, Color.White, stack.count);
                drawn.Transform.LocalScale = new Vector3(PulseScale);
                yield return drawn.Transform.ScaleTo(1f, PulseSeconds).SetUnscaledTime().WaitForCompletion();
            }
        }

        var record = Services.OwnRecord;
        if (isFake)
        {
            resultText?.Text = NewBlueprintText;
            assembleButton?.SetActive(true);
            yield break;
        }

        if (Array.TrueForAll(results, static r => r.alreadyOwned))
        {
            resultText?.Text = AlreadyHadText;
        }
        else
        {
            resultText?.Text = string.Format(CultureInfo.InvariantCulture, MadeNewText, KindName(parents[0]), KindName(parents[^1]));
            if (Array.Exists(results, r => !r.alreadyOwned && record.HasHelicopterBlueprint(r.id, -1)))
            {
                assembleButton?.SetActive(true);
                yield break;
            }
        }

        yield return new WaitForRealSeconds(AgainSeconds);
        researchButton?.SetActive(true);
    }

    private static string KindName(string id) => Catalog.GetHelicopterData(id).name;
}
