namespace Korvane.Progression;

/// <summary>The authored description of one tutorial step: what it is about and which kind of action it waits for.</summary>
public class FtueStepData
{
    public FTUE_STEP step;

    /// <summary>Catalog id of the building or helicopter the step is about.</summary>
    public string relatedId = "";

    public bool isAttack;
    public bool isHatch;
    public bool isHatchClaim;
    public bool isBuild;
    public bool isRealBreed;
    public bool isUpgrade;
    public bool isClaim;
    public bool isClean;

    /// <summary>The scripted research of the tutorial.</summary>
    public bool isFakeBreed;

    /// <summary>While the step runs the base shows fog as if only islands up to <see cref="fogIndex"/> were open.</summary>
    public bool fogLocked;

    public int fogIndex = -1;
}
