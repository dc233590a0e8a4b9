using Korvane.Backend;

namespace Skyraid.Tests.Game.SignIn;

/// <summary>The platform's game services as a test scripts them: whether sign-in is accepted, the ID token, the server auth codes handed out in turn.</summary>
internal sealed class FakeGameServices : IGameServices
{
    public bool Accepts { get; set; } = true;

    public string IdToken { get; set; } = "id-token-1";

    public Queue<string> Codes { get; } = new(["code-1", "code-2", "code-3", "code-4", "code-5"]);

    public bool IsAuthenticated { get; private set; }

    public int Authentications { get; private set; }

    public int SignOuts { get; private set; }

    /// <summary>Runs at each sign-in, before it is answered.</summary>
    public Action? OnAuthenticate { get; set; }

    public Task<bool> Authenticate()
    {
        Authentications++;
        OnAuthenticate?.Invoke();
        IsAuthenticated = Accepts;
        return Task.FromResult(Accepts);
    }

    public string GetIdToken() => IsAuthenticated ? IdToken : "";

    public Task<string> GetAnotherServerAuthCode(bool reAuthenticate) => Task.FromResult(Codes.Count > 0 ? Codes.Dequeue() : "");

    public void SignOut()
    {
        SignOuts++;
        IsAuthenticated = false;
    }
}
