namespace Skyraid.Platform.Tweens;

public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops go there and back: every second loop plays backwards.</summary>
    Yoyo,
}
