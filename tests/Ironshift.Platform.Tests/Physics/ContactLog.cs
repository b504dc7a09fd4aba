using Ironshift.Platform.Core;

namespace Ironshift.Platform.Tests.Physics;

/// <summary>Writes each contact and trigger moment it gets as "owner:moment:other", a run of stays written once.</summary>
public sealed class ContactLog : Behaviour
{
    public List<string> Journal = [];

    public List<Contact> Contacts = [];

    /// <summary>Removes the other object when it first arrives, to show that removal inside a callback is safe.</summary>
    public bool RemoveOtherOnEnter;

    protected internal override void OnContactEnter(Contact contact) => Note("contact-enter", contact);

    protected internal override void OnContactStay(Contact contact) => Note("contact-stay", contact);

    protected internal override void OnContactExit(Contact contact) => Note("contact-exit", contact);

    protected internal override void OnTriggerEnter(Contact contact)
    {
        Note("trigger-enter", contact);
        if (RemoveOtherOnEnter)
            contact.Other.Remove();
    }

    protected internal override void OnTriggerStay(Contact contact) => Note("trigger-stay", contact);

    protected internal override void OnTriggerExit(Contact contact) => Note("trigger-exit", contact);

    private string? _last;

    private void Note(string moment, Contact contact)
    {
        Contacts.Add(contact);
        var line = $"{Name}:{moment}:{contact.Other.Name}";
        var repeat = line == _last && moment.EndsWith("stay", StringComparison.Ordinal);
        _last = line;
        if (!repeat)
            Journal.Add(line);
    }
}
