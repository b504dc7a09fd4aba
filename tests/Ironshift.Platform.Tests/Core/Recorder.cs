/*
 * Turns lifecycle callbacks into text entries, so a test can compare the order of events across
 * several objects with one expected list.
 */
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Tests.Core;

/// <summary>Writes every moment it sees into a shared journal as "name:moment".</summary>
public sealed class Recorder : Behaviour
{
    /// <summary>
    /// A private list until replaced. Assign it and the label before creation, or "r:create" is
    /// lost to this list.
    /// </summary>
    public List<string> Journal = [];

    public string Label = "r";

    protected internal override void OnCreate() => Journal.Add($"{Label}:create");

    protected internal override void OnStart() => Journal.Add($"{Label}:start");

    protected internal override void OnEnable() => Journal.Add($"{Label}:enable");

    protected internal override void OnDisable() => Journal.Add($"{Label}:disable");

    protected internal override void OnUpdate() => Journal.Add($"{Label}:update");

    protected internal override void OnRemoved() => Journal.Add($"{Label}:removed");

    public void Ping() => Journal.Add($"{Label}:ping");
}
