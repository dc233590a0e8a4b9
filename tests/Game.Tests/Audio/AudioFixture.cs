using Korvane.Core;
using Korvane.Core.Audio;
using Skyraid.Platform.Audio;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Storage;

namespace Skyraid.Tests.Game.Audio;

/// <summary>
/// A headless run whose frames last a tenth of a second, on a silent device that tells what started, with the build's
/// sounds registered and the settings in a fresh folder of their own.
/// </summary>
internal sealed class AudioFixture : IDisposable
{
    private readonly bool ownsSettingsFolder;

    /// <param name="settingsFolder">A folder the caller keeps (to read the settings again, as a restart would); a temporary one when none.</param>
    public AudioFixture(string? settingsFolder = null)
    {
        ownsSettingsFolder = settingsFolder is null;
        Host = HeadlessHost.WithFixedStep(0.1f);
        Device = (SilentAudioDevice)Host.Audio;
        AudioDevice.Current = Device;
        Device.Started += (clip, settings) => Started.Add((clip.Name, settings));
        SettingsFolder = settingsFolder ?? Path.Combine(Path.GetTempPath(), "skyraid-audio-" + Guid.NewGuid().ToString("N"));
        Settings.Use(new StoredSettings(SettingsFolder));
        ResourceFolders.Clear();
        Mixer = AudioContent.Register();
    }

    public HeadlessHost Host { get; }

    public SilentAudioDevice Device { get; }

    public AudioMixer Mixer { get; }

    public string SettingsFolder { get; }

    /// <summary>Every clip started on the device, by name, with how it was started.</summary>
    public List<(string Clip, VoiceSettings Settings)> Started { get; } = [];

    public float Level(string parameter) => Mixer.GetFloat(parameter, out var decibels) ? decibels : float.NaN;

    public void Dispose()
    {
        AudioDevice.Current = null;
        ResourceFolders.Clear();
        if (ownsSettingsFolder && Directory.Exists(SettingsFolder))
        {
            Directory.Delete(SettingsFolder, recursive: true);
        }
    }
}
