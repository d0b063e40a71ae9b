/*
 * Builds a copy of an object tree in ordered passes that share one map from each source part to
 * its copy. CopyTree makes the objects and transforms, then the components are copied shallowly,
 * and only when the map is complete does Repoint redirect their references. OnCloned runs next,
 * then the copy is registered with the scene and activated last. The working lists are pooled per
 * thread, while the table of fields to repoint is shared between threads under a lock.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Creakhouse.Platform;

/// <summary>
/// Copies an object tree into a scene. Components are copied field by field; arrays and lists
/// get their own copy; fields and elements that point into the source tree (objects,
/// transforms, components) are pointed at the matching parts of the copy.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> RefFields = new();

    // The working lists of a copy, kept for the next one (a copy made inside a copy's callback takes another).
    private sealed class Work
    {
        /// <summary>
        /// Keys are compared by identity, so two distinct parts that count as equal still get
        /// separate copies.
        /// </summary>
        public readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
        public readonly List<(GameObject src, GameObject dst)> copies = new();
        public readonly List<(Component src, Component dst)> pairs = new();
        public void Clear() { map.Clear(); copies.Clear(); pairs.Clear(); }
    }
    [ThreadStatic] private static Stack<Work> _spareWork;
    // A copy's name by its template's: a noise marker copied every few seconds makes no new string.
    [ThreadStatic] private static Dictionary<string, string> _cloneNames;

    /// <summary>
    /// A copy of a copy gains a second suffix: "Crate(Clone)" becomes "Crate(Clone)(Clone)". Null
    /// is answered first because it cannot be a dictionary key.
    /// </summary>
    private static string CloneName(string name)
    {
        if (name == null) return "(Clone)";
        var names = _cloneNames ??= new Dictionary<string, string>();
        if (!names.TryGetValue(name, out var clone)) names[name] = clone = name + "(Clone)";
        return clone;
    }

    public static GameObject Clone(Engine engine, Scene scene, GameObject source, Vector3 position, Quaternion rotation, Transform parent)
    {
        // Thread-static fields start as null on each thread, hence the lazy creation. A nested
        // Clone finds the outer call's Work already popped, so the two never share a map.
        var spare = _spareWork ??= new Stack<Work>();
        var work = spare.Count > 0 ? spare.Pop() : new Work();
        // The finally block clears and returns the lists even when the copy throws, so no stale
        // entries reach the next copy and the pool does not keep the trees alive.
        try { return Clone(engine, scene, source, position, rotation, parent, work); }
        finally { work.Clear(); spare.Push(work); }
    }

    private static GameObject Clone(Engine engine, Scene scene, GameObject source, Vector3 position, Quaternion rotation, Transform parent, Work work)
    {
        var map = work.map;
        var copies = work.copies;
        var root = CopyTree(source, parent, map, copies);
        root.name = CloneName(source.name);
        // Replaces the position and rotation that CopyTree took from the source root; the local
        // scale stays as copied.
        root.transform.position = position;
        root.transform.rotation = rotation;

        // Copy components, then repoint references, before any callback sees the copy.
        var pairs = work.pairs;
        foreach (var (src, dst) in copies)
            foreach (var c in src.components)
            {
                // A destroyed component gets no map entry, so a field that refers to it keeps
                // pointing at the original.
                if (c.destroyed) continue;
                var copy = (Component)MemberwiseCopy(c);
                // The shallow copy also carries the source's runtime state, which must go. An
                // AudioSource copied with live still true would see no change in Refresh when
                // activated, and so would not play on awake.
                copy.ResetForCopy(dst);
                pairs.Add((c, copy));
                map[c] = copy;
            }
        // Needs the finished map: a component may refer to one that is copied later, on a child
        // for instance.
        foreach (var (_, dst) in pairs) Repoint(dst, map);
        foreach (var (src, dst) in pairs)
        {
            // A failing callback is reported for its own component, and the rest of the tree is
            // still completed.
            try { dst.OnCloned(src); } catch (Exception e) { engine.ReportException(dst, "clone", e); }
        }
        // Register, then let activation callbacks follow the copy's own activity.
        foreach (var (_, dst) in copies) scene.Register(dst);
        // Sequence numbers follow the order of pairs, so an object's components are numbered
        // before those of its children.
        foreach (var (_, dst) in pairs)
        {
            dst.gameObject.components.Add(dst);
            scene.ComponentsChanged();
            dst.seq = engine.NextComponentSeq();
            if (dst is Behaviour b) { b.callbacks = CallbackScan.For(b.GetType()); scene.AddBehaviour(b); }
        }
        // Comes last so that activation meets a tree whose references, component lists and
        // callback masks are all in place.
        scene.RefreshActivation(root);
        return root;
    }

    /// <summary>
    /// Copies depth first, parent before children, and records each object and transform in the
    /// map. The local values are written after SetParent, so they hold relative to the new parent.
    /// </summary>
    private static GameObject CopyTree(GameObject src, Transform parent, Dictionary<object, object> map, List<(GameObject, GameObject)> copies)
    {
        var go = new GameObject(src.name, null) { tag = src.tag, layer = src.layer };
        go.SetActiveSilently(src.activeSelf);
        map[src] = go;
        map[src.transform] = go.transform;
        copies.Add((src, go));
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.localPosition = src.transform.localPosition;
        go.transform.localRotation = src.transform.localRotation;
        go.transform.localScale = src.transform.localScale;
        foreach (var ch in src.transform.children) CopyTree(ch.gameObject, go.transform, map, copies);
        return go;
    }

    /// <summary>
    /// MemberwiseClone is protected, so it is reached by reflection. It runs no constructor and
    /// copies references as they are, leaving arrays and lists shared with the source until
    /// Repoint.
    /// </summary>
    private static readonly MethodInfo CloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;
    private static object MemberwiseCopy(object o) => CloneMethod.Invoke(o, null)!;

    /// <summary>
    /// References not in the map lead outside the tree and stay as they are: a list holding a door
    /// inside the tree and a lamp outside becomes the copied door and the same lamp.
    /// </summary>
    private static void Repoint(Component c, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var v = f.GetValue(c);
            if (v == null) continue;
            if (v is GameObject or Transform or Component)
            {
                if (map.TryGetValue(v, out var m)) f.SetValue(c, m);
            }
            else if (v is Array arr)
            {
                // The clone is one level deep: the inner arrays of an array of arrays stay shared
                // with the source.
                var copy = (Array)arr.Clone();
                if (MayPointIntoTree(f.FieldType.GetElementType()))
                for (int i = 0; i < copy.Length; i++)
                {
                    var e = copy.GetValue(i);
                    if (e != null && map.TryGetValue(e, out var m)) copy.SetValue(m, i);
                }
                f.SetValue(c, copy);
            }
            else if (v is IList list && v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>))
            {
                var copy = (IList)Activator.CreateInstance(v.GetType())!;
                bool remap = MayPointIntoTree(v.GetType().GetGenericArguments()[0]);
                foreach (var e in list) copy.Add(remap && e != null && map.TryGetValue(e, out var m) ? m : e);
                f.SetValue(c, copy);
            }
        }
    }

    /// <summary>
    /// Skips the per-element lookup where no element can be a map key. Struct elements are copied
    /// as they are, including any references inside them.
    /// </summary>
    private static bool MayPointIntoTree(Type t) => t != null && !t.IsValueType && t != typeof(string);

    private static bool IsRefType(Type t) => t != null && (t == typeof(GameObject) || typeof(Component).IsAssignableFrom(t) || t == typeof(Transform));

    /// <summary>
    /// Goes by the declared type, so a field declared as object, an interface or a dictionary is
    /// not listed and keeps the source's reference.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type t)
    {
        lock (RefFields)
        {
            if (RefFields.TryGetValue(t, out var fs)) return fs;
            var list = new List<FieldInfo>();
            // Walks up class by class because GetFields on a derived type leaves out the private
            // fields of its bases. It stops before Component, whose own fields are left to
            // ResetForCopy.
            for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
                foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    var ft = f.FieldType;
                    // Arrays and lists are copied for every copy (so copies never share one), with
                    // references into the source tree remapped.
                    if (IsRefType(ft) || ft.IsArray || (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>)))
                        list.Add(f);
                }
            fs = list.ToArray();
            RefFields[t] = fs;
            return fs;
        }
    }
}
