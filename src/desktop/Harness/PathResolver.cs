/*
 * Turns a script path into a Ref, whose Get and Set reach into the running game when they are
 * called. Root finds where the path starts, such as an object, a component, an engine service, a
 * setting or a static type; Member and Element then wrap that start one step at a time. Reading
 * the final Ref reads back through its parents, so changed values are seen, while the object or
 * component found at the start stays the same until the path is resolved again. Members are found
 * by reflection and cached for all resolvers. Errors marked notFoundYet mean that something is
 * missing now but may still appear, and CountActive turns them into 0.
 */
using System.Collections;
using System.Reflection;
using Creakhouse.Game.Content;
using Creakhouse.Platform;

namespace Creakhouse.Desktop.Harness;

/// <summary>
/// Turns script paths into values of the running game: objects (active or not, never templates
/// or destroyed ones), their components, static holders of the game, the settings store and the
/// engine's clock and scene. Members match exactly first, else ignoring case.
/// </summary>
public sealed class PathResolver
{
    private readonly Engine _engine;
    /// <summary>
    /// Scanned once, on first use, and shared by all resolvers, since the types of a loaded
    /// assembly do not change.
    /// </summary>
    private static readonly Lazy<Type[]> GameTypes = new(() => LoadableTypes(typeof(GameContent).Assembly));
    /// <summary>
    /// The game's component types come before the platform's, so a search that takes the first
    /// match prefers the game's.
    /// </summary>
    private static readonly Lazy<Type[]> ComponentTypes = new(() =>
        GameTypes.Value.Concat(LoadableTypes(typeof(Component).Assembly)).Where(t => typeof(Component).IsAssignableFrom(t)).ToArray());

    public PathResolver(Engine engine) { _engine = engine; }

    /// <summary>
    /// Read from the engine on each use, so a path resolved after a scene change searches the new
    /// scene.
    /// </summary>
    private Scene Scene => _engine.scene;

    // ---------------------------------------------------------------- values

    /// <summary>Resolves a path to a value; errors name what is missing.</summary>
    public Ref Resolve(PathSyntax p)
    {
        Ref r = Root(p);
        // Root has already used every member of a settings path as its key, so the loop must not
        // walk them again: `settings.video.fov` has two members and starts at 2. The test on
        // Objects keeps out a component whose object merely has a name beginning with `settings.`.
        int start = r.Text.StartsWith("settings.", StringComparison.Ordinal) && p.Objects.Count == 0 ? p.Members.Count : 0;
        // Each step reads its parent to learn the runtime type, so resolving already runs the
        // getters along the path, except the last one.
        for (int i = start; i < p.Members.Count; i++) r = Member(r, p.Members[i]);
        return r;
    }

    public Ref Resolve(string path) => Resolve(PathSyntax.Parse(path));

    /// <summary>
    /// Tries the meanings of the first name in a fixed order: object chain, quoted name or tag,
    /// engine word, object or component in the scene, static type. Changing the order changes what
    /// existing scripts mean.
    /// </summary>
    private Ref Root(PathSyntax p)
    {
        var head = p.Head;
        if (p.Objects.Count > 0)
        {
            // Everything before the last slash is a chain of objects, and the head is then sought
            // on the last of them.
            var go = ObjectChain(p.Objects);
            return ComponentRef(go, head);
        }
        // Quotes or a tag ask for an object outright, so an object called time can be reached as
        // `"time"` although the bare word means the clock.
        if (head.Quoted || head.IsTag) return ObjectRef(PickObject(head));
        // A #N skips the engine words too: `time#1` is looked up in the scene. The words are
        // case-sensitive, so `Time` is not the clock either.
        if (head.Nth == null)
            switch (head.Name)
            {
                case "settings":
                    // Keys may hold dots ("video.fov"): every member after "settings" is part of the key.
                    if (p.Members.Count == 0 || p.Members.Any(m => m.Quoted || m.Nth != null)) throw new HarnessError("settings.KEY names one key");
                    // The parser split the key at its dots; joining the members video and fov
                    // gives back `video.fov`.
                    return SettingsRef(string.Join(".", p.Members.Select(m => m.Name)));
                // The engine is asked again at each Get, so the Ref follows a scene change. These
                // words have no Set: their members may be written, but they cannot be replaced.
                case "scene": return Fixed("scene", typeof(Scene), () => _engine.scene);
                case "time": return Fixed("time", typeof(Time), () => _engine.Time);
                case "input": return Fixed("input", typeof(InputState), () => _engine.Input);
                case "screen": return Fixed("screen", typeof(ScreenInfo), () => _engine.Screen);
                case "random": return Fixed("random", typeof(GameRandom), () => _engine.Random);
                case "audio": return Fixed("audio", typeof(AudioMixer), () => _engine.Audio);
                case "render": return Fixed("render", typeof(RenderSettings), () => RenderSettings.Of(_engine.scene));
            }

        // Both lists are needed, as one name can belong to an object and to a component type at
        // once.
        var objects = Scene.FindAllByName(head.Name);
        var comps = ComponentsNamed(head.Name);
        string first = p.Members.Count > 0 ? p.Members[0].Name : null;
        // With both present, the first member decides. For an object Door carrying a Door
        // component, `Door` and `Door.active` mean the object; `Door.locked` means the component
        // if one of that name has such a member, else the object.
        bool objectFirst = objects.Count > 0 &&
            (comps.Count == 0 || first == null || first == "active" || !comps.Any(c => FindMember(c.GetType(), first, false) != null));
        if (objectFirst) return ObjectRef(PickObject(head));
        if (comps.Count > 0)
        {
            // The number counts from 1 through the matching components of the whole scene, so
            // `Door#2` takes comps[1].
            if (head.Nth is int n)
            {
                if (n > comps.Count) throw new HarnessError($"there are only {comps.Count} '{head.Name}' components", notFoundYet: true);
                return ComponentValue(comps[n - 1], head.Name);
            }
            // Several components without a number are refused rather than the first one taken; the
            // message names the objects they sit on.
            if (comps.Count > 1)
                throw new HarnessError($"'{head.Name}' is ambiguous: {comps.Count} such components (on {Names(comps.Select(c => c.gameObject))}); write OBJECT/{head.Name} or {head.Name}#N");
            return ComponentValue(comps[0], head.Name);
        }
        var holder = StaticHolder(head.Name);
        // A component type can still serve as a static holder, but just for a first member that is
        // static. Any other path was meant for an instance, so the error speaks of the missing
        // component.
        if (holder != null && typeof(Component).IsAssignableFrom(holder) && (first == null || FindMember(holder, first, true) == null))
            throw new HarnessError($"no '{head.Name}' component lives in scene \"{Scene.name}\"", notFoundYet: true);
        // There is no instance to hand on, so a StaticRoot stands for the type; Member recognises
        // it and looks up static members.
        if (holder != null) return new Ref { Text = holder.Name, Type = holder, Get = () => new StaticRoot(holder) };
        // Reached by component types that StaticHolder does not return, such as those of the
        // platform or nested ones. The lookup serves to pick the clearer message.
        if (ComponentTypeNamed(head.Name) != null)
            throw new HarnessError($"no '{head.Name}' component lives in scene \"{Scene.name}\"", notFoundYet: true);
        throw new HarnessError($"no object, component or static holder named '{head.Name}' in scene \"{Scene.name}\"", notFoundYet: true);
    }

    private static Ref Fixed(string text, Type t, Func<object> get) => new() { Text = text, Type = t, Get = get };

    private Ref SettingsRef(string key)
    {
        // The key was put together from path members, so it is tested before any Ref is made for
        // it.
        if (!SettingsStore.IsValidKey(key)) throw new HarnessError($"'{key}' is not a settings key");
        // Settings are read and written as whole numbers here, and Set converts the script's value
        // to int first.
        return new Ref
        {
            Text = "settings." + key, Type = typeof(int),
            Get = () => _engine.Settings.GetInt(key),
            Set = v => _engine.Settings.SetInt(key, (int)Values.To(typeof(int), v, "settings." + key)),
        };
    }

    /// <summary>
    /// The object is caught now and not looked up again. Get may thus return one destroyed since,
    /// which is why `active` tests whether it is alive.
    /// </summary>
    private static Ref ObjectRef(GameObject go) => new()
    {
        Text = go.name, Type = typeof(GameObject), Get = () => go,
    };

    /// <summary>
    /// The type is that of the component itself, so members of a subclass are found.
    /// </summary>
    private static Ref ComponentValue(object c, string text) => new() { Text = text, Type = c.GetType(), Get = () => c };

    /// <summary>
    /// Finds what follows the last slash: the words Transform and GameObject, then a component on
    /// the object, then a child of that name.
    /// </summary>
    private Ref ComponentRef(GameObject go, PathName head)
    {
        if (head.IsTag || head.Quoted && head.Name.Length == 0) throw new HarnessError($"'{head.Name}' is not a component name");
        // The transform is taken straight from the object, without searching its component list.
        if (string.Equals(head.Name, "Transform", StringComparison.OrdinalIgnoreCase)) return ComponentValue(go.transform, "Transform");
        if (string.Equals(head.Name, "GameObject", StringComparison.OrdinalIgnoreCase)) return ObjectRef(go);
        var list = ComponentsOn(go, head.Name);
        // With no such component, a child of that name is meant, so `Player/Head.active` works.
        // The first entry of the chain is a filler: ObjectChain starts at the object passed to it
        // and reads from the second entry on.
        if (list.Count == 0 && go.transform.Children.Any(c => GameObject.Alive(c.gameObject) && c.gameObject.name == head.Name))
            return ObjectRef(ObjectChain(new[] { new PathName(go.name, true, null, null, false), head }.ToList(), go));
        if (list.Count == 0)
        {
            // Destroyed components are left out, and Transform is put in front because it can be
            // named here as well.
            var have = go.Components.Where(c => !c.IsDestroyed).Select(c => c.GetType().Name).Prepend("Transform");
            throw new HarnessError($"object \"{go.name}\" has no component '{head.Name}' (it has {string.Join(", ", have)})", notFoundYet: true);
        }
        // Without a number the first match is taken, whereas a bare component name with several
        // matches is an error. `#2` gives index 1.
        int k = (head.Nth ?? 1) - 1;
        if (k >= list.Count) throw new HarnessError($"object \"{go.name}\" has only {list.Count} '{head.Name}' components", notFoundYet: true);
        return ComponentValue(list[k], go.name + "/" + head.Name);
    }

    // ---------------------------------------------------------------- members

    private Ref Member(Ref parent, PathName m)
    {
        // This read serves to choose the member. The Get and Set made below read the parent again,
        // so they see later changes.
        object cur = parent.Get();
        Ref r;
        // `active` is no plain member: reading gives activeInHierarchy and writing calls
        // SetActive. It is matched case-sensitively.
        if (cur is GameObject go && m.Name == "active")
        {
            r = new Ref
            {
                Text = parent.Text + ".active", Type = typeof(bool),
                Get = () => parent.Get() is GameObject g && GameObject.Alive(g) && g.activeInHierarchy,
                Set = v =>
                {
                    // Reading `active` of a missing object gives false, but writing it is an
                    // error, so a script cannot believe that it switched something on.
                    if (Values.Live(parent.Get()) is not GameObject g) throw new HarnessError($"{parent.Text} is missing");
                    g.SetActive((bool)Values.To(typeof(bool), v, parent.Text + ".active"));
                },
            };
        }
        else
        {
            bool isStatic = cur is StaticRoot;
            // The runtime type is preferred, for the members of subclasses. If the value is null,
            // the declared type is used, so a path through an empty field still resolves and reads
            // as null.
            Type t = cur is StaticRoot sr ? sr.Type : Values.Live(cur)?.GetType() ?? parent.Type;
            var mi = FindMember(t, m.Name, isStatic);
            // Real members win; the name is tried as a key when no member matches. Static holders
            // have no instance to index.
            if (mi == null && !isStatic && NameIndexer(t) is { } indexer) return NamedEntry(parent, indexer, m.Name);
            if (mi == null) throw new HarnessError($"{(isStatic ? "static holder " : "")}{TypeText(t)} ({parent.Text}) has no field or property '{m.Name}'{Offer(t, isStatic)}");
            // Uses the member's own spelling, so messages show the real name even if the script's
            // case differs.
            string text = parent.Text + "." + mi.Name;
            // Read-only fields, constants and properties without a setter get a null Set, which
            // Writable reports. A private setter counts as writable, since SetMethod returns
            // hidden ones too.
            bool writable = mi is FieldInfo f ? !f.IsInitOnly && !f.IsLiteral : ((PropertyInfo)mi).SetMethod != null;
            r = new Ref
            {
                Text = text, Type = MemberType(mi),
                Get = () =>
                {
                    var o = parent.Get();
                    if (o is StaticRoot) return Read(mi, null, text);
                    o = Values.Live(o);
                    // A missing parent reads as null instead of failing. The member is matched
                    // again to the type the value has at this moment.
                    return o == null ? null : Read(Rebind(mi, o.GetType()), o, text);
                },
                Set = !writable ? null : v =>
                {
                    var o = parent.Get();
                    // Converted before anything is touched, so a value of the wrong kind leaves
                    // the game as it was.
                    object conv = Values.To(MemberType(mi), v, text);
                    if (o is StaticRoot) { Write(mi, null, conv, text); return; }
                    // Unlike reading, writing through a missing parent is an error, as the value
                    // would go nowhere.
                    o = Values.Live(o) ?? throw new HarnessError($"cannot write {text}: {parent.Text} is missing (null)");
                    var mm = Rebind(mi, o.GetType());
                    Write(mm, o, conv, text);
                    // For a struct, o is a boxed copy, and the write above changed just that copy.
                    // Setting `Player/Transform.localEulerAngles.x` changes X in a copied vector,
                    // which parent.Set then assigns to the transform as a whole. Nested structs
                    // are written back step by step in the same way.
                    if (o.GetType().IsValueType)
                    {
                        // Without this error the change would be lost with the copy and the script
                        // would carry on as if it had worked.
                        if (parent.Set == null) throw new HarnessError($"cannot write {text}: {parent.Text} cannot be written back");
                        parent.Set(o);
                    }
                },
            };
        }
        // An index belongs to the member it follows, so it is applied to that member's value.
        return m.Element is int idx ? Element(r, idx) : r;
    }

    /// <summary>
    /// Looks for a public indexer that takes a single string and can be read, as a dictionary with
    /// text keys has.
    /// </summary>
    private static PropertyInfo NameIndexer(Type t) =>
        t.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(p => p.GetIndexParameters() is [{ ParameterType: var k }] && k == typeof(string) && p.GetMethod != null);

    // A name that is no member of a value read by name (`audio.Starts.PCaught`) is a key of it.
    private static Ref NamedEntry(Ref parent, PropertyInfo indexer, string key)
    {
        string text = parent.Text + "." + key;
        // Has no Set, so entries found by key can be read but not written.
        return new Ref
        {
            Text = text, Type = indexer.PropertyType,
            Get = () =>
            {
                var o = Values.Live(parent.Get());
                if (o == null) return null;
                // Reflection wraps what the indexer throws, such as a dictionary's error for an
                // unknown key. It is turned into a HarnessError because Guard gives a line number
                // to that type alone.
                try { return indexer.GetValue(o, new object[] { key }); }
                catch (TargetInvocationException e) { throw new HarnessError($"reading {text} threw {e.InnerException?.GetType().Name}: {e.InnerException?.Message}"); }
            },
        };
    }

    private static Ref Element(Ref list, int idx)
    {
        // An array gives its element type and a type with one generic argument gives that
        // argument, so List<float> yields float. Anything else falls back to object.
        Type et = list.Type.IsArray ? list.Type.GetElementType() :
            list.Type.IsGenericType && list.Type.GetGenericArguments().Length == 1 ? list.Type.GetGenericArguments()[0] : typeof(object);
        // Judged by the declared type. A member declared as object is let through, since its real
        // type is known only when it is read.
        if (!typeof(IList).IsAssignableFrom(list.Type) && list.Type != typeof(object))
            throw new HarnessError($"{list.Text} is not a list; [{idx}] needs one");
        string text = $"{list.Text}[{idx}]";
        // The list is fetched and its length tested at each access, because it may shrink or be
        // replaced between frames. A missing list reads as null, but an index past the end is an
        // error.
        return new Ref
        {
            Text = text, Type = et,
            Get = () => Values.Live(list.Get()) is IList l ? idx < l.Count ? l[idx] : throw new HarnessError($"{text}: the list has only {l.Count} elements") : null,
            Set = v =>
            {
                if (Values.Live(list.Get()) is not IList l) throw new HarnessError($"cannot write {text}: the list is missing");
                if (idx >= l.Count) throw new HarnessError($"{text}: the list has only {l.Count} elements");
                // Member also relies on this Set to put a changed struct back into its list.
                l[idx] = Values.To(et, v, text);
            },
        };
    }

    /// <summary>The value's own type may have moved on (another subclass); look the member up again by name.</summary>
    private static MemberInfo Rebind(MemberInfo mi, Type actual)
    {
        // The member found earlier still fits if its declaring type is the actual type or a base
        // of it; otherwise an object of another class now sits in the field.
        if (mi.DeclaringType!.IsAssignableFrom(actual)) return mi;
        return FindMember(actual, mi.Name, false) ?? throw new HarnessError($"{actual.Name} has no field or property '{mi.Name}'");
    }

    private static object Read(MemberInfo mi, object o, string text)
    {
        // A getter's own exception arrives wrapped in a TargetInvocationException. The inner one
        // is reported, as a HarnessError, so that the script stops at its line with the real
        // cause.
        try { return mi is FieldInfo f ? f.GetValue(o) : ((PropertyInfo)mi).GetValue(o); }
        catch (TargetInvocationException e) { throw new HarnessError($"reading {text} threw {e.InnerException?.GetType().Name}: {e.InnerException?.Message}"); }
    }

    /// <summary>
    /// Expects a value already converted to the member's type; the caller does that with Values.To.
    /// </summary>
    private static void Write(MemberInfo mi, object o, object v, string text)
    {
        try
        {
            if (mi is FieldInfo f) f.SetValue(o, v);
            else ((PropertyInfo)mi).SetValue(o, v);
        }
        catch (TargetInvocationException e) { throw new HarnessError($"writing {text} threw {e.InnerException?.GetType().Name}: {e.InnerException?.Message}"); }
    }

    public static Type MemberType(MemberInfo mi) => mi is FieldInfo f ? f.FieldType : ((PropertyInfo)mi).PropertyType;

    /// <summary>A field or property by name: exact first (public before hidden), else ignoring case; an ambiguous match is an error.</summary>
    public static MemberInfo FindMember(Type t, string name, bool isStatic)
    {
        // Scripts look the same members up every frame inside until and hold; reflection is slow.
        var key = (t, name, isStatic);
        // The lock covers the dictionary but not the slow lookup, so two threads may look up the
        // same member and store the same answer.
        lock (FoundMembers)
            if (FoundMembers.TryGetValue(key, out var known)) return known;
        var found = LookUpMember(t, name, isStatic);
        // A null result is kept as well, so a name without a match is not searched for again. An
        // ambiguous name throws before this and is not kept.
        lock (FoundMembers) FoundMembers[key] = found;
        return found;
    }

    /// <summary>
    /// Static and instance lookups have separate entries, as the same name may give a different
    /// answer for each.
    /// </summary>
    private static readonly Dictionary<(Type, string, bool), MemberInfo> FoundMembers = new();

    private static MemberInfo LookUpMember(Type t, string name, bool isStatic)
    {
        // The list runs from the most derived type to its bases, so the first match is the nearest
        // one.
        var all = Members(t, isStatic);
        var exact = all.Where(m => m.Name == name).ToList();
        // A public member wins even over a hidden one of the same name in a more derived type.
        if (exact.Count > 0) return exact.FirstOrDefault(IsPublic) ?? exact[0];
        var ci = all.Where(m => string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase)).ToList();
        // Distinct spellings are counted, not members: a field declared again in a subclass is one
        // name, while `speed` and `Speed` are two and cannot be told apart for `SPEED`.
        var names = ci.Select(m => m.Name).Distinct().ToList();
        if (names.Count > 1) throw new HarnessError($"'{name}' is ambiguous on {TypeText(t)}: {string.Join(", ", names)}");
        // Gives null if nothing matches, and the caller decides what that means.
        return ci.FirstOrDefault(IsPublic) ?? ci.FirstOrDefault();
    }

    /// <summary>The public members a script could have meant, when there are not too many to list.</summary>
    private static string Offer(Type t, bool isStatic)
    {
        var names = Members(t, isStatic).Where(IsPublic).Select(m => m.Name).Distinct().ToList();
        // Lists 1 to 24 names; with none or more than that it adds nothing to the message.
        return names.Count is > 0 and <= 24 ? $" (it has {string.Join(", ", names)})" : "";
    }

    /// <summary>Walks members from a value a script saved: `$start.y`.</summary>
    public Ref Walk(string text, object value, IEnumerable<string> members)
    {
        // The saved value itself is the root, so nothing is looked up in the scene. It has no Set,
        // and a saved null is typed as object.
        Ref r = new() { Text = text, Type = value?.GetType() ?? typeof(object), Get = () => value };
        // The names are taken as plain members, without index or number, so `$start.y` becomes one
        // Member step for y.
        foreach (var m in members) r = Member(r, new PathName(m, false, null, null, false));
        return r;
    }

    /// <summary>
    /// A property counts as public by its getter, so one with a public getter and a private setter
    /// is public.
    /// </summary>
    private static bool IsPublic(MemberInfo m) => m is FieldInfo f ? f.IsPublic : ((PropertyInfo)m).GetMethod?.IsPublic == true;

    private static List<MemberInfo> Members(Type t, bool isStatic)
    {
        // One level at a time, because reflection on a subclass does not return the private
        // members of its bases; the loop below visits those bases itself.
        var flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly | (isStatic ? BindingFlags.Static : BindingFlags.Instance);
        var list = new List<MemberInfo>();
        for (var tt = t; tt != null && tt != typeof(object); tt = tt.BaseType)
        {
            // Names with `<` belong to fields the language makes, such as the one behind an auto
            // property, which the next line lists under its proper name.
            foreach (var f in tt.GetFields(flags)) if (!f.Name.Contains('<')) list.Add(f);
            // Indexers need an argument and write-only properties cannot be read, so neither can
            // be a step of a path.
            foreach (var p in tt.GetProperties(flags)) if (p.GetIndexParameters().Length == 0 && p.GetMethod != null) list.Add(p);
        }
        return list;
    }

    /// <summary>An operation by name and argument count: exact first, else ignoring case.</summary>
    public static MethodInfo FindMethod(Type t, string name, int argc, bool isStatic)
    {
        var flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy | (isStatic ? BindingFlags.Static : BindingFlags.Instance);
        var all = new List<MethodInfo>();
        // Walks the bases for their private methods, most derived first. Property accessors and
        // operators (special names) and generic methods are left out, as a script cannot call them
        // by name and values.
        for (var tt = t; tt != null && tt != typeof(object); tt = tt.BaseType)
            all.AddRange(tt.GetMethods(flags | BindingFlags.DeclaredOnly).Where(m => !m.IsSpecialName && !m.IsGenericMethodDefinition));
        bool Fits(MethodInfo m)
        {
            var ps = m.GetParameters();
            // Fewer values are accepted if the remaining parameters have defaults: a method with
            // parameters (float speed, bool loud = false) takes 1 or 2 values, not 0 or 3.
            return argc <= ps.Length && ps.Skip(argc).All(p => p.HasDefaultValue);
        }
        // Ignoring case is a second try, made when no method has the exact name. A name that
        // matches but does not fit the count ends the search with an error.
        foreach (var cmp in new[] { StringComparison.Ordinal, StringComparison.OrdinalIgnoreCase })
        {
            var named = all.Where(m => string.Equals(m.Name, name, cmp)).ToList();
            if (named.Count == 0) continue;
            // An override and its base are one operation; keep the most derived of each signature.
            var fits = named.Where(Fits).GroupBy(m => m.GetBaseDefinition()).Select(g => g.First()).ToList();
            if (fits.Count == 1) return fits[0];
            // Defaults can make two forms fit the same count: Open() and Open(bool loud = false)
            // both take 0 values, and neither is preferred.
            if (fits.Count > 1) throw new HarnessError($"'{name}' on {TypeText(t)} has {fits.Count} forms taking {argc} values; cannot choose");
            throw new HarnessError($"'{named[0].Name}' on {TypeText(t)} does not take {argc} values");
        }
        // Null means that no method has this name at all; a wrong number of values has thrown
        // above.
        return null;
    }

    private static string TypeText(Type t) => t?.Name ?? "?";

    // ---------------------------------------------------------------- objects

    /// <summary>Live objects of a name in scene order, active or not.</summary>
    public List<GameObject> ObjectsNamed(string name) => Scene.FindAllByName(name);

    /// <summary>One object by name (with #N), or by tag: the first live one in scene order.</summary>
    public GameObject PickObject(PathName n)
    {
        // Tags are compared exactly and go through all objects of the scene, so destroyed ones
        // have to be filtered out here.
        List<GameObject> list = n.IsTag
            ? Scene.AllObjects.Where(o => GameObject.Alive(o) && o.tag == n.Name).ToList()
            : ObjectsNamed(n.Name);
        string what = n.IsTag ? $"tag \"{n.Name}\"" : $"\"{n.Name}\"";
        if (list.Count == 0) throw new HarnessError($"no object {(n.IsTag ? "with " : "named ")}{what} in scene \"{Scene.name}\"", notFoundYet: true);
        if (n.Nth is int k)
        {
            // Numbers count from 1. A number that is too high is marked notFoundYet, because more
            // such objects may still appear.
            if (k > list.Count) throw new HarnessError($"only {list.Count} objects {(n.IsTag ? "with" : "named")} {what}", notFoundYet: true);
            return list[k - 1];
        }
        // A name shared by several objects needs a number, but a shared tag does not: it stands
        // for the first object.
        if (list.Count > 1 && !n.IsTag)
            throw new HarnessError($"{what} names {list.Count} objects; write {n.Name}#1 … #{list.Count}");
        return list[0];
    }

    /// <summary>An object and then children by name: `Player/Head/"Main Camera"`.</summary>
    public GameObject ObjectChain(IReadOnlyList<PathName> chain, GameObject start = null)
    {
        // If a start is given, the first entry of the chain is not read at all; the loop begins
        // with the second.
        var go = start ?? PickObject(chain[0]);
        for (int i = 1; i < chain.Count; i++)
        {
            var n = chain[i];
            // Looks at direct children that are alive, with the exact name, so each level has to
            // be written out in the path.
            var kids = go.transform.Children.Select(c => c.gameObject).Where(c => GameObject.Alive(c) && c.name == n.Name).ToList();
            if (kids.Count == 0) throw new HarnessError($"object \"{go.name}\" has no child \"{n.Name}\"", notFoundYet: true);
            int k = (n.Nth ?? 1) - 1;
            if (k >= kids.Count) throw new HarnessError($"object \"{go.name}\" has only {kids.Count} children \"{n.Name}\"", notFoundYet: true);
            // Several children of one name need a number. This error lacks the notFoundYet mark,
            // so CountActive passes it on instead of counting 0.
            if (n.Nth == null && kids.Count > 1) throw new HarnessError($"object \"{go.name}\" has {kids.Count} children \"{n.Name}\"; write {n.Name}#N");
            go = kids[k];
        }
        return go;
    }

    /// <summary>
    /// What a command that takes an object names: an object by name, tag or child path, the
    /// object of a component, or the object held by a field (`pickUp.pickUpButton`).
    /// </summary>
    public GameObject ResolveObject(PathSyntax p)
    {
        if (p.Members.Count == 0)
        {
            if (p.Objects.Count > 0)
            {
                // The parser keeps the last name apart as the head; here it is first taken as one
                // more child, so for `Player/Door` a child Door comes before a Door component.
                var chain = p.Objects.Append(p.Head).ToList();
                // If the chain fails, the last name is tried as a component, and the object that
                // carries it is the answer.
                try { return ObjectChain(chain); }
                catch (HarnessError) { return Values.AsObject(Root(p).Get()) ?? throw new HarnessError($"{p.Text} is not an object"); }
            }
            // A bare name that belongs to an object is settled here, before Root can read it as an
            // engine word or a component. An object named input is thus found by commands that
            // take objects.
            if (p.Head.IsTag || p.Head.Quoted || ObjectsNamed(p.Head.Name).Count > 0) return PickObject(p.Head);
        }
        var v = Resolve(p).Get();
        // Accepts the value if AsObject can turn it into a GameObject; what is left is either
        // missing or of the wrong kind.
        if (Values.AsObject(v) is GameObject go) return go;
        // A null field may be filled later, so it is marked notFoundYet; a value of another kind,
        // reported below, is not.
        if (Values.Live(v) == null) throw new HarnessError($"{p.Text} holds no object (it is null)", notFoundYet: true);
        throw new HarnessError($"{p.Text} is not an object but {Values.Format(v)}");
    }

    /// <summary>How many active, live objects a name (or tag, or object path) stands for.</summary>
    public int CountActive(PathSyntax p)
    {
        // Just a plain name or tag can stand for many objects. A path or a #N names one, so the
        // code below gives 1 or 0.
        if (p.IsSingleName && p.Head.Nth == null)
            return p.Head.IsTag
                ? Scene.AllObjects.Count(o => GameObject.Alive(o) && o.activeInHierarchy && o.tag == p.Head.Name)
                : ObjectsNamed(p.Head.Name).Count(o => o.activeInHierarchy);
        try
        {
            // Missing things count as 0: `Enemy#3` with two enemies in the scene gives 0.
            // Ambiguous or misused paths still throw, so a mistyped check does not pass as absent.
            var go = ResolveObject(p);
            return go.activeInHierarchy ? 1 : 0;
        }
        catch (HarnessError e) when (e.NotFoundYet) { return 0; }
    }

    // ---------------------------------------------------------------- types

    private List<Component> ComponentsNamed(string name)
    {
        // The second pass, ignoring case, runs when the first found nothing, so exact and inexact
        // matches are never mixed in one list.
        foreach (var cmp in new[] { StringComparison.Ordinal, StringComparison.OrdinalIgnoreCase })
        {
            var list = new List<Component>();
            foreach (var o in Scene.AllObjects)
            {
                if (!GameObject.Alive(o)) continue;
                // Compares the component's own class name, not its bases, unlike ComponentsOn.
                // Components on inactive objects are included.
                foreach (var c in o.Components) if (!c.IsDestroyed && string.Equals(c.GetType().Name, name, cmp)) list.Add(c);
            }
            if (list.Count > 0) return list;
        }
        return new List<Component>();
    }

    /// <summary>
    /// Three tries, and the first with a result wins: the exact class, then a base class, then
    /// either one ignoring case. On an object with both Door and SlidingDoor : Door, the name
    /// `Door` gives just the former.
    /// </summary>
    private static List<Component> ComponentsOn(GameObject go, string name)
    {
        var live = go.Components.Where(c => !c.IsDestroyed).ToList();
        var exact = live.Where(c => c.GetType().Name == name).ToList();
        if (exact.Count > 0) return exact;
        var based = live.Where(c => BaseNames(c.GetType()).Contains(name)).ToList();
        if (based.Count > 0) return based;
        return live.Where(c => BaseNames(c.GetType()).Any(b => string.Equals(b, name, StringComparison.OrdinalIgnoreCase))).ToList();
    }

    private static IEnumerable<string> BaseNames(Type t)
    {
        // Starts with the type's own name and stops before Component, so the name `Component` does
        // not match everything.
        for (var tt = t; tt != null && tt != typeof(Component); tt = tt.BaseType) yield return tt.Name;
    }

    private static Type StaticHolder(string name)
    {
        foreach (var cmp in new[] { StringComparison.Ordinal, StringComparison.OrdinalIgnoreCase })
        {
            // Takes in all types of the game assembly that are not nested, not just static
            // classes; Root sorts out the component types.
            var found = GameTypes.Value.Where(t => string.Equals(t.Name, name, cmp) && !t.IsNested).ToList();
            // Types of the same name in different namespaces are an error, and the full names show
            // which ones clash.
            if (found.Count > 1) throw new HarnessError($"'{name}' names {found.Count} types: {string.Join(", ", found.Select(t => t.FullName))}");
            if (found.Count == 1) return found[0];
        }
        return null;
    }

    /// <summary>
    /// Tells Root that a name is a real component type, which changes just the wording of its
    /// error.
    /// </summary>
    private static Type ComponentTypeNamed(string name) =>
        ComponentTypes.Value.FirstOrDefault(t => string.Equals(t.Name, name, StringComparison.OrdinalIgnoreCase));

    private static Type[] LoadableTypes(Assembly a)
    {
        // If some types cannot be loaded, the exception still carries the others, with null in the
        // gaps, so the rest stay usable.
        try { return a.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null).ToArray(); }
    }

    /// <summary>
    /// Repeated names are listed once, so three components on objects all called Door show a single
    /// "Door".
    /// </summary>
    private static string Names(IEnumerable<GameObject> objs) => string.Join(", ", objs.Select(o => "\"" + o.name + "\"").Distinct());
}
