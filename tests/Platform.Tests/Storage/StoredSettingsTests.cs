/*
 * Tests StoredSettings against real files: what is saved, what is read back, and how damaged files
 * and failed writes are handled. A restart is played by calling Open again, which builds a new
 * store on the same folder and so has only the file to go on. Several tests write the file by hand
 * first, to give the store content it would not produce itself. Messages from the store gather in
 * reports, which lets a test check that a problem was told once or not at all. xUnit makes a new
 * instance per test, so folder and reports are never shared.
 */
using System.Text.Json.Nodes;
using Skyraid.Platform.Storage;

namespace Skyraid.Tests.Platform.Storage;

public sealed class StoredSettingsTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly List<string> reports = [];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void SavedValuesSurviveARestart()
    {
        var first = Open();
        first.SetInt("musicMuted", 1);
        first.SetInt("negative", int.MinValue);
        first.SetString("deviceId", "é\"quoted\"\n");
        // A stored empty string must be told apart from a missing key: reading it back gives ""
        // and not the default "none".
        first.SetString("empty", "");
        Assert.True(first.Save());

        var second = Open();
        Assert.Equal(1, second.GetInt("musicMuted", 0));
        Assert.Equal(int.MinValue, second.GetInt("negative", 0));
        Assert.Equal("é\"quoted\"\n", second.GetString("deviceId", "none"));
        Assert.Equal("", second.GetString("empty", "none"));
        Assert.Empty(reports);
    }

    [Fact]
    public void ChangesReachTheDiskOnlyOnSave()
    {
        var first = Open();
        first.SetInt("autoShoot", 1);

        // The store opened here reads the file before first has saved, so it can't see a value
        // that is still only in memory.
        Assert.False(Open().HasKey("autoShoot"));
        first.Save();
        Assert.True(Open().HasKey("autoShoot"));
    }

    /// <summary>
    /// Values aren't converted between kinds: the text "5" read as an int gives the default 7, and
    /// the number 5 read as text gives "x". Without a default argument the answers are 0 and "".
    /// </summary>
    [Fact]
    public void MissingKeysAndValuesOfTheOtherKindAnswerTheDefault()
    {
        var settings = Open();
        settings.SetInt("number", 5);
        settings.SetString("text", "5");

        Assert.Equal(7, settings.GetInt("absent", 7));
        Assert.Equal("x", settings.GetString("absent", "x"));
        Assert.Equal("x", settings.GetString("number", "x"));
        Assert.Equal(7, settings.GetInt("text", 7));
        Assert.Equal(0, settings.GetInt("absent"));
        Assert.Equal("", settings.GetString("absent"));
    }

    [Fact]
    public void SettingAKeyReplacesAValueOfEitherKind()
    {
        var settings = Open();
        settings.SetString("key", "text");
        settings.SetInt("key", 3);

        Assert.Equal(3, settings.GetInt("key", 0));
        Assert.Equal("none", settings.GetString("key", "none"));
    }

    /// <summary>
    /// Valid JSON that is neither a string nor a number that fits an int; 1.5 has a fraction and
    /// 3000000000 is above int.MaxValue. The key still counts as present, both getters answer their
    /// default, and Save must carry the value over. This isn't corruption, so nothing is reported.
    /// </summary>
    [Theory]
    [InlineData("1.5")]
    [InlineData("3000000000")]
    [InlineData("true")]
    [InlineData("null")]
    [InlineData("{\"nested\": [1, 2]}")]
    public void ValuesThisBuildCannotReadAreDefaultsButKeptOnSave(string json)
    {
        File.WriteAllText(folder.File(StoredSettings.DefaultFileName), "{\"future\": " + json + ", \"sfxMuted\": 1}");

        var settings = Open();
        Assert.True(settings.HasKey("future"));
        Assert.Equal(-1, settings.GetInt("future", -1));
        Assert.Equal("none", settings.GetString("future", "none"));
        Assert.Equal(1, settings.GetInt("sfxMuted", 0));

        settings.SetInt("musicMuted", 1);
        settings.Save();

        var saved = JsonNode.Parse(File.ReadAllText(settings.FilePath))!;
        // Compares values and not text, so the saved file may differ in spacing.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(json), saved["future"]));
        Assert.Equal(1, (int)saved["musicMuted"]!);
        Assert.Empty(reports);
    }

    [Fact]
    public void DeleteKeyAndDeleteAllForgetUnknownKeysToo()
    {
        // Holds one value the getters can't read, to show that DeleteAll also drops what Save
        // would otherwise carry over.
        File.WriteAllText(folder.File(StoredSettings.DefaultFileName), "{\"future\": [1], \"deviceId\": \"abc\", \"GameServices3\": 1}");
        var settings = Open();

        settings.DeleteKey("deviceId");
        Assert.False(settings.HasKey("deviceId"));
        Assert.True(settings.HasKey("GameServices3"));

        settings.DeleteAll();
        settings.Save();

        var reopened = Open();
        Assert.False(reopened.HasKey("future"));
        Assert.False(reopened.HasKey("GameServices3"));
    }

    /// <summary>
    /// Beyond broken syntax, the cases cover valid JSON whose root isn't an object, and an object
    /// that names the same key twice.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"musicMuted\": 1")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("\"text\"")]
    [InlineData("garbage\u0000\u0001")]
    [InlineData("{\"a\": 1, \"a\": 2}")]
    public void ACorruptFileIsMovedAsideReportedOnceAndDefaultsAreUsed(string content)
    {
        var path = folder.File(StoredSettings.DefaultFileName);
        File.WriteAllText(path, content);

        var settings = Open();

        Assert.Equal(0, settings.GetInt("musicMuted", 0));
        // One file in the folder means that the bad one was moved and not copied. Its content must
        // be unchanged, and the report must name the new file so that it can be found.
        var aside = Assert.Single(folder.Names());
        Assert.StartsWith(StoredSettings.DefaultFileName + ".corrupt-", aside, StringComparison.Ordinal);
        Assert.Equal(content, File.ReadAllText(folder.File(aside)));
        var report = Assert.Single(reports);
        Assert.Contains(aside, report, StringComparison.Ordinal);

        // The store stays usable after the move. Save writes a good file under the usual name, so
        // the next Open adds no second report.
        settings.SetInt("musicMuted", 1);
        Assert.True(settings.Save());
        Assert.Equal(1, Open().GetInt("musicMuted", 0));
        Assert.Single(reports);
    }

    /// <summary>
    /// The name of the moved file must differ even when two moves follow at once, or the second
    /// would overwrite or collide with the first. Contents are sorted because the names needn't
    /// follow the order of the moves.
    /// </summary>
    [Fact]
    public void TwoCorruptFilesInARowAreBothKept()
    {
        var path = folder.File(StoredSettings.DefaultFileName);
        File.WriteAllText(path, "first");
        Open();
        File.WriteAllText(path, "second");
        Open();

        var contents = folder.Names().Select(name => File.ReadAllText(folder.File(name))).Order(StringComparer.Ordinal);
        Assert.Equal(["first", "second"], contents);
    }

    [Fact]
    public void ATemporaryFileLeftByACrashMidWriteNeitherReplacesNorBlocksTheSettings()
    {
        var first = Open();
        first.SetInt("musicMuted", 1);
        first.Save();
        // Cut off in the middle of a key and holding 0 where the real file has 1, so reading it by
        // mistake would show.
        File.WriteAllText(first.FilePath + ".tmp", "{\"musicMuted\": 0, \"torn");

        var second = Open();
        Assert.Equal(1, second.GetInt("musicMuted", 0));
        second.SetInt("sfxMuted", 1);
        Assert.True(second.Save());

        // Save must get past the leftover and leave only the settings file behind.
        Assert.Equal([StoredSettings.DefaultFileName], folder.Names());
        Assert.Equal(1, Open().GetInt("sfxMuted", 0));
    }

    [Fact]
    public void SaveMakesAMissingDataFolder()
    {
        // Two levels are missing, so creating just the last folder would not be enough.
        var nested = Path.Combine(folder.Path, "a", "b");
        var settings = new StoredSettings(nested, reports.Add);
        settings.SetInt("x", 2);

        Assert.True(settings.Save());
        Assert.Equal(2, new StoredSettings(nested, reports.Add).GetInt("x", 0));
    }

    [Fact]
    public void AFailedSaveIsReportedOnceKeepsTheValuesAndLeavesNoTemporaryFile()
    {
        // A file where the data folder should be: nothing can be written below it.
        var blocked = folder.File("blocked");
        File.WriteAllText(blocked, "");
        var settings = new StoredSettings(blocked, reports.Add);
        settings.SetInt("musicMuted", 1);

        // Two failed saves in a row give a single report, while each still returns false. The
        // value stays readable from memory.
        Assert.False(settings.Save());
        Assert.False(settings.Save());

        Assert.Single(reports);
        Assert.Equal(1, settings.GetInt("musicMuted", 0));
        Assert.Equal(["blocked"], folder.Names());
    }

    [Fact]
    public void TheFileIsReadableByItsOwnerOnly()
    {
        // Unix permission bits don't exist on Windows, where GetUnixFileMode throws.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var settings = Open();
        settings.SetString("deviceId", "secret");
        settings.Save();

        // An exact match, so any permission for the group or for others fails the test.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(settings.FilePath));
    }

    private StoredSettings Open() => new(folder.Path, reports.Add);
}
