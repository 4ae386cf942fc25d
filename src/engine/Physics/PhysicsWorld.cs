/*
 * Keeps the list of live colliders, answers ray casts from it and turns trigger overlaps into
 * enter, stay and exit calls. Colliders join and leave through Add and Remove as they are enabled
 * and disabled. Once a frame the hook runs CheckTriggers, where FindOverlaps stamps each touching
 * pair with the frame number and Report then compares the stamps to decide what to send. Report
 * must follow FindOverlaps, because a pair without the current stamp is taken as ended.
 */
using System.Numerics;

namespace Verdance.Engine;

/// <summary>
/// The live colliders of one runtime: answers ray casts and, once a frame after late updates, finds trigger overlaps and tells
/// both objects when one begins, lasts and ends. A pair ends also when either collider stops being live.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Trigger contacts are checked after tweens and layout have moved things for the frame.</summary>
    public const int TriggerHookOrder = 1000;

    private readonly List<Collider> colliders = new(64);
    private readonly List<Collider> sweep = new(64);
    /// <summary>
    /// Holds each current contact by its combined ids, so FindOverlaps can tell a lasting contact
    /// from a new one.
    /// </summary>
    private readonly Dictionary<long, Pair> pairs = new();
    /// <summary>
    /// Contacts already announced, in the order they began; those found this frame wait in fresh
    /// until Report moves them here.
    /// </summary>
    private readonly List<Pair> active = new(32);
    private readonly List<Pair> fresh = new(8);
    private readonly Stack<Pair> spare = new();
    private readonly List<Component> handlerScratch = new(4);
    private readonly Comparison<RaycastHit> byDistance = static (a, b) => a.Distance.CompareTo(b.Distance);
    private int nextId;
    private int frame;

    internal PhysicsWorld(Runtime runtime) => runtime.AddFrameHook(FramePhase.LateUpdate, CheckTriggers, TriggerHookOrder);

    public int ColliderCount => colliders.Count;

    internal void Add(Collider collider)
    {
        // Zero means not yet numbered. Ids start at 1, and a collider that is disabled and enabled
        // again keeps its number.
        if (collider.Id == 0)
            collider.Id = ++nextId;
        colliders.Add(collider);
    }

    internal void Remove(Collider collider) => colliders.Remove(collider);

    /// <summary>The nearest collider along the ray on a layer of <paramref name="layerMask"/>.</summary>
    public bool Raycast(in Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers, bool includeTriggers = true)
    {
        hit = default;
        var found = false;
        var inverse = Inverse(ray.Direction);
        foreach (var collider in colliders)
        {
            // The cheap world box test comes before the exact shape test. The box's entry distance
            // is discarded, as the shape supplies the real one.
            if (!Accepts(collider, layerMask, includeTriggers) || !collider.Bounds.IntersectRay(ray.Origin, inverse, maxDistance, out _))
                continue;
            if (collider.Raycast(ray, maxDistance, out var candidate))
            {
                hit = candidate;
                // Shortening the reach to the hit just found makes later colliders beat it or be
                // skipped, so the last accepted hit is the nearest.
                maxDistance = candidate.Distance;
                found = true;
            }
        }

        return found;
    }

    /// <summary>Every collider along the ray, nearest first, into <paramref name="results"/> (cleared first); returns the count.</summary>
    public int RaycastAll(in Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers, bool includeTriggers = true)
    {
        results.Clear();
        var inverse = Inverse(ray.Direction);
        foreach (var collider in colliders)
        {
            if (!Accepts(collider, layerMask, includeTriggers) || !collider.Bounds.IntersectRay(ray.Origin, inverse, maxDistance, out _))
                continue;
            if (collider.Raycast(ray, maxDistance, out var hit))
                results.Add(hit);
        }

        // List.Sort isn't stable, so hits at equal distances come in no guaranteed order.
        results.Sort(byDistance);
        return results.Count;
    }

    /// <summary>
    /// The layer's bit is shifted down to bit 0: mask 5 (binary 101) accepts layers 0 and 2. A mask
    /// of -1 has every bit set and accepts all layers.
    /// </summary>
    private static bool Accepts(Collider collider, int layerMask, bool includeTriggers) =>
        ((layerMask >> collider.Layer) & 1) != 0 && (includeTriggers || !collider.IsTrigger);

    /// <summary>
    /// A zero component becomes an infinity, so an axis the ray runs parallel to sets no limit
    /// while the origin lies strictly between the box's two planes.
    /// </summary>
    private static Vector3 Inverse(Vector3 direction) => new(1f / direction.X, 1f / direction.Y, 1f / direction.Z);

    private void CheckTriggers()
    {
        frame++;
        FindOverlaps();
        Report();
    }

    private void FindOverlaps()
    {
        // Sort and sweep along x: the order barely changes between frames, so insertion sort is near linear.
        sweep.Clear();
        // Sorting a copy leaves colliders in its own order.
        sweep.AddRange(colliders);
        for (var i = 1; i < sweep.Count; i++)
        {
            var item = sweep[i];
            var key = item.Bounds.Min.X;
            var j = i - 1;
            while (j >= 0 && sweep[j].Bounds.Min.X > key)
            {
                sweep[j + 1] = sweep[j];
                j--;
            }

            sweep[j + 1] = item;
        }

        for (var i = 0; i < sweep.Count; i++)
        {
            var a = sweep[i];
            var boundsA = a.Bounds;
            for (var j = i + 1; j < sweep.Count; j++)
            {
                var b = sweep[j];
                var boundsB = b.Bounds;
                // The list is sorted by lower x edge, so no later collider can reach a either. If
                // a spans 0 to 2, one starting at 2 is still tested and one starting at 2.1 ends
                // the loop.
                if (boundsB.Min.X > boundsA.Max.X)
                    break;
                // Checks run from cheapest to dearest: at least one trigger, different objects,
                // overlapping world boxes, then the exact shapes.
                if (!(a.IsTrigger || b.IsTrigger) || ReferenceEquals(a.GameObject, b.GameObject) || !boundsA.Intersects(boundsB) || !Overlap.Test(a, b))
                    continue;
                // Putting the lower id first gives a pair the same key whichever way round the
                // sweep meets it. Ids 3 and 7 give 3 * 2^32 + 7.
                var (first, second) = a.Id < b.Id ? (a, b) : (b, a);
                var pairKey = ((long)first.Id << 32) | (uint)second.Id;
                if (pairs.TryGetValue(pairKey, out var pair))
                {
                    pair.Seen = frame;
                    continue;
                }

                pair = spare.Count > 0 ? spare.Pop() : new Pair();
                pair.A = first;
                pair.B = second;
                pair.Key = pairKey;
                pair.Seen = frame;
                pairs.Add(pairKey, pair);
                // Held apart from active so that Report sends Enter this frame and Stay from the
                // next.
                fresh.Add(pair);
            }
        }
    }

    /// <summary>Ends and stays in the order the contacts began, then the new contacts, so leaving one region comes before entering the next.</summary>
    private void Report()
    {
        // Lasting pairs are moved down over ended ones in place, keeping their order. If the
        // second of three ends, the third moves to index 1, kept is 2 and the last slot is
        // trimmed.
        var kept = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var pair = active[i];
            if (pair.Seen == frame)
            {
                active[kept++] = pair;
                Send(pair.A, pair.B, Contact.Stay);
                Send(pair.B, pair.A, Contact.Stay);
                continue;
            }

            // With the key gone, a later touch of the same two colliders counts as a new contact.
            pairs.Remove(pair.Key);
            Send(pair.A, pair.B, Contact.Exit);
            Send(pair.B, pair.A, Contact.Exit);
            // Cleared after the exits are sent, so a pooled pair doesn't keep its colliders in
            // memory.
            pair.A = pair.B = null!;
            spare.Push(pair);
        }

        active.RemoveRange(kept, active.Count - kept);
        foreach (var pair in fresh)
        {
            active.Add(pair);
            Send(pair.A, pair.B, Contact.Enter);
            Send(pair.B, pair.A, Contact.Enter);
        }

        fresh.Clear();
    }

    private void Send(Collider self, Collider other, Contact contact)
    {
        // A destroyed or inactive object hears nothing, not even Exit, though the other side still
        // gets its own call. A collider that was merely disabled doesn't stop its object hearing
        // the Exit.
        if (!self.IsAttached || self.GameObject.IsDestroyed || !self.GameObject.ActiveInHierarchy)
            return;
        handlerScratch.Clear();
        var components = self.GameObject.Components;
        for (var c = 0; c < components.Count; c++)
        {
            var component = components[c];
            // Enabled state is read while the list is filled, so a handler switched off by an
            // earlier one in the same round is still called.
            if (component is Behaviour { IsActiveAndEnabled: true } && (contact == Contact.Stay ? component is ITriggerStayHandler : component is ITriggerHandler))
                handlerScratch.Add(component);
        }

        // Handlers may add or remove components; call from the copy.
        var count = handlerScratch.Count;
        // The second bound keeps the index valid should the shared scratch list shrink during a
        // call.
        for (var i = 0; i < count && i < handlerScratch.Count; i++)
        {
            try
            {
                switch (contact)
                {
                    case Contact.Enter:
                        ((ITriggerHandler)handlerScratch[i]).OnTriggerEnter(other);
                        break;
                    case Contact.Exit:
                        ((ITriggerHandler)handlerScratch[i]).OnTriggerExit(other);
                        break;
                    default:
                        ((ITriggerStayHandler)handlerScratch[i]).OnTriggerStay(other);
                        break;
                }
            }
            catch (Exception exception)
            {
                // Logging here lets the remaining handlers run and Report finish its bookkeeping
                // after one handler throws.
                Log.Exception(exception);
            }
        }
    }

    private enum Contact
    {
        Enter,
        Stay,
        Exit,
    }

    private sealed class Pair
    {
        public Collider A = null!;
        public Collider B = null!;
        public long Key;
        /// <summary>
        /// The last frame in which the overlap was found; any other value than the current frame
        /// means the contact has ended.
        /// </summary>
        public int Seen;
    }
}
