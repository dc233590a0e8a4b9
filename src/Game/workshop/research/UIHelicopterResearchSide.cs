using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI.Widgets;
using Korvane.GameData;
using Korvane.Workshop.Hangar;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Research;

/// <summary>
/// One parent of a research: a vertical list of the breedable helicopters that comes to rest with a card at its
/// marker, and that card is the choice, named above the list.
/// </summary>
public sealed class UIHelicopterResearchSide : Component
{
    /// <summary>The list settles only once it is slower than this, in units per second.</summary>
    public const float SettleSpeed = 400f;

    /// <summary>The share of the way to its place that the list covers per second of its glide.</summary>
    public const float SnapRate = 50f;

    /// <summary>A card this close to the marker, in units, becomes the choice.</summary>
    public const float ChooseDistance = 2f;

    private static readonly Action<UIHelicopterResearchSide> Nothing = static _ => { };

    public Label? heliNameText;
    public Label? heliLevel;
    public Image? heliImage;
    public Transform? grid;
    public Template? prefab;
    public RectTransform? selectedTarget;
    public ScrollRect? scroller;
    public UIDragDetect? dragDetect;
    public List<UIHelicopterResearchButton> buttons = [];

    /// <summary>Raised when the player's choice changes.</summary>
    public Action<UIHelicopterResearchSide> onSelectionChanged = Nothing;

    private RunServicesLink services;
    private bool placed;

    public UIHelicopterResearchButton? CurrentlySelected { get; private set; }

    private RunServices Services => services.Get();

    /// <summary>A card per breedable helicopter of the record, in catalogue order; the first is chosen and reported.</summary>
    public void Setup()
    {
        grid?.DespawnAll();
        buttons.Clear();
        CurrentlySelected = null;
        if (grid is null || prefab is null)
        {
            return;
        }

        foreach (var helicopter in Services.OwnRecord.AllBreedableHelicopters)
        {
            var card = SimplePool.Spawn<UIHelicopterResearchButton>(prefab, grid)!;
            card.Setup(helicopter, OnHelicopterSelected);
            buttons.Add(card);
        }

        // Built as the tab opens, before the list's layout comes alive: the first frame puts the choice at the marker again.
        placed = false;
        if (buttons.Count > 0)
        {
            OnHelicopterSelected(buttons[0], false);
        }
    }

    /// <summary>Makes <paramref name="button"/> the choice and brings it to the marker; reported unless <paramref name="forced"/>.</summary>
    public void OnHelicopterSelected(UIHelicopterResearchButton button, bool forced)
    {
        ArgumentNullException.ThrowIfNull(button);
        foreach (var card in buttons)
        {
            card.SetSelected(card == button);
        }

        CurrentlySelected = button;
        if (button.HelicopterData is { } helicopter)
        {
            heliNameText?.Text = Catalog.GetHelicopterData(helicopter.id).name;
            heliLevel?.Text = "Level " + (helicopter.level + 1);
            if (heliImage is not null)
            {
                HelicopterLooks.ShowIcon(helicopter.id, heliImage);
            }
        }

        SnapButton(buttons.IndexOf(button), true);
        if (!forced)
        {
            onSelectionChanged(this);
        }
    }

    /// <summary>Moves the choice to the next card, or to the one before the last; a list of one card has nowhere to go.</summary>
    public void SelectNextOne()
    {
        if (CurrentlySelected is null || buttons.Count < 2)
        {
            return;
        }

        var index = buttons.IndexOf(CurrentlySelected);
        var next = index == buttons.Count - 1 ? index - 1 : index + 1;
        OnHelicopterSelected(buttons[next], false);
    }

    /// <summary>Chooses the first card of kind <paramref name="id"/> without reporting it.</summary>
    public void ForceSelection(string id)
    {
        LayOutCards();
        var card = buttons.Find(b => b.HelicopterData?.id == id);
        if (card is not null)
        {
            OnHelicopterSelected(card, true);
        }
    }

    /// <summary>
    /// Puts card <paramref name="index"/> at the marker: at once when <paramref name="forced"/>, else one frame's
    /// glide, and a card already at the marker becomes the choice.
    /// </summary>
    public void SnapButton(int index, bool forced)
    {
        if (index < 0 || index >= buttons.Count || scroller?.Content is not { } content || selectedTarget is null)
        {
            return;
        }

        var card = buttons[index];
        var target = ScrollSnap.VerticalTarget(content, RectTransform.Of(card.GameObject), selectedTarget);
        if (forced)
        {
            content.AnchoredPosition = target;
            return;
        }

        var arrived = MathF.Abs(content.AnchoredPosition.Y - target.Y) < ChooseDistance;
        content.AnchoredPosition = ScrollSnap.Glide(content.AnchoredPosition, target, GameTime.UnscaledDeltaTime, SnapRate);
        if (arrived && card != CurrentlySelected)
        {
            OnHelicopterSelected(card, false);
        }
    }

    // Cards spawned this frame have their places only once the layout has run, and snapping reads them.
    private void LayOutCards()
    {
        if (grid is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(RectTransform.Of(grid.GameObject));
        }
    }

    /// <summary>Once the player lets go and the list has slowed, it settles on the card nearest the marker.</summary>
    public override void Tick()
    {
        if (!placed)
        {
            placed = true;
            LayOutCards();
            if (CurrentlySelected is { } chosen)
            {
                SnapButton(buttons.IndexOf(chosen), true);
            }

            return;
        }

        if (scroller is null || selectedTarget is null || dragDetect is { Dragging: true } || MathF.Abs(scroller.Velocity.Y) > SettleSpeed)
        {
            return;
        }

        var nearest = ScrollSnap.Nearest(buttons, selectedTarget);
        scroller.StopMovement();
        if (nearest >= 0)
        {
            SnapButton(nearest, false);
        }
    }
}
