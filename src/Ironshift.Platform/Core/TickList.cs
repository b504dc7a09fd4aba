namespace Ironshift.Platform.Core;

/// <summary>
/// The behaviours that take one kind of frame callback. Additions during a pass wait for the next
/// pass; behaviours that went dormant are skipped and swept out at the end of the frame.
/// </summary>
internal sealed class TickList(TickKinds kind)
{
    private readonly List<Behaviour> _members = [];

    public int Count => _members.Count;

    public void Join(Behaviour behaviour)
    {
        if ((behaviour.TickMembership & kind) != 0)
            return;
        behaviour.TickMembership |= kind;
        _members.Add(behaviour);
    }

    /// <summary>Calls <paramref name="callback"/> on every live member that was here when the pass began.</summary>
    public void ForEachLive(GameHost host, Action<Behaviour> callback, string moment)
    {
        var count = _members.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = _members[i];
            if (!behaviour.IsLive || !behaviour.Started)
                continue;
            try
            {
                host.Profiled(moment, behaviour, callback);
            }
            catch (Exception error) when (host.Absorb(error, behaviour, moment))
            {
            }
        }
    }

    public void SweepDormant()
    {
        var kept = 0;
        for (var i = 0; i < _members.Count; i++)
        {
            var member = _members[i];
            if (member.IsLive)
                _members[kept++] = member;
            else
                member.TickMembership &= ~kind;
        }
        _members.RemoveRange(kept, _members.Count - kept);
    }
}
