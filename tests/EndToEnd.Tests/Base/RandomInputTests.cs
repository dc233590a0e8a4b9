using System.Numerics;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Input;
using Skyraid.Platform.UI;
using Skyraid.Tests.EndToEnd.StartUp;

namespace Skyraid.Tests.EndToEnd.Base;

/// <summary>
/// Thousands of seeded random taps, drags, wheel turns and key presses on the running base against the real
/// backend process: whatever the player does, nothing escapes the frame loop, nothing is logged as an error, and
/// the client copy, the server copy and the stored record end up the same.
/// </summary>
[Collection("Engine")]
public sealed class RandomInputTests
{
    private const string LeaveQuestion = "Are you sure you want to leave the game?";

    private static readonly Key[] Keys = [Key.Escape, Key.Enter, Key.Space, Key.A, Key.Backspace];

    [Theory]
    [InlineData(20_261_229)]
    public void Random_input_on_the_base_breaks_nothing_and_leaves_the_three_copies_alike(int seed)
    {
        using var live = new LiveBase();
        live.PastTheTutorial();
        var game = live.Game;
        var ui = game.Driver;
        var random = new Random(seed);
        var screen = Screen.Size;

        for (var i = 0; i < 2_000; i++)
        {
            // The player stays: the question to leave the game is always answered by the back key.
            if (ui.IsShown(WidgetQuery.Showing(LeaveQuestion)))
            {
                ui.Back();
                continue;
            }

            var at = new Vector2(random.NextSingle(), random.NextSingle()) * screen;
            switch (random.Next(10))
            {
                case < 6:
                    ui.TapAt(at);
                    break;
                case 6:
                    ui.Drag(at, new Vector2(random.NextSingle(), random.NextSingle()) * screen);
                    break;
                case 7:
                    ui.Wheel((random.NextSingle() * 6f) - 3f);
                    break;
                default:
                    ui.Press(Keys[random.Next(Keys.Length)]);
                    break;
            }
        }

        live.Settle("the queue's end");

        Assert.Empty(game.Errors);
        Assert.True(HeadlessGame.InBase, "the game left its base");
        live.AssertTheThreeCopiesAlike();
    }
}
