using System.Numerics;

namespace Creakhouse.Platform;

/// <summary>
/// Position, rotation and scale of an object, local to its parent. World values are derived
/// on demand and cached until this transform or one of its ancestors changes.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform _parent;
    internal readonly List<Transform> children = new();

    private bool _dirty = true;
    private Matrix4x4 _localToWorld;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation;

    /// <summary>Bumped on every change of this transform or an ancestor; movers and bodies poll it.</summary>
    public int version
    {
        get
        {
            int v = 0;
            for (var t = this; t != null; t = t._cut ? null : t._parent) v += t._ownChanges;
            return v;
        }
    }

    // Changes made to this transform itself: the version is the sum along the parent chain, so a change
    // counts for the whole subtree without a walk down it (an animated figure has scores of joints).
    private int _ownChanges;

    // Taken out of its parent's children (destroyed): the parent's changes no longer reach it.
    private bool _cut;

    private Action<Transform> _changed;
    // This transform and its descendants with a change watch: the walk after a change goes only where one waits.
    private int _watched;

    /// <summary>Calls <paramref name="watch"/> on every change of this transform or an ancestor (the physics world watches static colliders with it).</summary>
    internal void Watch(Action<Transform> watch)
    {
        bool had = _changed != null;
        _changed += watch;
        if (!had && _changed != null) CountWatched(this, 1);
    }

    internal void Unwatch(Action<Transform> watch)
    {
        bool had = _changed != null;
        _changed -= watch;
        if (had && _changed == null) CountWatched(this, -1);
    }

    /// <summary>Leaves the parent's children for good (the object is destroyed); the parent is still named as before.</summary>
    internal void Cut()
    {
        if (_parent == null || _cut) return;
        _ownChanges = version;
        _cut = true;
        if (_watched != 0) CountWatched(_parent, -_watched);
        _parent.children.Remove(this);
    }

    private static void CountWatched(Transform from, int n)
    {
        for (var t = from; t != null; t = t._cut ? null : t._parent) t._watched += n;
    }

    public GameObject gameObject { get; }

    internal Transform(GameObject owner) { gameObject = owner; }

    public Transform parent => _parent;
    public int childCount => children.Count;
    public Transform GetChild(int i) => children[i];
    public IReadOnlyList<Transform> Children => children;
    public Transform root { get { var t = this; while (t._parent != null) t = t._parent; return t; } }

    public string name { get => gameObject.name; set => gameObject.name = value; }

    /// <summary>Sets the parent; keeps the world pose when <paramref name="keepWorld"/> is true.</summary>
    public void SetParent(Transform newParent, bool keepWorld = true)
    {
        if (newParent == _parent) return;
        for (var t = newParent; t != null; t = t._parent)
            if (t == this) throw new InvalidOperationException("A transform cannot be parented under itself.");
        Vector3 wp = position; Quaternion wr = rotation; Vector3 ws = lossyScale;
        int seen = version;
        if (_watched != 0 && !_cut) CountWatched(_parent, -_watched);
        _parent?.children.Remove(this);
        _parent = newParent;
        _cut = false;
        newParent?.children.Add(this);
        if (_watched != 0) CountWatched(newParent, _watched);
        // The new chain counts on from the version this subtree had, so no change is ever missed.
        _ownChanges = seen - (newParent?.version ?? 0);
        if (keepWorld)
        {
            position = wp; rotation = wr;
            Vector3 ps = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDiv(ws.X, ps.X), SafeDiv(ws.Y, ps.Y), SafeDiv(ws.Z, ps.Z));
        }
        MarkDirty();
        gameObject.OnParentChanged();
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    public Vector3 localPosition { get => _localPosition; set { _localPosition = value; MarkDirty(); } }

    // A clip's pose is written as local values first and announced once per written branch afterwards
    // (PoseWritten): a skeleton's bones are not each walked down to their tips again and again.
    internal bool posePending;
    internal void SetLocalPositionUnannounced(Vector3 v) => _localPosition = v;
    internal void SetLocalRotationUnannounced(Quaternion q) => _localRotation = Quaternion.Normalize(q);
    internal void SetLocalScaleUnannounced(Vector3 v) => _localScale = v;
    internal void PoseWritten() => MarkDirty();
    public Quaternion localRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 localScale { get => _localScale; set { _localScale = value; MarkDirty(); } }
    public Vector3 localEulerAngles { get => Mathx.ToEuler(_localRotation); set => localRotation = Mathx.Euler(value); }

    public Vector3 position
    {
        get { Refresh(); return _worldPosition; }
        set
        {
            if (_parent == null) localPosition = value;
            else
            {
                Matrix4x4.Invert(_parent.localToWorldMatrix, out var inv);
                localPosition = Vector3.Transform(value, inv);
            }
        }
    }

    public Quaternion rotation
    {
        get { Refresh(); return _worldRotation; }
        set => localRotation = _parent == null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles { get => Mathx.ToEuler(rotation); set => rotation = Mathx.Euler(value); }

    public Vector3 lossyScale
    {
        get
        {
            Vector3 s = _localScale;
            for (var p = _parent; p != null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    public Matrix4x4 localToWorldMatrix { get { Refresh(); return _localToWorld; } }

    public Vector3 forward => Vector3.Transform(Mathx.Forward, rotation);
    public Vector3 right => Vector3.Transform(Mathx.Right, rotation);
    public Vector3 up => Vector3.Transform(Mathx.Up, rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p)
    {
        Matrix4x4.Invert(localToWorldMatrix, out var inv);
        return Vector3.Transform(p, inv);
    }
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));

    public void Translate(Vector3 d, bool worldSpace = false) => position += worldSpace ? d : TransformDirection(d);
    public void Rotate(Vector3 eulerDeg, bool worldSpace = false)
    {
        var q = Mathx.Euler(eulerDeg);
        if (worldSpace) rotation = q * rotation; else localRotation = _localRotation * q;
    }
    public void Rotate(Vector3 axis, float degrees, bool worldSpace = false)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathx.Deg2Rad);
        if (worldSpace) rotation = q * rotation; else localRotation = _localRotation * q;
    }
    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Mathx.Up);
    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        Vector3 d = worldPoint - position;
        if (d.LengthSquared() > 1e-12f) rotation = Mathx.LookRotation(d, up);
    }
    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>Sets the world pose as one change (one version step, one walk down the children).</summary>
    public void SetPositionAndRotation(Vector3 p, Quaternion r)
    {
        if (_parent == null) { _localPosition = p; _localRotation = Quaternion.Normalize(r); }
        else
        {
            Matrix4x4.Invert(_parent.localToWorldMatrix, out var inv);
            _localPosition = Vector3.Transform(p, inv);
            _localRotation = Quaternion.Normalize(Quaternion.Inverse(_parent.rotation) * r);
        }
        MarkDirty();
    }

    /// <summary>Depth-first search of the subtree for a child by name ("a/b" walks a path).</summary>
    public Transform Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform next = null;
            foreach (var c in t.children) if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Finds a descendant with this name anywhere below, in depth-first order.</summary>
    public Transform FindDeep(string name)
    {
        foreach (var c in children)
        {
            if (c.gameObject.name == name) return c;
            var r = c.FindDeep(name);
            if (r != null) return r;
        }
        return null;
    }

    public bool IsChildOf(Transform t) { for (var p = this; p != null; p = p._parent) if (p == t) return true; return false; }

    private void MarkDirty()
    {
        _ownChanges++;
        _changed?.Invoke(this);
        _dirty = true;
        MarkChildrenDirty();
    }

    // A transform refreshes its ancestors first, so a dirty one has only dirty descendants: the walk
    // stops there unless a watch waits below.
    private void MarkChildrenDirty()
    {
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c._dirty && c._watched == 0) continue;
            c._changed?.Invoke(c);
            c._dirty = true;
            c.MarkChildrenDirty();
        }
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent == null)
        {
            _localToWorld = local; _worldRotation = _localRotation; _worldPosition = _localPosition;
        }
        else
        {
            _localToWorld = local * _parent.localToWorldMatrix;
            _worldRotation = Quaternion.Normalize(_parent.rotation * _localRotation);
            _worldPosition = new Vector3(_localToWorld.M41, _localToWorld.M42, _localToWorld.M43);
        }
        _dirty = false;
    }

    public override string ToString() => $"Transform({name})";
}
