using Skyraid.Backend.Hosting;

namespace Skyraid.Tests.Backend;

public sealed class BackendOptionsTests
{
    [Fact]
    public void WithoutOptionsTheBackendTakesAFreeLoopbackPortAndThePlayersDataFolder()
    {
        var options = BackendOptions.Parse([]);

        Assert.Equal("http://127.0.0.1:0", options.Urls);
        Assert.Equal(BackendOptions.DefaultDataDirectory, options.DataDirectory);
        Assert.False(options.ExitWhenInputCloses);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        var options = BackendOptions.Parse(["--data-dir", "some/dir", "--exit-when-stdin-closes", "--urls", "http://127.0.0.1:5005"]);

        Assert.Equal("http://127.0.0.1:5005", options.Urls);
        Assert.Equal(Path.GetFullPath("some/dir"), options.DataDirectory);
        Assert.True(options.ExitWhenInputCloses);
    }

    [Theory]
    [InlineData("--urls")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "--urls", "http://127.0.0.1:0")]
    [InlineData("--port", "5000")]
    [InlineData("http://127.0.0.1:0")]
    public void AMissingValueOrAnUnknownOptionIsRefused(params string[] args) =>
        Assert.Throws<BackendOptionsException>(() => BackendOptions.Parse(args));
}
