/*
 * Checks that the static Settings passes its calls to the store it was last given, through
 * Configure or Use. That store is shared by the whole process, so the class joins the collection
 * whose tests run one at a time. Each test works in its own folder, deleted on dispose.
 */
using Skyraid.Platform.Storage;

namespace Skyraid.Tests.Platform.Storage;

[Collection(SettingsFacadeCollection.Name)]
public sealed class SettingsTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TheFacadeReadsAndWritesTheConfiguredStore()
    {
        var store = Settings.Configure(folder.Path);

        Settings.SetInt("musicMuted", 1);
        Settings.SetString("deviceId", "abc");
        Assert.True(Settings.Save());

        Assert.Same(store, Settings.Current);
        // A separate store on the same folder sees only what Save put on disk.
        var reopened = new StoredSettings(folder.Path);
        Assert.Equal(1, reopened.GetInt("musicMuted", 0));
        Assert.Equal("abc", reopened.GetString("deviceId", ""));
    }

    [Fact]
    public void UseSwitchesEveryCallToTheGivenStore()
    {
        Settings.Configure(folder.Path).SetInt("autoShoot", 1);
        var other = new StoredSettings(Path.Combine(folder.Path, "other"));

        Settings.Use(other);

        Assert.False(Settings.HasKey("autoShoot"));
        Settings.SetInt("autoShoot", 0);
        Settings.DeleteAll();
        Assert.False(other.HasKey("autoShoot"));
    }
}
