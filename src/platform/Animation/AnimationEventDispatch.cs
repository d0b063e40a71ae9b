/*
 * Turns a clip event's function name into calls on the components of the animated object. Fire
 * takes the receivers kept for that name, or has Lookup find them at the first event, then runs
 * them in component order. Void operations without arguments run through a bound delegate, timed
 * sequences without arguments are started on their behaviour, and one-argument operations get the
 * event's parameter through Convert.
 */
using System.Reflection;

namespace Creakhouse.Platform;

/// <summary>
/// Calls a clip event's operation on every component of the animated object that has it.
/// Each name is looked up by reflection once and the calls are kept; an operation that is a
/// timed sequence is started as one on its component.
/// </summary>
internal sealed class AnimationEventDispatch
{
    private sealed class Receiver
    {
        public Component target;
        public MethodInfo method;
        public Action call;                        // no-argument operations
        public Func<IEnumerator<Wait>> sequence;   // no-argument timed sequences
        public int argCount;
    }

    /// <summary>
    /// Keyed by name alone, so one instance must serve one animated object; a cloned Animation
    /// makes its own.
    /// </summary>
    private readonly Dictionary<string, Receiver[]> _cache = new();

    public void Fire(Animation owner, AnimationEvent e)
    {
        if (string.IsNullOrEmpty(e.functionName)) return;
        if (!_cache.TryGetValue(e.functionName, out var receivers))
        {
            receivers = Lookup(owner.gameObject, e.functionName);
            _cache[e.functionName] = receivers;
            // An empty result is kept as well, so a missing name is searched for and logged here
            // only once.
            if (receivers.Length == 0)
                owner.engine?.Log.Limited($"animevent|{owner.gameObject.name}|{e.functionName}",
                    $"[animation] no operation '{e.functionName}' on '{owner.gameObject.name}' for an event of clip time {e.time}");
        }
        foreach (var r in receivers)
        {
            // Receivers outlive the lookup, so their state is checked at each event.
            if (r.target.IsDestroyed) continue;
            if (r.target is Behaviour b && !b.enabled) continue;
            // Caught per receiver: one that throws is reported and the rest are still called.
            try
            {
                if (r.sequence != null) ((Behaviour)r.target).StartSequence(r.sequence());
                else if (r.call != null) r.call();
                else r.method.Invoke(r.target, new[] { Convert(e.parameter, r.method.GetParameters()[0].ParameterType) });
            }
            catch (Exception ex) { owner.engine?.ReportException(r.target, "animation event " + e.functionName, ex); }
        }
    }

    private static Receiver[] Lookup(GameObject go, string name)
    {
        var list = new List<Receiver>();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var c in go.Components)
        {
            if (c.IsDestroyed) continue;
            MethodInfo m = null;
            // An overload without parameters wins and ends the search; otherwise the last
            // one-parameter match stays. Open generic methods can't be invoked, so they are passed
            // over.
            foreach (var cand in c.GetType().GetMethods(flags))
                if (cand.Name == name && cand.GetParameters().Length <= 1 && !cand.IsGenericMethodDefinition) { m = cand; if (cand.GetParameters().Length == 0) break; }
            if (m == null) continue;
            var r = new Receiver { target = c, method = m, argCount = m.GetParameters().Length };
            if (r.argCount == 0)
            {
                if (m.ReturnType == typeof(void)) r.call = (Action)m.CreateDelegate(typeof(Action), c);
                else if (typeof(IEnumerator<Wait>).IsAssignableFrom(m.ReturnType) && c is Behaviour)
                    r.sequence = () => (IEnumerator<Wait>)m.Invoke(c, null);
                else { var mm = m; var cc = c; r.call = () => mm.Invoke(cc, null); }
            }
            list.Add(r);
        }
        return list.ToArray();
    }

    /// <summary>
    /// Fits the parameter to the argument type: for an int, "3" gives 3, while null or "abc" gives
    /// 0. The invariant culture makes "2.5" read the same under every locale.
    /// </summary>
    private static object Convert(object value, Type to)
    {
        if (value == null) return to.IsValueType ? Activator.CreateInstance(to) : null;
        if (to.IsInstanceOfType(value)) return value;
        try { return System.Convert.ChangeType(value, to, System.Globalization.CultureInfo.InvariantCulture); }
        catch { return to.IsValueType ? Activator.CreateInstance(to) : null; }
    }
}
