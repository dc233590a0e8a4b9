namespace Korvane.Backend;

public sealed partial class GameServicesMgr
{
    /// <summary>The identity provider's token-info reply, read by field name; every claim is text.</summary>
    public sealed class TokenValidation
    {
        public string iss = "";
        public string iat = "";
        public string exp = "";
        public string at_hash = "";
        public string aud = "";
        public string sub = "";
        public string azp = "";
        public string alg = "";
        public string kid = "";
        public string error_description = "";
    }
}
