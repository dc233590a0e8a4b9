namespace Skyraid.Tests.Platform.Storage;

/// <summary>Tests that point the static <c>Settings</c> at a store of their own run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class SettingsFacadeCollection
{
    public const string Name = "Settings facade";
}
