using System.Numerics;
using Korvane.Progression;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Input;

namespace Skyraid.Desktop.Play;

/// <summary>One line of a play script, as read: the verb and what it acts on. Points are window pixels from the top-left corner.</summary>
public sealed record PlayStep(int Line, PlayVerb Verb)
{
    /// <summary>What <c>tap</c> and <c>waitfor</c> look for.</summary>
    public WidgetQuery Widget { get; init; }

    public Vector2 From { get; init; }

    public Vector2 To { get; init; }

    /// <summary>The wheel's notches, or the frames to wait.</summary>
    public float Amount { get; init; }

    public Key Key { get; init; }

    /// <summary>The tutorial step <c>follow</c> plays to, when it plays to a step rather than to a widget.</summary>
    public FTUE_STEP? Until { get; init; }

    /// <summary>The text to type, or the screenshot's file.</summary>
    public string Text { get; init; } = string.Empty;
}
