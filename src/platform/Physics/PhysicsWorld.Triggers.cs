using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Creakhouse.Platform;

// Trigger reports come from our own overlap pass after each step, not from solver contacts: the solver
// makes no contacts between static and kinematic bodies, and the mover is not simulated at all.
public sealed partial class PhysicsWorld
{
    private readonly struct Pair(long key, Collider a, Collider b, int heardAt = -1, bool heard = false, BodyRecord ha = null, BodyRecord hb = null)
    {
        public readonly long key = key;
        public readonly Collider a = a, b = b;   // a has the lower id
        // As of a count of listeners and bodies (below): whether anyone hears this pair's stay calls, and
        // the sides' bodies then (while the count stands, no collider changed body or left the world).
        public readonly int heardAt = heardAt;
        public readonly bool heard = heard;
        public readonly BodyRecord ha = ha, hb = hb;
    }

    // Bumped by every structure change (a collider's body may be another now); with the scene's count of
    // new stay listeners it says when a pair's kept answer to "does anyone hear it stay" may be stale.
    private int _hostChanges;
    private int HeardEpoch => _hostChanges + (scene?.stayListenersAdded ?? 0);

    private static bool StayHeard(Collider c)
    {
        if (c.gameObject.hearsStay) return true;
        var rb = c.attachedRigidbody;
        return rb != null && rb.gameObject != c.gameObject && rb.gameObject.hearsStay;
    }

    // Pairs that stay learn again whether anyone hears them when listeners or bodies changed.
    private void MarkHeard(List<Pair> stay)
    {
        int epoch = HeardEpoch;
        var pairs = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(stay);
        for (int i = 0; i < pairs.Length; i++)
        {
            ref readonly var p = ref pairs[i];
            if (p.heardAt != epoch) pairs[i] = new Pair(p.key, p.a, p.b, epoch, StayHeard(p.a) || StayHeard(p.b), p.a.host, p.b.host);
        }
    }

    private readonly Dictionary<long, Pair> _pairs = new();   // overlapping after the last pass, by key
    private List<Pair> _sorted = new(), _sortedNext = new();   // the same pairs in key order; the two swap at the end of a pass
    private readonly Dictionary<long, Pair> _found = new();   // found this pass from a moving side
    private readonly List<Pair> _enter = new(), _stay = new(), _exit = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();
    // Bumped whenever pairs are dropped, so the calls check membership only after a callback dropped some.
    private int _dropped;

    /// <summary>Trigger pairs overlapping now (tests read it).</summary>
    public int TriggerPairCount => _pairs.Count;

    // Colliders were made, removed, reshaped or changed kind since the last pass: every moving side looks again.
    private bool _triggersStirred;

    internal void StirTriggers() { _triggersStirred = true; _triggerShapesStale = true; ForgetMoves(); }

    // Every shape of a live trigger collider: a solid shape moving can only pair with these, and
    // looking at their boxes is cheaper than asking the tree for everything near (walls, floors).
    private readonly List<RigidBodyShape> _triggerShapes = new();
    private bool _triggerShapesStale = true;

    private void ListTriggerShapes()
    {
        _triggerShapesStale = false;
        _triggerShapes.Clear();
        var recs = _records;
        for (int i = 0; i < recs.Count; i++)
        {
            var shapes = recs[i].body.Shapes;
            for (int s = 0; s < shapes.Count; s++)
                if (shapes[s] is IOwnedShape own && own.Owner.isTrigger) _triggerShapes.Add(shapes[s]);
        }
    }

    private void TriggersNear(in JBoundingBox box)
    {
        if (_triggerShapesStale) ListTriggerShapes();
        var shapes = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_triggerShapes);
        for (int i = 0; i < shapes.Length; i++)
            if (Overlap(shapes[i].WorldBoundingBox, box)) _candidates.Add(shapes[i]);
    }

    // The library's own test is not inlined; this one runs ~90 times for every moving side.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static bool Overlap(in JBoundingBox a, in JBoundingBox b) =>
        !(a.Max.X < b.Min.X || a.Min.X > b.Max.X || a.Max.Y < b.Min.Y || a.Min.Y > b.Max.Y || a.Max.Z < b.Min.Z || a.Min.Z > b.Max.Z);

    private void UpdateTriggers()
    {
        _found.Clear();
        var moving = _moving;
        var tree = jworld.DynamicTree;
        bool stirred = _triggersStirred;
        _triggersStirred = false;
        // Who rests this pass: a body asleep where it lay, or a mover that has not moved, keeps the
        // overlaps it had with things that do not move either; anything moving finds the pair from its own side.
        // With no solver step and no collider changed, a rigid body that rested and was put nowhere lies
        // where it was, its shapes' boxes those it had: only geometry moved near it can end its rest.
        bool calm = !stirred && !_solverRan;
        MovedUnion();
        for (int i = 0; i < moving.Count; i++)
        {
            var rec = moving[i];
            if (calm && rec.resting && !rec.placed && rec.rigidbody != null)
            {
                rec.resting = !NearMoved(rec);
                continue;
            }
            rec.boxKept = false;
            bool placed = rec.placed;
            rec.placed = false;
            var body = rec.body;
            var pos = body.Position;
            // A fast body (a flying bolt) may cross a thin volume between two steps: look along its path too.
            rec.passFrom = rec.hasLastPosition ? rec.lastPosition : pos;
            bool still = rec.hasLastPosition && rec.passFrom.X == pos.X && rec.passFrom.Y == pos.Y && rec.passFrom.Z == pos.Z;
            rec.lastPosition = pos; rec.hasLastPosition = true;
            bool wasStill = rec.stillLast;
            rec.stillLast = still;
            // After colliders were made, removed, reshaped or changed kind, nothing rests: a volume switched
            // on or grown around a sleeping vase is entered, one shrunk off it is left.
            bool asleep = !stirred && (rec.rigidbody != null ? !body.IsActive || KinematicAtRest(rec, placed, wasStill) : rec.mover);
            rec.resting = still && asleep && !NearMoved(rec);
        }
        for (int i = 0; i < moving.Count; i++)
        {
            var rec = moving[i];
            if (rec.resting) continue;
            var body = rec.body;
            var ori = body.Orientation; var pos = body.Position;
            var from = rec.passFrom;
            var travel = pos - from;
            var shapes = body.Shapes;
            for (int s = 0; s < shapes.Count; s++)
            {
                var shape = shapes[s];
                if (shape is not IOwnedShape own) continue;
                var mine = own.Owner;
                if (!mine.live) continue;
                shape.CalculateBoundingBox(ori, pos, out var box);
                int samples = PathSamples(box, travel);
                if (samples > 0)
                {
                    shape.CalculateBoundingBox(ori, from, out var start);
                    box = JBoundingBox.CreateMerged(box, start);
                }
                _candidates.Clear();
                if (mine.isTrigger) tree.Query(_candidates, box);
                else TriggersNear(box);
                for (int k = 0; k < _candidates.Count; k++)
                {
                    if (_candidates[k] is not RigidBodyShape other || other is not IOwnedShape oo) continue;
                    var theirs = oo.Owner;
                    if (theirs == mine || !theirs.live || theirs.host == rec || theirs.host == null) continue;
                    if (!mine.isTrigger && !theirs.isTrigger) continue;
                    long key = PairKey(mine, theirs);
                    if (_found.ContainsKey(key) || Ignored(mine, theirs)) continue;
                    var ob = other.RigidBody;
                    if (ob == null) continue;
                    if (!Touches(shape, other, ori, pos, travel, samples, ob.Orientation, ob.Position)) continue;
                    _found[key] = mine.id < theirs.id ? new Pair(key, mine, theirs) : new Pair(key, theirs, mine);
                }
            }
        }

        // The last pass's pairs, in key order: kept while both sides rest (or one rests against static
        // geometry), kept when found again from a moving side, otherwise left.
        _enter.Clear(); _stay.Clear(); _exit.Clear();
        var old = _sorted;
        int epoch = HeardEpoch;
        for (int i = 0; i < old.Count; i++)
        {
            var p = old[i];
            if ((p.heardAt == epoch ? Kept(p.ha, p.hb) : Kept(p)) || _found.Remove(p.key)) _stay.Add(p);
            else _exit.Add(p);
        }
        foreach (var p in _found.Values) _enter.Add(p);
        Sort(_enter);
        MarkHeard(_stay);
        for (int i = 0; i < _exit.Count; i++) _pairs.Remove(_exit[i].key);
        for (int i = 0; i < _enter.Count; i++) _pairs[_enter[i].key] = _enter[i];
        Merge(_stay, _enter, _sortedNext);
        (_sorted, _sortedNext) = (_sortedNext, _sorted);
        _sortedNext.Clear();

        // Leaving first, then arriving, then staying: walking from one room volume into the next
        // ends with the new room's call.
        // Drops are counted from here for all three: an exit call that switches a body off also ends
        // the pairs it was about to enter or stay in.
        int dropped = _dropped;
        Dispatch(_exit, TriggerPhase.Exit, dropped);
        Dispatch(_enter, TriggerPhase.Enter, dropped);
        Dispatch(_stay, TriggerPhase.Stay, dropped);
    }

    // A kinematic body the library keeps awake (a door after its swing) but nobody put anywhere and
    // with no velocity for the solver to carry it by has not moved or turned: it rests as a sleeping one.
    // Not in its first still pass: the pass before may have found pairs along its path (a tile slid
    // past a volume), which the still pass tests again.
    private static bool KinematicAtRest(BodyRecord rec, bool placed, bool wasStill)
    {
        if (placed || !wasStill || rec.rigidbody is not { isKinematic: true }) return false;
        ref var data = ref rec.body.Data;
        return IsZero(data.Velocity) && IsZero(data.AngularVelocity);
    }

    /// <summary>
    /// A pair carried over without a test: one side is a body resting where it lay, and the other is
    /// static geometry or resting too.
    /// </summary>
    private static bool Kept(in Pair p) => p.a.live && p.b.live && Kept(p.a.host, p.b.host);

    private static bool Kept(BodyRecord ha, BodyRecord hb)
    {
        if (ha == null || hb == null) return false;
        bool aStill = !ha.moving || ha.resting, bStill = !hb.moving || hb.resting;
        return aStill && bStill && ((ha.moving && ha.resting) || (hb.moving && hb.resting));
    }

    // Two lists in key order into one (most steps nothing enters: then it is one block copy).
    private static void Merge(List<Pair> a, List<Pair> b, List<Pair> into)
    {
        into.Clear();
        System.Runtime.InteropServices.CollectionsMarshal.SetCount(into, a.Count + b.Count);
        var to = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(into);
        var sa = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(a);
        var sb = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(b);
        int i = 0, j = 0, k = 0;
        while (i < sa.Length && j < sb.Length) to[k++] = sa[i].key < sb[j].key ? sa[i++] : sb[j++];
        sa[i..].CopyTo(to[k..]);
        sb[j..].CopyTo(to[(k + sa.Length - i)..]);
    }

    // One box round every region where geometry moved this step: most resting bodies lie far from all
    // of them and are told so by one test (not when a region is not a number: then each is looked at).
    private JBoundingBox _movedUnion;
    private bool _movedUnionUsable;

    private void MovedUnion()
    {
        _movedUnionUsable = false;
        if (_movedRegions.Count == 0) return;
        var min = _movedRegions[0].Min; var max = _movedRegions[0].Max;
        for (int i = 1; i < _movedRegions.Count; i++)
        {
            var r = _movedRegions[i];
            min = new JVector(MathF.Min(min.X, r.Min.X), MathF.Min(min.Y, r.Min.Y), MathF.Min(min.Z, r.Min.Z));
            max = new JVector(MathF.Max(max.X, r.Max.X), MathF.Max(max.Y, r.Max.Y), MathF.Max(max.Z, r.Max.Z));
        }
        _movedUnion = new JBoundingBox(min, max);
        _movedUnionUsable = float.IsFinite(min.X) && float.IsFinite(min.Y) && float.IsFinite(min.Z)
                            && float.IsFinite(max.X) && float.IsFinite(max.Y) && float.IsFinite(max.Z);
    }

    // Only asked of a body that rests where it lay, so its shapes' world boxes are those of its pose.
    private bool NearMoved(BodyRecord rec)
    {
        if (_movedRegions.Count == 0) return false;
        if (!rec.boxKept) KeepBox(rec);
        if (rec.boxFinite && _movedUnionUsable && !Overlap(rec.box, _movedUnion)) return false;
        var shapes = rec.body.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var box = shapes[i].WorldBoundingBox;
            if (_movedUnionUsable && !Overlap(box, _movedUnion)) continue;
            if (NearMovedGeometry(box)) return true;
        }
        return false;
    }

    // One box round all of a resting body's shapes, kept while it rests: most lie far from anything that
    // moved, and one test says so without reading each shape again.
    private static void KeepBox(BodyRecord rec)
    {
        var shapes = rec.body.Shapes;
        rec.boxKept = true;
        rec.boxFinite = shapes.Count > 0;
        if (!rec.boxFinite) return;
        var min = shapes[0].WorldBoundingBox.Min; var max = shapes[0].WorldBoundingBox.Max;
        for (int i = 0; i < shapes.Count; i++)
        {
            var b = shapes[i].WorldBoundingBox;
            if (!Finite(b.Min) || !Finite(b.Max)) { rec.boxFinite = false; return; }
            min = new JVector(MathF.Min(min.X, b.Min.X), MathF.Min(min.Y, b.Min.Y), MathF.Min(min.Z, b.Min.Z));
            max = new JVector(MathF.Max(max.X, b.Max.X), MathF.Max(max.Y, b.Max.Y), MathF.Max(max.Z, b.Max.Z));
        }
        rec.box = new JBoundingBox(min, max);
    }

    private static bool Finite(in JVector v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>How many in-between poses to test when a body moved more than a quarter of its size in one step (0: none).</summary>
    private static int PathSamples(in JBoundingBox box, JVector travel)
    {
        var size = box.Max - box.Min;
        float smallest = MathF.Max(1e-3f, MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
        float dist = travel.Length();
        if (dist <= smallest * 0.25f) return 0;
        return Math.Min(16, (int)MathF.Ceiling(dist / (smallest * 0.5f)));
    }

    private static bool Touches(RigidBodyShape mine, RigidBodyShape other, JQuaternion ori, JVector pos, JVector travel, int samples,
        JQuaternion oOri, JVector oPos)
    {
        if (ShapeOverlap.Test(mine, ori, pos, other, oOri, oPos)) return true;
        for (int i = 1; i <= samples; i++)
        {
            var p = pos - travel * ((float)i / (samples + 1));
            if (ShapeOverlap.Test(mine, ori, p, other, oOri, oPos)) return true;
        }
        return false;
    }

    private long[] _sortKeys = new long[64];

    // By the pair keys (the colliders' creation numbers), sorted as plain numbers.
    private void Sort(List<Pair> list)
    {
        int n = list.Count;
        if (n < 2) return;
        if (_sortKeys.Length < n) _sortKeys = new long[n * 2];
        var pairs = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
        for (int i = 0; i < n; i++) _sortKeys[i] = pairs[i].key;
        _sortKeys.AsSpan(0, n).Sort(pairs);
    }

    private void Dispatch(List<Pair> list, TriggerPhase phase, int dropped)
    {
        var e = engine;
        bool stay = phase == TriggerPhase.Stay;
        for (int i = 0; i < list.Count; i++)
        {
            var p = list[i];
            // Nobody hears it stay, and no listener came since that was found: its calls would reach no one.
            if (stay && !p.heard && p.heardAt == HeardEpoch) continue;
            // A callback may have switched one side off: such a pair ends silently.
            if (!Current(p, phase, dropped)) continue;
            Send(e, p.a, p.b, phase);
            if (!Current(p, phase, dropped)) continue;
            Send(e, p.b, p.a, phase);
        }
    }

    private bool Current(in Pair p, TriggerPhase phase, int dropped) =>
        phase == TriggerPhase.Exit ? p.a.live && p.b.live : dropped == _dropped || _pairs.ContainsKey(p.key);

    private static void Send(Engine e, Collider target, Collider other, TriggerPhase phase)
    {
        // Most sides (walls, floors) have nobody listening, and most listeners want no stay call every
        // step: no call is made for them.
        var go = target.gameObject;
        bool stay = phase == TriggerPhase.Stay;
        if (stay ? go.hearsStay : go.hearsTriggers) e.SendTrigger(go, other, phase);
        // The body's own object hears about its child colliders' overlaps too.
        var rb = target.attachedRigidbody;
        if (rb != null && rb.gameObject != go && (stay ? rb.gameObject.hearsStay : rb.gameObject.hearsTriggers)) e.SendTrigger(rb.gameObject, other, phase);
    }

    /// <summary>Forgets every overlap of a collider that left the world, without exit calls.</summary>
    private void DropPairs(Collider c)
    {
        if (_pairs.Count == 0) return;
        int kept = 0;
        for (int i = 0; i < _sorted.Count; i++)
        {
            var p = _sorted[i];
            if (p.a == c || p.b == c) { _pairs.Remove(p.key); _dropped++; }
            else _sorted[kept++] = p;
        }
        _sorted.RemoveRange(kept, _sorted.Count - kept);
    }

    private void DropPair(long key)
    {
        if (!_pairs.Remove(key)) return;
        _dropped++;
        for (int i = 0; i < _sorted.Count; i++)
            if (_sorted[i].key == key) { _sorted.RemoveAt(i); break; }
    }

    private void ClearPairs()
    {
        _pairs.Clear(); _sorted.Clear(); _found.Clear();
        _dropped++;
    }
}
