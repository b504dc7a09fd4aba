namespace Ironshift.Platform.Core;

/// <summary>The per-frame and contact callbacks a behaviour type overrides.</summary>
[Flags]
internal enum TickKinds : byte
{
    None = 0,
    Update = 1,
    PhysicsStep = 2,
    LateUpdate = 4,
    Contacts = 8,
    Triggers = 16,

    /// <summary>Overrides the stay callback itself: stays come every step, so the others are not handed them.</summary>
    ContactStay = 32,
    TriggerStay = 64,
}
