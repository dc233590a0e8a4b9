using System.Diagnostics.CodeAnalysis;
using Korvane.PlayerData;

namespace Korvane.Core.UI;

/// <summary>
/// What the screens and popups ask of parts of the game that are made after them: the reward animation, the
/// tutorial, the raid, the notifications and the player record. Each part hands its answer over when it starts;
/// until then each link gives a harmless answer, so the framework works on its own (the splash scene, tests).
/// </summary>
public static class UILinks
{
    static UILinks() => Reset();

    /// <summary>A reward animation is playing; the back key waits for it.</summary>
    public static Func<bool> RewardAnimationShowing { get; set; }

    /// <summary>The tutorial's input blocker or its own popup is shown; read only while the tutorial runs.</summary>
    public static Func<bool> TutorialBlocking { get; set; }

    /// <summary>Ends the running raid at once, rewards and outcome screen included (the player chose to quit it).</summary>
    public static Action EndBattle { get; set; }

    /// <summary>Turns the local notifications on (the player said yes to them).</summary>
    public static Action EnableNotifications { get; set; }

    /// <summary>The client copy of the player record; none before it is loaded.</summary>
    public static Func<PlayerDataBase?> ClientRecord { get; set; }

    /// <summary>Puts every link back to its harmless answer (a new run, a new test).</summary>
    [MemberNotNull(nameof(RewardAnimationShowing), nameof(TutorialBlocking), nameof(EndBattle), nameof(EnableNotifications), nameof(ClientRecord))]
    public static void Reset()
    {
        RewardAnimationShowing = static () => false;
        TutorialBlocking = static () => false;
        EndBattle = static () => { };
        EnableNotifications = static () => { };
        ClientRecord = static () => null;
    }
}
