namespace Skyraid.Tests.EndToEnd.Raid;

/// <summary>The desktop's raid fixture in a real window: the picture it saves shows a flight under way.</summary>
public sealed class RaidFixtureRunTests
{
    /// <summary>The flight display's health green, as its bar and the auto-fire lamp draw it.</summary>
    private const uint Green = 0x4CD964FF;

    [XvfbFact]
    public void The_raid_fixture_shows_a_flight_with_its_display_and_auto_fire_on()
    {
        using var data = new TemporaryDirectory();
        var shot = Path.Combine(data.Path, "raid.png");
        var (exitCode, _, errors) = GameProcess.Run(underXvfb: true, "--raid-fixture", "--screenshot", shot, "--frames", "900", "--data-dir", data.Path);

        Assert.True(exitCode == 0, $"exit code {exitCode}: {errors}");
        Assert.False(Directory.Exists(Path.Combine(data.Path, "backend")), "the fixture started a backend");
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));

        // The health bar's left end in the upper left, and the lamp along the foot of the auto-fire button.
        Assert.Equal(Green, image[40, 69]);
        Assert.Equal(Green, image[1136, 688]);
    }
}
