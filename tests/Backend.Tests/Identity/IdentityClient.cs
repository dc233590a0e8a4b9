using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

namespace Skyraid.Tests.Backend.Identity;

/// <summary>The identity provider as the game's sign-in speaks to it, over real HTTP.</summary>
public sealed class IdentityClient(HttpClient http)
{
    /// <summary>The password the tests' players choose unless a test says otherwise.</summary>
    public const string Password = "correct horse battery";

    /// <summary>Signs in by name and password: the credential and the ID token.</summary>
    public async Task<(string credential, string idToken)> SignInAsync(string name, string password = Password)
    {
        var (status, reply) = await PostAsync("/idp/signin", null, new JsonObject { ["name"] = name, ["password"] = password }.ToJsonString());
        Assert.Equal(HttpStatusCode.OK, status);
        return (reply!["credential"]!.GetValue<string>(), reply["id_token"]!.GetValue<string>());
    }

    public async Task<(HttpStatusCode status, JsonObject? reply)> PostAsync(string path, string? credential, string body = "{}")
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        if (credential is not null)
        {
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", credential);
        }

        using var response = await http.SendAsync(message);
        var text = await response.Content.ReadAsStringAsync();
        return (response.StatusCode, text.Length == 0 ? null : JsonNode.Parse(text)!.AsObject());
    }

    /// <summary>A fresh server auth code for the signed-in identity.</summary>
    public async Task<string> AuthCodeAsync(string credential)
    {
        var (status, reply) = await PostAsync("/idp/authcode", credential);
        Assert.Equal(HttpStatusCode.OK, status);
        return reply!["server_auth_code"]!.GetValue<string>();
    }

    public async Task<(HttpStatusCode status, JsonObject reply)> TokenInfoAsync(string idToken)
    {
        using var response = await http.GetAsync("/oauth2/v3/tokeninfo?id_token=" + Uri.EscapeDataString(idToken));
        return (response.StatusCode, JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject());
    }
}
