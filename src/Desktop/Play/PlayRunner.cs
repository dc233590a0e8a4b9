using System.Globalization;
using System.Numerics;
using Korvane.Backend;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Driving;
using Skyraid.Platform.UI;

namespace Skyraid.Desktop.Play;

/// <summary>
/// Plays a script's steps over the running game through the UI driver, saying each in the log as it starts. A step
/// that cannot be done stops the script with a <see cref="PlayScriptException"/> that names its line.
/// </summary>
/// <param name="driver">The hands on the game's interface.</param>
/// <param name="screenshot">Saves the next frame drawn in the file and runs it, true once saved; null where nothing is drawn.</param>
public sealed class PlayRunner(UIDriver driver, Func<string, bool>? screenshot)
{
    public void Play(PlayScript script)
    {
        foreach (var step in script.Steps)
        {
            var where = script.Name + ":" + step.Line.ToString(CultureInfo.InvariantCulture);
            Log.Info($"play {where}: {Describe(step)}");
            try
            {
                Run(step, where);
            }
            catch (UIDriverException e)
            {
                throw new PlayScriptException($"{where}: {e.Message}", e);
            }
        }
    }

    private static string Describe(PlayStep step) => step.Verb switch
    {
        PlayVerb.Tap => $"tap {step.Widget}",
        PlayVerb.WaitFor => $"wait for {step.Widget}",
        PlayVerb.Drag => $"drag from {step.From.X:0.#} {step.From.Y:0.#} to {step.To.X:0.#} {step.To.Y:0.#}",
        PlayVerb.Wheel => $"turn the wheel {step.Amount:0.##}",
        PlayVerb.Key => $"press {step.Key}",
        PlayVerb.Type => $"type \"{step.Text}\"",
        PlayVerb.Wait => $"wait {step.Amount:0} frames",
        PlayVerb.Follow => step.Until is { } until ? $"follow the tutorial to {until}" : $"follow the tutorial until {step.Widget}",
        _ => $"screenshot {step.Text}",
    };

    /// <summary>The script counts from the window's top-left corner, as a screenshot does; the engine from its bottom-left.</summary>
    private static Vector2 FromTopLeft(Vector2 point) => new(point.X, Screen.Height - point.Y);

    private void Run(PlayStep step, string where)
    {
        switch (step.Verb)
        {
            case PlayVerb.Tap:
                driver.Tap(step.Widget);
                break;
            case PlayVerb.WaitFor:
                driver.WaitFor(step.Widget, PlayScript.WaitForPatience);
                break;
            case PlayVerb.Drag:
                driver.Drag(FromTopLeft(step.From), FromTopLeft(step.To));
                break;
            case PlayVerb.Wheel:
                driver.Wheel(step.Amount);
                break;
            case PlayVerb.Key:
                driver.Press(step.Key);
                break;
            case PlayVerb.Type:
                driver.Type(step.Text);
                break;
            case PlayVerb.Wait:
                driver.RunFrames((int)step.Amount);
                break;
            case PlayVerb.Screenshot:
                Screenshot(step.Text, where);
                break;
            case PlayVerb.Follow:
                Follow(step);
                break;
        }
    }

    private void Follow(PlayStep step)
    {
        var follower = new TutorialFollower(driver, () => driver.RunFrames(1));
        if (step.Until is { } until)
        {
            follower.PlayUntil(() => PlayerProfileV2.client.ftueStep >= until, "following the tutorial to " + until);
        }
        else
        {
            var widget = step.Widget;
            follower.PlayUntil(() => driver.IsShown(widget), "following the tutorial until " + widget);
        }
    }

    private void Screenshot(string path, string where)
    {
        if (screenshot is null)
        {
            Log.Warning($"play {where}: a headless run draws nothing; no screenshot taken");
            return;
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        if (!screenshot(path))
        {
            throw new PlayScriptException($"{where}: the screenshot could not be saved in '{path}'");
        }
    }
}
