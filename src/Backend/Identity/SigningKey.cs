using System.Security.Cryptography;

namespace Skyraid.Backend.Identity;

/// <summary>
/// An HMAC-SHA256 key: 256 random bits made at the first start and kept in the data folder, readable by its owner
/// only. There is no built-in key, so no copy of the game can forge another's tokens or receipts. The identity
/// provider signs its tokens with one, the store its receipts with another.
/// </summary>
public sealed class SigningKey
{
    public const string FileName = "identity-signing.key";

    private const int KeyBytes = 32;

    private readonly byte[] secret;

    private SigningKey(byte[] secret)
    {
        this.secret = secret;
        Id = Convert.ToHexStringLower(SHA256.HashData(secret))[..16];
    }

    /// <summary>Names the key in every token it signs ("kid"), without saying anything of the key itself.</summary>
    public string Id { get; }

    /// <summary>The data folder's identity key; made when the folder has none.</summary>
    public static SigningKey Open(string dataDirectory) => Open(dataDirectory, FileName);

    /// <summary>The data folder's key kept in <paramref name="fileName"/>; made when the folder has none.</summary>
    public static SigningKey Open(string dataDirectory, string fileName)
    {
        Directory.CreateDirectory(dataDirectory);
        var path = Path.Combine(dataDirectory, fileName);
        if (!File.Exists(path))
        {
            Create(path);
        }
        else if (!OperatingSystem.IsWindows())
        {
            // A key copied in or restored from a backup may have come with wider permissions.
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        var secret = Convert.FromBase64String(File.ReadAllText(path).Trim());
        return secret.Length == KeyBytes
            ? new SigningKey(secret)
            : throw new InvalidDataException("the signing key " + path + " is not " + KeyBytes + " bytes long");
    }

    public byte[] Sign(ReadOnlySpan<byte> data) => HMACSHA256.HashData(secret, data);

    public bool Verifies(ReadOnlySpan<byte> data, ReadOnlySpan<byte> signature) =>
        signature.Length == HMACSHA256.HashSizeInBytes && CryptographicOperations.FixedTimeEquals(Sign(data), signature);

    /// <summary>
    /// Written whole beside its place and then moved in without replacing: of two backends starting on one folder,
    /// the second takes the first one's key.
    /// </summary>
    private static void Create(string path)
    {
        var temporary = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        try
        {
            using (var writer = new StreamWriter(temporary, System.Text.Encoding.ASCII, options))
            {
                writer.Write(Convert.ToBase64String(RandomNumberGenerator.GetBytes(KeyBytes)));
            }

            File.Move(temporary, path, overwrite: false);
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another process made it first.
        }
        finally
        {
            File.Delete(temporary);
        }
    }
}
