using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Creakhouse.Platform;

// Trigger reports come from our own overlap pass after each step, not from solver contacts: the solver
// makes no contacts between static and kinematic bodies, and the mover is not simulated at all.
public sealed partial class PhysicsWorld
{
    private readonly struct Pair(long key, Collider a, Collider b)
    {
        public readonly long key = key;
        public readonly Collider a = a, b = b;   // a has the lower id
    }

    private Dictionary<long, Pair> _pairs = new();      // overlapping after the last pass
    private Dictionary<long, Pair> _next = new();       // being found; the two swap at the end of a pass
    private readonly List<Pair> _enter = new(), _stay = new(), _exit = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();

    /// <summary>Trigger pairs overlapping now (tests read it).</summary>
    public int TriggerPairCount => _pairs.Count;

    // Bumped every pass; a body's pairPass says whether pairKeys lists its overlap pairs at this pass.
    private int _triggerPass;
    // Colliders were made, removed, reshaped or changed kind since the last pass: every mover looks again.
    private bool _triggersStirred;

    internal void StirTriggers() { _triggersStirred = true; ForgetMoves(); }

    private void UpdateTriggers()
    {
        _next.Clear();
        var moving = _moving;
        var tree = jworld.DynamicTree;
        int pass = ++_triggerPass;
        foreach (var p in _pairs.Values)
        {
            ListPair(p.a.host, p.key, pass);
            ListPair(p.b.host, p.key, pass);
        }
        bool stirred = _triggersStirred;
        _triggersStirred = false;
        // Who rests this pass: a body asleep where it lay, or a mover that has not moved, keeps the
        // overlaps it had with things that do not move either; anything moving finds the pair from its own side.
        for (int i = 0; i < moving.Count; i++)
        {
            var rec = moving[i];
            var body = rec.body;
            var pos = body.Position;
            // A fast body (a flying bolt) may cross a thin volume between two steps: look along its path too.
            rec.passFrom = rec.hasLastPosition ? rec.lastPosition : pos;
            bool still = rec.hasLastPosition && rec.passFrom.X == pos.X && rec.passFrom.Y == pos.Y && rec.passFrom.Z == pos.Z;
            rec.lastPosition = pos; rec.hasLastPosition = true;
            bool asleep = rec.rigidbody != null ? !body.IsActive : !stirred && rec.single is CharacterController;
            rec.resting = still && asleep && !NearMoved(rec, body.Orientation, pos);
        }
        for (int i = 0; i < moving.Count; i++)
        {
            var rec = moving[i];
            if (rec.resting) { CarryOver(rec); continue; }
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
                tree.Query(_candidates, box);
                for (int k = 0; k < _candidates.Count; k++)
                {
                    if (_candidates[k] is not RigidBodyShape other || other is not IOwnedShape oo) continue;
                    var theirs = oo.Owner;
                    if (theirs == mine || !theirs.live || theirs.host == rec || theirs.host == null) continue;
                    if (!mine.isTrigger && !theirs.isTrigger) continue;
                    long key = PairKey(mine, theirs);
                    if (_next.ContainsKey(key) || Ignored(mine, theirs)) continue;
                    var ob = other.RigidBody;
                    if (ob == null) continue;
                    if (!Touches(shape, other, ori, pos, travel, samples, ob.Orientation, ob.Position)) continue;
                    _next[key] = mine.id < theirs.id ? new Pair(key, mine, theirs) : new Pair(key, theirs, mine);
                }
            }
        }

        _enter.Clear(); _stay.Clear(); _exit.Clear();
        foreach (var p in _pairs.Values) if (!_next.ContainsKey(p.key)) _exit.Add(p);
        foreach (var p in _next.Values) (_pairs.ContainsKey(p.key) ? _stay : _enter).Add(p);
        (_pairs, _next) = (_next, _pairs);

        // Leaving first, then arriving, then staying: walking from one room volume into the next
        // ends with the new room's call.
        Sort(_exit); Sort(_enter); Sort(_stay);
        Dispatch(_exit, TriggerPhase.Exit);
        Dispatch(_enter, TriggerPhase.Enter);
        Dispatch(_stay, TriggerPhase.Stay);
    }

    private bool NearMoved(BodyRecord rec, JQuaternion ori, JVector pos)
    {
        if (_movedRegions.Count == 0) return false;
        var shapes = rec.body.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            shapes[i].CalculateBoundingBox(ori, pos, out var box);
            if (NearMovedGeometry(box)) return true;
        }
        return false;
    }

    private static void ListPair(BodyRecord host, long key, int pass)
    {
        if (host == null) return;
        if (host.pairPass != pass) { host.pairPass = pass; host.pairKeys.Clear(); }
        host.pairKeys.Add(key);
    }

    private void CarryOver(BodyRecord rec)
    {
        if (rec.pairPass != _triggerPass) return;
        var keys = rec.pairKeys;
        for (int i = 0; i < keys.Count; i++)
        {
            var p = _pairs[keys[i]];
            var other = p.a.host == rec ? p.b : p.a;
            var oh = other.host;
            if (!other.live || oh == null) continue;
            bool otherStill = !oh.moving || oh.resting;
            if (otherStill) _next[p.key] = p;
        }
    }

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

    private void Dispatch(List<Pair> list, TriggerPhase phase)
    {
        var e = engine;
        for (int i = 0; i < list.Count; i++)
        {
            var p = list[i];
            // A callback may have switched one side off: such a pair ends silently.
            if (phase != TriggerPhase.Exit && !_pairs.ContainsKey(p.key)) continue;
            if (phase == TriggerPhase.Exit && (!p.a.live || !p.b.live)) continue;
            Send(e, p.a, p.b, phase);
            if (phase != TriggerPhase.Exit && !_pairs.ContainsKey(p.key)) continue;
            if (phase == TriggerPhase.Exit && (!p.a.live || !p.b.live)) continue;
            Send(e, p.b, p.a, phase);
        }
    }

    private static void Send(Engine e, Collider target, Collider other, TriggerPhase phase)
    {
        e.SendTrigger(target.gameObject, other, phase);
        // The body's own object hears about its child colliders' overlaps too.
        var rb = target.attachedRigidbody;
        if (rb != null && rb.gameObject != target.gameObject) e.SendTrigger(rb.gameObject, other, phase);
    }

    /// <summary>Forgets every overlap of a collider that left the world, without exit calls.</summary>
    private void DropPairs(Collider c)
    {
        if (_pairs.Count == 0) return;
        List<long> gone = null;
        foreach (var p in _pairs.Values) if (p.a == c || p.b == c) (gone ??= new()).Add(p.key);
        if (gone != null) foreach (var k in gone) _pairs.Remove(k);
    }

    private void DropPair(long key) => _pairs.Remove(key);
}
