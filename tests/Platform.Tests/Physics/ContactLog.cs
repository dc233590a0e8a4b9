using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Platform.Physics;

/// <summary>Writes each contact its object hears of as "Object enter/exit Other".</summary>
internal sealed class ContactLog(List<string> log) : Component
{
    public List<Contact> Entered { get; } = [];

    public override void OnContactEnter(Contact contact)
    {
        Entered.Add(contact);
        log.Add($"{Name} enter {contact.Other.Name}");
    }

    public override void OnContactExit(Contact contact) => log.Add($"{Name} exit {contact.Other.Name}");
}
