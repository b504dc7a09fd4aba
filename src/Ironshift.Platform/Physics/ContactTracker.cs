using System.Numerics;
using Ironshift.Platform.Core;

namespace Ironshift.Platform.Physics;

/// <summary>
/// Turns the touches seen in each step into enter, stay and exit callbacks. Callbacks run after the
/// step, never inside Jitter2; colliders that leave mid-callback end their pairs with exits. Only pairs
/// a behaviour listens to are kept, so resting crates nobody hears send nothing.
/// </summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<(int, int), ContactPair> _pairs = [];
    private readonly List<(ContactPhase Phase, ContactPair Pair)> _events = [];
    private readonly List<(int, int)> _ended = [];
    private int _step;

    public int PairCount => _pairs.Count;

    public void BeginStep() => _step++;

    /// <summary>Whether a live behaviour on the collider's object or its body's object wants this kind of callback.</summary>
    public static bool Heard(Collider collider, bool trigger)
    {
        var self = collider.Object;
        if ((trigger ? self.TriggerListeners : self.ContactListeners) > 0)
            return true;
        return collider.Owner?.Object is { } body && body != self && (trigger ? body.TriggerListeners : body.ContactListeners) > 0;
    }

    /// <summary>Records that two colliders touch in this step; <paramref name="normal"/> points from a to b.</summary>
    public void Touch(Collider a, Collider b, bool trigger, Vector3? point, Vector3 normal, Vector3 relativeVelocity)
    {
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
            normal = -normal;
            relativeVelocity = -relativeVelocity;
        }
        var key = (a.Id, b.Id);
        if (!_pairs.TryGetValue(key, out var pair))
        {
            pair = new ContactPair(a, b, trigger);
            _pairs.Add(key, pair);
            a.PairCount++;
            b.PairCount++;
        }
        if (pair.SeenStep != _step)
        {
            pair.SeenStep = _step;
            pair.Points.Clear();
            pair.Normal = normal;
            pair.RelativeVelocity = relativeVelocity;
            pair.BodyObjectA = a.Owner?.Object;
            pair.BodyObjectB = b.Owner?.Object;
        }
        if (point is { } p && pair.Points.Count < 4)
            pair.Points.Add(p);
    }

    /// <summary>Sorts every pair into enter, stay or exit. Bodies asleep on each other keep touching though Jitter2 no longer tests them.</summary>
    public void EndStep()
    {
        foreach (var (key, pair) in _pairs)
        {
            if (pair.SeenStep == _step)
            {
                _events.Add((pair.Entered ? ContactPhase.Stay : ContactPhase.Enter, pair));
                pair.Entered = true;
            }
            else if (!pair.IsTrigger && Resting(pair.A) && Resting(pair.B) && (Heard(pair.A, false) || Heard(pair.B, false)))
            {
                _events.Add((ContactPhase.Stay, pair));
            }
            else
            {
                _ended.Add(key);
            }
        }
        foreach (var key in _ended)
            End(key, _pairs[key]);
        _ended.Clear();
    }

    /// <summary>Ends every pair of a collider that is leaving the world; the exits go out with the next callbacks.</summary>
    public void EndPairsOf(Collider collider)
    {
        if (collider.PairCount == 0)
            return;
        foreach (var (key, pair) in _pairs)
        {
            if (pair.A == collider || pair.B == collider)
                _ended.Add(key);
        }
        foreach (var key in _ended)
            End(key, _pairs[key]);
        _ended.Clear();
    }

    /// <summary>Delivers the waiting callbacks, including exits caused by the callbacks themselves.</summary>
    public void Dispatch()
    {
        for (var i = 0; i < _events.Count; i++)
        {
            var (phase, pair) = _events[i];
            if (pair.Ended && phase != ContactPhase.Exit)
                continue;
            Deliver(phase, pair, pair.A, pair.B, pair.BodyObjectA, -pair.Normal, pair.RelativeVelocity);
            Deliver(phase, pair, pair.B, pair.A, pair.BodyObjectB, pair.Normal, -pair.RelativeVelocity);
        }
        _events.Clear();
    }

    private static bool Resting(Collider collider) =>
        collider.Shape?.RigidBody is not { } body || body.MotionType == Jitter2.Dynamics.MotionType.Static || !body.IsActive;

    private void End(in (int, int) key, ContactPair pair)
    {
        _pairs.Remove(key);
        pair.A.PairCount--;
        pair.B.PairCount--;
        pair.Ended = true;
        if (pair.Entered)
            _events.Add((ContactPhase.Exit, pair));
    }

    private static void Deliver(ContactPhase phase, ContactPair pair, Collider self, Collider other, SceneObject? bodyObject, Vector3 normal, Vector3 relativeVelocity)
    {
        Contact? contact = null;
        DeliverTo(self.Object, phase, pair, self, other, normal, relativeVelocity, ref contact);
        if (bodyObject is not null && bodyObject != self.Object)
            DeliverTo(bodyObject, phase, pair, self, other, normal, relativeVelocity, ref contact);
    }

    private static void DeliverTo(SceneObject target, ContactPhase phase, ContactPair pair, Collider self, Collider other, Vector3 normal, Vector3 relativeVelocity, ref Contact? contact)
    {
        var components = target.Components;
        var wanted = (phase, pair.IsTrigger) switch
        {
            (ContactPhase.Stay, true) => TickKinds.TriggerStay,
            (ContactPhase.Stay, false) => TickKinds.ContactStay,
            (_, true) => TickKinds.Triggers,
            _ => TickKinds.Contacts,
        };
        for (var i = 0; i < components.Count; i++)
        {
            var behaviour = components[i];
            if (!behaviour.IsLive || (BehaviourTraits.Of(behaviour) & wanted) == 0)
                continue;
            contact ??= new Contact
            {
                Other = other.Object,
                OtherCollider = other,
                ThisCollider = self,
                Points = pair.Points.ToArray(),
                Normal = normal,
                RelativeVelocity = relativeVelocity,
            };
            Invoke(behaviour, phase, pair.IsTrigger, contact);
        }
    }

    private static void Invoke(Behaviour behaviour, ContactPhase phase, bool trigger, Contact contact)
    {
        try
        {
            switch (phase, trigger)
            {
                case (ContactPhase.Enter, true): behaviour.OnTriggerEnter(contact); break;
                case (ContactPhase.Stay, true): behaviour.OnTriggerStay(contact); break;
                case (ContactPhase.Exit, true): behaviour.OnTriggerExit(contact); break;
                case (ContactPhase.Enter, false): behaviour.OnContactEnter(contact); break;
                case (ContactPhase.Stay, false): behaviour.OnContactStay(contact); break;
                default: behaviour.OnContactExit(contact); break;
            }
        }
        catch (Exception error) when (behaviour.Host.Absorb(error, behaviour, $"{(trigger ? "trigger" : "contact")} {phase}"))
        {
        }
    }
}
