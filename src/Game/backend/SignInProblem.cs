namespace Korvane.Backend;

/// <summary>Why the identity provider did not take the player's last answer, as the sign-in question tells it.</summary>
public enum SignInProblem
{
    None,

    /// <summary>The name is known and the password is not its own.</summary>
    WrongPassword,

    /// <summary>The password is too short, too long, or only spaces.</summary>
    WeakPassword,

    /// <summary>The identity was made before passwords and can get one only on a device signed in to it.</summary>
    NoPasswordYet,
}
