using Korvane.Progression.Guide;
using Skyraid.Platform.Scene;

namespace Korvane.Progression;

/// <summary>The base scene's tutorial: the step machine with its canvas over the interface, its pointer and the weapons' hints.</summary>
public static class TutorialScene
{
    /// <summary>Builds it on <paramref name="steps"/>, the shipped step records unless given.</summary>
    public static FTUEManager Build(TutorialStepTable? steps = null)
    {
        var root = new GameObject(nameof(FTUEManager));
        var canvas = TutorialCanvasTemplate.Create(root.Transform);
        var hints = new List<(Korvane.GameData.HeliAbility, Template)>();
        foreach (var (weapon, _) in FTUEShootingTemplate.Hints)
        {
            if (FTUEShootingTemplate.For(weapon) is { } hint)
            {
                hints.Add((weapon, hint));
            }
        }

        var manager = (FTUEManager)root.AddComponent(new FTUEManager
        {
            Steps = steps ?? TutorialStepTable.Shipped,
            canvasBlocker = canvas.canvasBlocker,
            ftueHand = canvas.ftueHand,
            bottomBlocker = canvas.bottomBlocker,
            overlayButton = canvas.overlayButton,
            ftue3DHand = Templates.Get(TutorialHandTemplate.Name),
            ftuePopup = canvas.ftuePopup,
            shootingMechanicPrefab = [.. hints],
            buildingCTA = canvas.buildingCTA,
            learnAttackBlocker = canvas.learnAttackBlocker,
        });
        canvas.learnAttackButton?.OnClick.AddListener(manager.OnClickLearnAttack);
        return manager;
    }
}
