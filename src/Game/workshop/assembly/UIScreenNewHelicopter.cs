using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.Pools;
using Korvane.Core.UI.Preview;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.Workshop.Abilities;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Assembly;

/// <summary>
/// The reveal of a newly delivered helicopter, opened by the assembly plant in the middle of its claim: the
/// kind's model turning in its picture, its name, class and every ability. The close button appears after a
/// moment; closing lets the claim and its camera sequence finish.
/// </summary>
public sealed class UIScreenNewHelicopter : UIScreen
{
    /// <summary>Real seconds before the reveal may be closed.</summary>
    public const float CloseDelaySeconds = 1.5f;

    public const string ClassFormat = "NEW <color=#56D1E0>{0} HELICOPTER</color>";

    public Label? helicopterName;
    public Label? helicopterClass;
    public Label? helicopterClassShort;
    public Transform? abilitiesGrid;
    public Template? abilityPrefab;

    /// <summary>The close button, shown once the reveal may be closed; the back key waits for it too.</summary>
    public GameObject? closeBtn;

    /// <summary>The picture the kind's live model is drawn in.</summary>
    public RawImage? heliRender;

    public string HelicopterId { get; private set; } = string.Empty;

    public override void OnActivate()
    {
        base.OnActivate();
        closeBtn?.SetActive(false);
        StartRoutine(ShowCloseButton());
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        if (heliRender is not null)
        {
            RenderTextureCamera.instance?.Disable();
        }

        MusicManager.Instance.FadeoutAndPlay(TrackType.Home);
    }

    public void Setup(string helicopterId)
    {
        ArgumentNullException.ThrowIfNull(helicopterId);
        HelicopterId = helicopterId;
        var kind = Catalog.GetHelicopterData(helicopterId);
        helicopterName?.Text = kind.name.ToUpperInvariant();
        var title = Const.helicopterAttackName[kind.type].title.ToUpperInvariant();
        helicopterClass?.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, ClassFormat, title);
        helicopterClassShort?.Text = title;
        if (abilitiesGrid is not null && abilityPrefab is not null)
        {
            abilitiesGrid.DespawnAll();
            foreach (var ability in kind.abilities)
            {
                SimplePool.Spawn<UIAbilityItem>(abilityPrefab, abilitiesGrid).Set(ability, true);
            }
        }

        if (heliRender is not null)
        {
            RenderTextureCamera.instance?.Setup(helicopterId, 0, heliRender);
        }
    }

    /// <summary>Only once the close button shows: the back key before it does nothing. The world is drawn again for the claim's last part.</summary>
    public override void OnCloseScreen()
    {
        if (closeBtn is not { ActiveSelf: true })
        {
            return;
        }

        base.OnCloseScreen();
        Services.Cameras?.ToggleRender(true);
        (Services.Base?.assemblyPlant as FactoryBaseObject)?.ResumeAnimation();
    }

    private System.Collections.IEnumerator ShowCloseButton()
    {
        yield return new WaitForRealSeconds(CloseDelaySeconds);
        closeBtn?.SetActive(true);
    }
}
