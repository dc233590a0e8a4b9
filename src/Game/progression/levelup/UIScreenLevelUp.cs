using System.Collections;
using System.Globalization;
using System.Numerics;
using Korvane.Core.Audio;
using Korvane.Core.Pools;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Progression.LevelUp;

/// <summary>
/// The announcement of a new player level, to its own music: the level reached and, in a strip, every building
/// and building level it unlocks. A level that unlocks nothing shows no strip.
/// </summary>
public sealed class UIScreenLevelUp : UIScreen
{
    public const string YouReachedFormat = "You have reached Level {0}!";

    public Label? youReachedText;
    public Label? newLevelText;
    public Template? levelUpUnlocked;

    /// <summary>The strip of tiles, inside its viewport.</summary>
    public RectTransform? unlockedParent;

    public GameObject? scrollerPanel;
    public GameObject? footerUnlocked;

    public override void OnActivate()
    {
        base.OnActivate();
        var level = Services.OwnRecord.Level;
        youReachedText?.Text = string.Format(CultureInfo.InvariantCulture, YouReachedFormat, level);
        newLevelText?.Text = level.ToString(CultureInfo.InvariantCulture);
        var tiles = 0;
        if (unlockedParent is not null && levelUpUnlocked is not null)
        {
            unlockedParent.Transform.DespawnAll();
            foreach (var (building, buildingLevel) in Catalog.GetUnlockedBuildings(level))
            {
                SimplePool.Spawn<UILevelUpUnlocked>(levelUpUnlocked, unlockedParent.Transform).Setup(building, buildingLevel);
                tiles++;
            }
        }

        scrollerPanel?.SetActive(tiles > 0);
        footerUnlocked?.SetActive(tiles > 0);
        StartRoutine(AlignStrip());
        MusicManager.Instance.Play(TrackType.LevelUp);
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        MusicManager.Instance.FadeoutAndPlay(TrackType.Home);
    }

    public override void OnCloseScreen()
    {
        base.OnCloseScreen();
        Services.Screens?.ShowScreen(ScreenType.Base);
    }

    /// <summary>Once laid out, a strip wider than its viewport starts at the viewport's left edge; a narrower one stays centred.</summary>
    private IEnumerator AlignStrip()
    {
        yield return new WaitForEndOfFrame();
        if (unlockedParent?.Parent is not { } viewport)
        {
            yield break;
        }

        LayoutRebuilder.ForceRebuildLayoutImmediate(unlockedParent);
        var strip = unlockedParent.Size.X;
        var room = viewport.Size.X;
        if (strip >= room)
        {
            unlockedParent.AnchoredPosition = new Vector2((strip - room) * 0.5f, unlockedParent.AnchoredPosition.Y);
        }
    }
}
