/*
 * Follows a session ticket from login through use to expiry or ban, over HTTP. Each test logs in
 * under a device name, uses ResultAsync for calls that should succeed, and uses PostAsync where it
 * must read the HTTP status or error code itself. Time comes from the base class's manual clock,
 * so a ticket ages only when a test advances it.
 */
using System.Net;
using System.Text.Json.Nodes;
using Skyraid.Backend.Operator;

namespace Skyraid.Tests.Backend.Service;

/// <summary>Every call shows a session ticket: unknown ones fail with 1074, expired ones with 1153, a banned account with 1002.</summary>
public sealed class SessionTests : RunningBackendTest
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not-a-ticket")]
    public async Task ACallWithoutAKnownTicketFailsWith1074(string? ticket)
    {
        var (status, reply) = await api.PostAsync("ExecuteCloudScript", """{"FunctionName":"getAllUserData"}""", ticket);

        Assert.Equal(HttpStatusCode.Unauthorized, status);
        Assert.Equal(1074, reply["errorCode"]!.GetValue<int>());
        Assert.Equal("NotAuthenticated", reply["error"]!.GetValue<string>());
    }

    [Fact]
    public async Task ATicketIsGoodForADayAndThenFailsWith1153()
    {
        var (ticket, _) = await api.LoginAsync("daily");
        // 23.9 hours is just inside the day, and the 0.2 added below makes 24.1. The call in
        // between must not prolong the ticket: the last one comes only 0.2 hours after it and
        // still has to fail.
        clock.Advance(TimeSpan.FromHours(23.9));
        await api.ResultAsync(ticket, "pullInfo");

        clock.Advance(TimeSpan.FromHours(0.2));
        var (status, reply) = await api.PostAsync("ExecuteCloudScript", """{"FunctionName":"pullInfo"}""", ticket);

        Assert.Equal(HttpStatusCode.Unauthorized, status);
        Assert.Equal(1153, reply["errorCode"]!.GetValue<int>());
        // Expiry ends the ticket, not the account, so the same device can log in again at once.
        var (fresh, _) = await api.LoginAsync("daily");
        await api.ResultAsync(fresh, "pullInfo");
    }

    [Fact]
    public async Task TicketsAreLongRandomAndNewForEveryLogin()
    {
        var (first, account) = await api.LoginAsync("same-device");
        var (second, again) = await api.LoginAsync("same-device");

        Assert.Equal(account, again);
        Assert.NotEqual(first, second);
        // Measured on the decoded bytes, since Base64 text is longer than its data; 16 bytes are
        // 128 bits.
        Assert.True(Convert.FromBase64String(Base64(second)).Length >= 16);
    }

    [Fact]
    public async Task ABannedAccountCannotLogInNorCallAnyMore()
    {
        var (ticket, account) = await api.LoginAsync("cheater");
        // Shows that the ticket worked before the ban, so the refusal at the end can only come
        // from the ban.
        await api.ResultAsync(ticket, "pullInfo");

        // The command works on the data folder while the backend is running, so the ban has to
        // take effect without a restart.
        Assert.Equal(0, await OperatorCommand.RunAsync(["ban", account, "--data-dir", backend.DataDirectory], TextWriter.Null, TextWriter.Null));

        var (status, login) = await api.PostAsync("LoginWithAndroidDeviceID", new JsonObject { ["AndroidDeviceId"] = "cheater", ["CreateAccount"] = true });
        Assert.Equal(HttpStatusCode.Forbidden, status);
        Assert.Equal(1002, login["errorCode"]!.GetValue<int>());
        var (_, call) = await api.PostAsync("ExecuteCloudScript", """{"FunctionName":"getAllUserData"}""", ticket);
        Assert.Equal(1002, call["errorCode"]!.GetValue<int>());
    }

    private static string Base64(string urlSafe)
    {
        // Convert.FromBase64String accepts only the standard alphabet and a length divisible by
        // four. A text of 22 characters leaves 2 over and gets 2 padding signs; for 24 the outer
        // remainder turns 4 into 0, so nothing is added.
        var text = urlSafe.Replace('-', '+').Replace('_', '/');
        return text.PadRight(text.Length + ((4 - (text.Length % 4)) % 4), '=');
    }
}
