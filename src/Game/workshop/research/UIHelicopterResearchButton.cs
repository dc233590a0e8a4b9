using Korvane.PlayerData;
using Korvane.Workshop.Hangar;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Research;

/// <summary>A parent card of a research list: the helicopter's icon, the mark of one that can be a parent now, and the chosen marker.</summary>
public sealed class UIHelicopterResearchButton : Component
{
    public Image? heliImage;
    public GameObject? researchable;
    public GameObject? selected;
    public Button? button;

    /// <summary>Called with the card and false (the player's own choice) when it is tapped.</summary>
    public Action<UIHelicopterResearchButton, bool>? onClickAction;

    public PlayerDataBase.HelicopterData? HelicopterData { get; private set; }

    public override void OnCreate() => button?.OnClick.AddListener(OnClick);

    public void Setup(PlayerDataBase.HelicopterData helicopterData, Action<UIHelicopterResearchButton, bool> onClick)
    {
        ArgumentNullException.ThrowIfNull(helicopterData);
        HelicopterData = helicopterData;
        if (heliImage is not null)
        {
            HelicopterLooks.ShowIcon(helicopterData.id, heliImage);
        }

        researchable?.SetActive(helicopterData.CanBreed);
        SetSelected(false);
        onClickAction = onClick;
    }

    public void SetSelected(bool value) => selected?.SetActive(value);

    public void OnClick() => onClickAction?.Invoke(this, false);
}
