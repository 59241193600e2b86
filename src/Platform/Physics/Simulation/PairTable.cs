/*
 * Collects the pairs reported during a step in _current, then compares them with _previous in
 * Dispatch to decide what listeners hear. Dispatch comes after the step's reports and swaps the
 * lists, so that these pairs become the next comparison's baseline. A told pair passes down the
 * Tell overloads, from its two colliders to their nodes and on to the listening components. Pairs
 * match in either order, but under a changed Identity the same two colliders get an End and then a
 * Start.
 */
using System.Runtime.InteropServices;

namespace Kerbline.Platform.Physics;

/// <summary>Remembers which colliders touched in the last step, and turns the difference into starts, stays and ends.</summary>
internal sealed class PairTable
{
    private List<Pair> _current = [];
    private List<Pair> _previous = [];

    private enum Phase
    {
        Start,
        Stay,
        End,
    }

    public bool WasReported(Collider a, Collider b) => IndexOf(_current, a, b) >= 0;

    /// <summary>
    /// The trigger must come second, since a pair takes IsTrigger from there. Nothing is looked up
    /// first, so a pair reported twice in a step would also be told twice.
    /// </summary>
    public void ReportOverlap(Collider mover, Collider trigger) => _current.Add(new Pair(mover, trigger));

    /// <summary>A pair may touch in many places; its listeners hear of the deepest.</summary>
    public void ReportTouch(Collider a, Collider b, in Touch touch, Vector3 relativeVelocity, int points)
    {
        var index = IndexOf(_current, a, b);
        if (index < 0)
        {
            _current.Add(
                new Pair(a, b)
                {
                    Touch = touch,
                    RelativeVelocity = relativeVelocity,
                    Points = points,
                }
            );
            return;
        }

        // A reference into the list, because Pair is a struct and changes to a copy would be lost;
        // nothing may be added to the list while it is held.
        ref var pair = ref CollectionsMarshal.AsSpan(_current)[index];
        // Points add up over the reports, while the velocity stays the first one's: 2 points at
        // gap -0.01, then 1 at -0.03, leave 3 points and the second touch.
        pair.Points += points;
        if (touch.Gap < pair.Touch.Gap)
            pair.Touch = touch;
    }

    /// <summary>Ends go first, so that a listener is left knowing of the contacts that still hold.</summary>
    public void Dispatch()
    {
        // Counted before resting pairs are appended below: with 3 reported and 1 carried over, the
        // later loop tells only the first 3, so the resting pair gets neither Stay nor End.
        var awake = _current.Count;
        foreach (var pair in _previous)
        {
            if (Holds(_current, pair))
                continue;
            if (pair.IsAtRest)
                _current.Add(pair);
            else
                Tell(pair, Phase.End);
        }

        for (var i = 0; i < awake; i++)
            Tell(_current[i], Holds(_previous, _current[i]) ? Phase.Stay : Phase.Start);

        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    private static bool Holds(List<Pair> pairs, in Pair pair) =>
        IndexOf(pairs, pair.A, pair.B) is >= 0 and var index && pairs[index].Identity == pair.Identity;

    private static int IndexOf(List<Pair> pairs, Collider a, Collider b)
    {
        var span = CollectionsMarshal.AsSpan(pairs);
        for (var i = 0; i < span.Length; i++)
        {
            if (span[i].A == a && span[i].B == b || span[i].A == b && span[i].B == a)
                return i;
        }
        return -1;
    }

    private static void Tell(in Pair pair, Phase phase)
    {
        if (pair.IsTrigger && phase == Phase.Stay)
            return;

        // The touch was found before the step, which has since carried the body on.
        var point = pair.Touch.PointA + (pair.A.Body?.Travel ?? Vector3.Zero);
        var normal = pair.Touch.Normal;
        // The normal runs from A towards B, so each side is given it pointing at itself.
        Tell(pair.A, new Contact(pair.B, point, -normal, pair.RelativeVelocity, pair.Points), phase, pair.IsTrigger);
        Tell(pair.B, new Contact(pair.A, point, normal, -pair.RelativeVelocity, pair.Points), phase, pair.IsTrigger);
    }

    private static void Tell(Collider receiver, in Contact contact, Phase phase, bool isTrigger)
    {
        if (!receiver.IsAlive || !contact.Other.IsAlive)
            return;

        Tell(receiver.Node, contact, phase, isTrigger);
        // A body on another node hears too; the comparison keeps a shared node from hearing twice.
        if (receiver.Body is { } body && body.Node != receiver.Node)
            Tell(body.Node, contact, phase, isTrigger);
    }

    private static void Tell(Node node, in Contact contact, Phase phase, bool isTrigger)
    {
        // By index: a listener may add components to its own node.
        for (var i = 0; i < node.Components.Count; i++)
        {
            // Caught per component, so one failing listener does not silence the rest.
            try
            {
                if (isTrigger && node.Components[i] is ITriggerListener triggerListener)
                    Tell(triggerListener, contact.Other, phase);
                else if (!isTrigger && node.Components[i] is IContactListener contactListener)
                    Tell(contactListener, contact, phase);
            }
            catch (Exception error)
            {
                Log.Fault(error);
            }
        }
    }

    private static void Tell(ITriggerListener listener, Collider other, Phase phase)
    {
        // Stay is filtered out earlier for triggers, so whatever is not a start is an exit.
        if (phase == Phase.Start)
            listener.OnTriggerEnter(other);
        else
            listener.OnTriggerExit(other);
    }

    private static void Tell(IContactListener listener, in Contact contact, Phase phase)
    {
        if (phase == Phase.Start)
            listener.OnContactStart(contact);
        else if (phase == Phase.Stay)
            listener.OnContactStay(contact);
        else
            listener.OnContactEnd(contact);
    }

    private struct Pair(Collider a, Collider b)
    {
        public readonly Collider A = a;
        public readonly Collider B = b;
        public readonly bool IsTrigger = b.IsTrigger;

        /// <summary>Changes when either side is shown anew, teleported or moved to another layer, which makes it another contact.</summary>
        public readonly long Identity = IdentityOf(a, b);

        public Touch Touch;
        public Vector3 RelativeVelocity;
        public int Points;

        /// <summary>A sleeping body looks for no contacts, but keeps those it fell asleep with.</summary>
        public readonly bool IsAtRest =>
            A.Body is { IsAsleep: true }
            && B.Body is null or { IsAsleep: true }
            && A.Id != 0
            && B.Id != 0
            && Identity == IdentityOf(A, B);

        /// <summary>
        /// Sums do not depend on order, so a swapped pair keeps its identity. Layers 1 and 2, ids 5
        /// and 9, and one teleport give 3 shifted by 40 bits, plus 15.
        /// </summary>
        private static long IdentityOf(Collider a, Collider b) =>
            ((long)(a.Node.Layer + b.Node.Layer) << 40)
            + a.Id
            + b.Id
            + (a.Body?.Teleports ?? 0)
            + (b.Body?.Teleports ?? 0);
    }
}
