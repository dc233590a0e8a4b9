namespace Korvane.Backend;

/// <summary>The platform's game services: sign-in of the local player, the ID token that names them, server auth codes, sign-out.</summary>
public interface IGameServices
{
    /// <summary>The local player is signed in, with an ID token still good.</summary>
    bool IsAuthenticated { get; }

    /// <summary>Signs the local player in, asking them when the device holds no sign-in; false when refused or impossible.</summary>
    Task<bool> Authenticate();

    /// <summary>The current ID token; empty while signed out.</summary>
    string GetIdToken();

    /// <summary>A fresh single-use server auth code for the backend; empty when none can be had.</summary>
    Task<string> GetAnotherServerAuthCode(bool reAuthenticate);

    void SignOut();
}
