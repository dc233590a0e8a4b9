/*
 * Checks that the silent device put in place of a missing one logs its reason once, as a warning,
 * and that playing, updating and stopping add no further line.
 */
using Skyraid.Platform.Audio;
using Skyraid.Platform.Diagnostics;

namespace Skyraid.Tests.Platform.Audio;

[Collection(LogSinkCollection.Name)]
public sealed class MissingAudioDeviceTests
{
    [Fact]
    public void AMissingDeviceIsSaidOnceInTheLogAndTheGamePlaysOnSilently()
    {
        var lines = new List<(LogSeverity Severity, string Message)>();
        Log.Sink = (severity, message) => lines.Add((severity, message));
        try
        {
            var device = SilentAudioDevice.InPlaceOfMissingDevice("no sound card");
            var voice = device.Play(new AudioClip("Beep", new float[100], 1000), VoiceSettings.Default);
            device.Update();
            device.Stop(voice);

            // Single fails on zero lines as well as on two, so a silent fallback would be caught
            // too.
            var line = Assert.Single(lines);
            Assert.Equal(LogSeverity.Warning, line.Severity);
            Assert.Contains("no sound card", line.Message, StringComparison.Ordinal);
        }
        finally
        {
            Log.Sink = null;
        }
    }
}
