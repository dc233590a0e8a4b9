/*
 * Drives the identity provider's sign-in, session and password endpoints over HTTP, then checks
 * both the replies and the rows they leave in the database. xUnit makes a new instance of the
 * class for each test case, and InitializeAsync starts a backend on a fresh data folder for it, so
 * the tables begin empty and counts can be compared with 0. SignInAsync posts a name and password,
 * Count reads the database directly, and SubjectAsync turns an id token into the identity it
 * stands for. The test of identities from before passwords starts a second backend, on a folder
 * that OlderDataFolder must fill before the start.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Skyraid.Backend.Api;
using Skyraid.Backend.Identity;
using Skyraid.Backend.Storage;
using Skyraid.Tests.Backend.Service;

namespace Skyraid.Tests.Backend.Identity;

/// <summary>
/// The identity provider's passwords: a name alone no longer signs in to an identity. A new identity takes its
/// password when it is made, a known one signs in only with it, and one made before passwords gets its first on a
/// device already signed in to it.
/// </summary>
public sealed class SignInPasswordTests : IAsyncLifetime
{
    /// <summary>
    /// The plain form, as the device sends it. OlderDataFolder stores only its hash, so the two
    /// must stay derived from this one value.
    /// </summary>
    internal const string OldCredential = "a-credential-issued-before-passwords";

    private RunningBackend backend = null!;
    private IdentityClient identity = null!;

    public async Task InitializeAsync()
    {
        backend = await RunningBackend.StartAsync();
        identity = new IdentityClient(backend.Client);
    }

    /// <summary>
    /// The backend was started without a data directory, so it owns its folder and removes it here.
    /// </summary>
    public async Task DisposeAsync() => await backend.DisposeAsync();

    /// <summary>Sign-ins to the identity "Maverick", made with <see cref="IdentityClient.Password"/>: the status and the error.</summary>
    public static TheoryData<string, string, HttpStatusCode, string?> SignIns => new()
    {
        { "Maverick", IdentityClient.Password, HttpStatusCode.OK, null },
        { "  MAVERICK ", IdentityClient.Password, HttpStatusCode.OK, null },
        { "Maverick", "not the password", HttpStatusCode.Unauthorized, IdentityProvider.WrongPassword },
        { "Maverick", IdentityClient.Password.ToUpperInvariant(), HttpStatusCode.Unauthorized, IdentityProvider.WrongPassword },
        { "Maverick", IdentityClient.Password + " ", HttpStatusCode.Unauthorized, IdentityProvider.WrongPassword },
        { "Maverick", "", HttpStatusCode.BadRequest, IdentityProvider.WeakPassword },
    };

    /// <summary>
    /// The name is matched after trimming and without regard to case, so "  MAVERICK " finds
    /// "Maverick". The password is matched exactly: other capitals or one trailing space give 401.
    /// An empty password is refused as weak with 400, before it counts as a wrong one.
    /// </summary>
    [Theory]
    [MemberData(nameof(SignIns))]
    public async Task A_known_name_signs_in_only_with_its_own_password(string name, string password, HttpStatusCode expected, string? error)
    {
        // Makes the identity. The count is taken after it, so the credential check below measures
        // the second sign-in alone.
        var (_, made) = await identity.SignInAsync("Maverick");
        var credentials = Count("idp_credentials");

        var (status, reply) = await SignInAsync(name, password);

        Assert.Equal(expected, status);
        Assert.Equal(error, reply?["error"]?.GetValue<string>());
        Assert.Equal(credentials + (status == HttpStatusCode.OK ? 1 : 0), Count("idp_credentials"));
        if (status == HttpStatusCode.OK)
        {
            // Compares subjects, because an OK status alone would also come from a second identity
            // made under the same name.
            Assert.Equal(await SubjectAsync(made), await SubjectAsync(reply!["id_token"]!.GetValue<string>()));
            Assert.True(reply["has_password"]!.GetValue<bool>());
        }
    }

    /// <summary>
    /// The cases sit around the rule: no field at all, empty, 7 characters, 8 spaces, a tab inside
    /// 14 characters, and 65 characters. The spaces and the tab have an allowed length, so length
    /// alone does not make a password acceptable.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("seven77")]
    [InlineData("        ")]
    [InlineData("tab\there in it")]
    [InlineData("sixty-five characters are one more than a password may hold, see!")]
    public async Task A_new_identity_needs_a_password_of_eight_to_sixty_four_characters(string? password)
    {
        var body = new JsonObject { ["name"] = "Goose" };
        // A null case leaves the property out of the body, which keeps "missing" apart from
        // "empty".
        if (password is not null)
        {
            body["password"] = password;
        }

        var (status, reply) = await identity.PostAsync("/idp/signin", null, body.ToJsonString());

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(IdentityProvider.WeakPassword, reply!["error"]!.GetValue<string>());
        Assert.Equal(0L, Count("idp_identities"));
    }

    [Fact]
    public async Task A_password_is_kept_only_as_a_salted_hash_of_its_own()
    {
        await identity.SignInAsync("Hollywood");
        await identity.SignInAsync("Wolfman");

        // Ordering by name puts Hollywood at index 0 and Wolfman at 1. The cast throws on a NULL
        // column, so an identity stored without a password fails here.
        var kept = backend.Database.Read(static c => Sql(c, "SELECT password FROM idp_identities ORDER BY name")).Cast<string>().ToList();

        Assert.All(kept, hash => Assert.StartsWith("pbkdf2-sha256$" + PasswordHash.Iterations + "$", hash, StringComparison.Ordinal));
        // A stored value splits at "$" into algorithm, iterations, salt and hash. Both identities
        // were made with the same password, so a difference in parts 2 and 3 shows that each has
        // its own salt.
        Assert.NotEqual(kept[0].Split('$')[2], kept[1].Split('$')[2]);
        Assert.NotEqual(kept[0].Split('$')[3], kept[1].Split('$')[3]);
        var needle = Encoding.UTF8.GetBytes(IdentityClient.Password);
        // Searches the raw bytes of each file in the folder, not just the database table, so that
        // a password left in a file SQLite keeps beside the database is found too.
        foreach (var file in Directory.GetFiles(backend.DataDirectory))
        {
            Assert.True(File.ReadAllBytes(file).AsSpan().IndexOf(needle) < 0, Path.GetFileName(file) + " holds the password");
        }
    }

    /// <summary>Sign-in bodies with broken text ("@" as in <see cref="BadInputTests"/>) in the name or the password.</summary>
    public static TheoryData<string, string> BrokenSignIns()
    {
        var cases = new TheoryData<string, string>();
        // One body has its "@" in the name and the other in the password; each is paired with each
        // broken text, so both fields meet the same faults.
        foreach (var body in new[] { """{"name": "Ice@man", "password": "correct horse battery"}""", """{"name": "Iceman", "password": "correct @horse battery"}""" })
        {
            foreach (var broken in BadInputTests.BrokenTexts)
            {
                cases.Add(body, broken);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(BrokenSignIns))]
    public async Task A_sign_in_with_text_that_is_not_whole_unicode_is_refused_and_makes_nothing(string body, string broken)
    {
        using var content = new ByteArrayContent(BadInputTests.Spliced(body, broken));
        using var response = await backend.Client.PostAsync(IdentityProvider.SignInPath, content);
        var reply = JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject();

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Equal("invalid_request", reply["error"]!.GetValue<string>());
        Assert.Equal(0L, Count("idp_identities"));
    }

    [Fact]
    public async Task A_sign_in_body_past_the_limit_is_too_large_chunked_or_not()
    {
        // The JSON around the padding adds 29 ASCII bytes, so the body is MaxBytes + 29 long. It
        // has no password either, which would answer 400 if the body were read and checked; 413
        // shows that the size is judged first.
        var body = Encoding.ASCII.GetBytes("{\"name\": \"Iceman\", \"pad\": \"" + new string('x', RequestBody.MaxBytes) + "\"}");

        // A chunked request declares no length, so its limit can only be found while reading; the
        // second request states its length in the header.
        using var chunked = await backend.Client.PostAsync(IdentityProvider.SignInPath, new ChunkedContent(body));
        using var sized = await backend.Client.PostAsync(IdentityProvider.SignInPath, new ByteArrayContent(body));

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, chunked.StatusCode);
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, sized.StatusCode);
        Assert.Equal(0L, Count("idp_identities"));
    }

    [Fact]
    public async Task An_identity_from_before_passwords_gets_its_first_on_its_own_device_and_its_name_alone_signs_in_nowhere()
    {
        var folder = RunningBackend.NewDataDirectory();
        try
        {
            OlderDataFolder(folder, "Iceman");
            // Declared inside the try, so the backend is stopped before the finally block deletes
            // its folder. Because the folder is passed in, RunningBackend leaves its removal to
            // this test.
            await using var older = await RunningBackend.StartAsync(dataDirectory: folder);
            var provider = new IdentityClient(older.Client);

            // The calls below build on each other and must keep this order: the first three need
            // an identity that still has no password.
            var (byNameAlone, refusal) = await provider.PostAsync(IdentityProvider.SignInPath, null, """{"name": "iceman", "password": "anything at all"}""");
            var (session, signedIn) = await provider.PostAsync(IdentityProvider.SessionPath, OldCredential);
            // A refused weak password must leave the identity without one, or the valid choice two
            // calls later would meet the conflict.
            var (weak, _) = await provider.PostAsync(IdentityProvider.PasswordPath, OldCredential, """{"password": "short"}""");
            // This password is long enough, so the 401 can only be about the unknown credential.
            var (stranger, _) = await provider.PostAsync(IdentityProvider.PasswordPath, "a-credential-never-issued", """{"password": "a stranger's choice"}""");
            var (set, _) = await provider.PostAsync(IdentityProvider.PasswordPath, OldCredential, """{"password": "Iceman's own choice"}""");
            // The endpoint sets a first password only. The second attempt answers 409, and the
            // last two sign-ins prove that the first choice still holds and the later one was not
            // stored.
            var (again, _) = await provider.PostAsync(IdentityProvider.PasswordPath, OldCredential, """{"password": "a later change"}""");
            var (withIt, _) = await provider.PostAsync(IdentityProvider.SignInPath, null, """{"name": "Iceman", "password": "Iceman's own choice"}""");
            var (withTheLater, _) = await provider.PostAsync(IdentityProvider.SignInPath, null, """{"name": "Iceman", "password": "a later change"}""");

            Assert.Equal(HttpStatusCode.Unauthorized, byNameAlone);
            Assert.Equal(IdentityProvider.NoPasswordYet, refusal!["error"]!.GetValue<string>());
            Assert.Equal(HttpStatusCode.OK, session);
            Assert.False(signedIn!["has_password"]!.GetValue<bool>());
            Assert.Equal(HttpStatusCode.BadRequest, weak);
            Assert.Equal(HttpStatusCode.Unauthorized, stranger);
            Assert.Equal(HttpStatusCode.NoContent, set);
            Assert.Equal(HttpStatusCode.Conflict, again);
            Assert.Equal(HttpStatusCode.OK, withIt);
            Assert.Equal(HttpStatusCode.Unauthorized, withTheLater);
        }
        finally
        {
            // NewDataDirectory returns a "data" folder inside a uniquely named parent, so the
            // parent is what has to go.
            Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
        }
    }

    /// <summary>
    /// A data folder as a backend from before passwords left it: the provider's tables without the password, one
    /// identity of <paramref name="name"/> and a device signed in to it with <see cref="OldCredential"/>.
    /// </summary>
    internal static void OlderDataFolder(string folder, string name)
    {
        Directory.CreateDirectory(folder);
        // Without pooling, disposing the connection really closes the file, so no handle is left
        // when the backend opens it or the folder is deleted.
        using var connection = new SqliteConnection("Data Source=" + Path.Combine(folder, BackendDatabase.FileName) + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = """
            CREATE TABLE idp_identities (sub TEXT PRIMARY KEY, name TEXT NOT NULL, name_key TEXT NOT NULL UNIQUE, created INTEGER NOT NULL);
            CREATE TABLE idp_credentials (credential TEXT PRIMARY KEY, sub TEXT NOT NULL REFERENCES idp_identities(sub), created INTEGER NOT NULL);
            INSERT INTO idp_identities VALUES ('123456789012345678901', $name, $key, 0);
            INSERT INTO idp_credentials VALUES ($credential, '123456789012345678901', 0);
            """;
        command.Parameters.AddWithValue("$name", name);
        // The key must come from the store's own function, or the backend's lookup would miss the
        // row: the test signs in as "iceman" to an identity named "Iceman".
        command.Parameters.AddWithValue("$key", IdentityStore.NameKey(name));
        command.Parameters.AddWithValue("$credential", Secrets.Hash(OldCredential));
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Returns the first column of each row as SQLite hands it over: integers as long, text as
    /// string, NULL as DBNull.
    /// </summary>
    private static List<object> Sql(SqliteConnection connection, string query)
    {
        using var command = connection.CreateCommand();
        command.CommandText = query;
        using var reader = command.ExecuteReader();
        var values = new List<object>();
        while (reader.Read())
        {
            values.Add(reader.GetValue(0));
        }

        return values;
    }

    /// <summary>
    /// count(*) yields one row even for an empty table, so index 0 exists. A table name cannot be
    /// bound as a parameter, hence the concatenation; callers pass constants.
    /// </summary>
    private long Count(string table) => backend.Database.Read(c => (long)Sql(c, "SELECT count(*) FROM " + table)[0]);

    private Task<(HttpStatusCode status, JsonObject? reply)> SignInAsync(string name, string password) =>
        identity.PostAsync(IdentityProvider.SignInPath, null, new JsonObject { ["name"] = name, ["password"] = password }.ToJsonString());

    private async Task<string> SubjectAsync(string idToken) => (await identity.TokenInfoAsync(idToken)).reply["sub"]!.GetValue<string>();
}
