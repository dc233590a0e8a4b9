/*
 * Checks how command-line arguments become BackendOptions, and how BackendHost.Build treats a
 * content folder that does not exist. The parsing tests call BackendOptions.Parse alone and start
 * no backend. The last test hands parsed options to the host and expects the build to fail before
 * it leaves anything on disk.
 */
using Korvane.GameData;
using Skyraid.Backend;
using Skyraid.Backend.Hosting;

namespace Skyraid.Tests.Backend;

public sealed class BackendOptionsTests
{
    [Fact]
    public void WithoutOptionsTheBackendTakesAFreeLoopbackPortAndThePlayersDataFolder()
    {
        var options = BackendOptions.Parse([]);

        // Port 0 lets the operating system pick a free port when the server binds.
        Assert.Equal("http://127.0.0.1:0", options.Urls);
        Assert.Equal(BackendOptions.DefaultDataDirectory, options.DataDirectory);
        Assert.False(options.ExitWhenInputCloses);
        Assert.Equal(ContentFolder.Default.Root, options.ContentDirectory);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        var options = BackendOptions.Parse(["--data-dir", "some/dir", "--exit-when-stdin-closes", "--content", "other/content", "--urls", "http://127.0.0.1:5005"]);

        Assert.Equal("http://127.0.0.1:5005", options.Urls);
        // Relative folders come back absolute, resolved against the current directory.
        Assert.Equal(Path.GetFullPath("some/dir"), options.DataDirectory);
        Assert.True(options.ExitWhenInputCloses);
        Assert.Equal(Path.GetFullPath("other/content"), options.ContentDirectory);
    }

    /// <summary>
    /// An option never takes the next option as its value: "--data-dir --urls ..." is refused, not
    /// read as a folder named "--urls".
    /// </summary>
    [Theory]
    [InlineData("--urls")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "--urls", "http://127.0.0.1:0")]
    [InlineData("--content")]
    [InlineData("--content", "--data-dir", "some/dir")]
    [InlineData("--port", "5000")]
    [InlineData("http://127.0.0.1:0")]
    public void AMissingValueOrAnUnknownOptionIsRefused(params string[] args) =>
        Assert.Throws<BackendOptionsException>(() => BackendOptions.Parse(args));

    [Fact]
    public void TheBackendServesTheContentFolderItIsGiven()
    {
        var elsewhere = Path.Combine(Path.GetTempPath(), "skyraid-no-content-" + Guid.NewGuid().ToString("N"));
        // The data folder lies inside the missing content folder, so creating a database would
        // also create the parent that the last assertion looks for.
        var options = BackendOptions.Parse(["--data-dir", Path.Combine(elsewhere, "data"), "--content", elsewhere]);

        var refusal = Assert.Throws<GameDataException>(() => BackendHost.Build(options));

        Assert.Contains(elsewhere, refusal.Message, StringComparison.Ordinal);
        Assert.False(Directory.Exists(elsewhere), "a database was made for data that did not load");
    }
}
