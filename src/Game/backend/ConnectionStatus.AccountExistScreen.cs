/*
 * Fills the label once per activation from the watchdog's otherAccountInfo, so ShowOtherAccount
 * must store the account before showing the screen.
 */
using System.Globalization;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane;

public sealed partial class ConnectionStatus
{
    /// <summary>The account-exists overlay's text: which account the player's platform identity belongs to.</summary>
    public sealed class AccountExistScreen : Component
    {
        public Label? text;

        public override void OnActivate()
        {
            if (text is null || Instance?.otherAccountInfo is not { } account)
            {
                // Without a label, watchdog or account, the text stays as it was.
                return;
            }

            // A null or empty name at level 7 reads "Your sign-in belongs to Another account,
            // level 7."
            var name = string.IsNullOrEmpty(account.name) ? "Another account" : account.name;
            text.Text = string.Create(CultureInfo.InvariantCulture, $"Your sign-in belongs to {name}, level {account.level}.");
        }
    }
}
