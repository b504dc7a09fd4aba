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
}
