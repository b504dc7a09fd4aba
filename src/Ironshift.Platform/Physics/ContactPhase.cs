/*
 * Selects which callback a pair's queued event is delivered to.
 */
namespace Ironshift.Platform.Physics;

internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
