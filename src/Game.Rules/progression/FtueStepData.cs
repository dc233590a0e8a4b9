namespace Korvane.Progression;

/// <summary>
/// The authored description of one tutorial step: what it is about, which kind of action it waits for, what the
/// player is shown before it and which buttons lead to it. Read from the shipped step file (<see cref="FtueStepFile"/>).
/// </summary>
public class FtueStepData
{
    public FTUE_STEP step;

    /// <summary>The scripted raid: the tutorial opponent, a boosted helicopter.</summary>
    public bool isAttack;

    /// <summary>The scripted raid cannot be lost, and a marker points at the nearest building.</summary>
    public bool isForceWin;

    /// <summary>The scripted research, which grants the blueprint of helicopter <see cref="relatedId"/>.</summary>
    public bool isFakeBreed;

    public bool isHatch;
    public bool isHatchClaim;

    /// <summary>Catalog id of the building or helicopter the step is about.</summary>
    public string relatedId = "";

    public bool isBuild;
    public bool isRealBreed;
    public bool isUpgrade;
    public bool isClaim;
    public bool isClean;

    /// <summary>At the raid's start the player is taught to attack in place of the weapon's own hint.</summary>
    public bool isShootingMechanic;

    /// <summary>The kinds of button the player presses, in order, as the numbers of the game's button kinds.</summary>
    public int[]? buttonsList;

    /// <summary>While the step runs the base shows fog as if only islands up to <see cref="fogIndex"/> were open.</summary>
    public bool fogLocked;

    public int fogIndex = -1;

    /// <summary>The texts shown one after another before the buttons.</summary>
    public string[]? popups;

    /// <summary>Seconds of game time before a step with texts starts; none when not above 0.</summary>
    public float startDelay = -1f;

    /// <summary>How many buttons the step leads through.</summary>
    public int ButtonCount => buttonsList?.Length ?? 0;

    /// <summary>How many texts the step shows.</summary>
    public int TextCount => popups?.Length ?? 0;
}
