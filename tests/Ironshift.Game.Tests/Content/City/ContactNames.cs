using Ironshift.Platform.Core;

namespace Ironshift.Game.Tests.Content.City;

/// <summary>Notes the names of what its object touches and the triggers it enters.</summary>
public sealed class ContactNames : Behaviour
{
    public readonly List<string> Touched = [];
    public readonly List<string> Entered = [];

    protected override void OnContactEnter(Contact contact) => Touched.Add(contact.Other.Name);

    protected override void OnTriggerEnter(Contact contact) => Entered.Add(contact.Other.Name);
}
