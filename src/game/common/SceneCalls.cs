using System.Reflection;
using Creakhouse.Platform;

namespace Creakhouse.Game.Common;

/// <summary>
/// Reaches a component of another subsystem on a scene-set holder by its type name: writes a
/// flag or calls an operation (starting it as a timed sequence when it is one). A missing holder,
/// component or member does nothing, so the player works in scenes without those subsystems.
/// </summary>
internal static class SceneCalls
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Set(GameObject holder, string component, string field, object value)
    {
        var c = Find(holder, component);
        if (c == null) return;
        var f = c.GetType().GetField(field, Members);
        if (f != null) { f.SetValue(c, value); return; }
        c.GetType().GetProperty(field, Members)?.SetValue(c, value);
    }

    /// <summary>Reads a field or property; the default when the holder, component or member is missing.</summary>
    public static T Get<T>(GameObject holder, string component, string field)
    {
        var c = Find(holder, component);
        if (c == null) return default;
        var f = c.GetType().GetField(field, Members);
        object v = f != null ? f.GetValue(c) : c.GetType().GetProperty(field, Members)?.GetValue(c);
        return v is T t ? t : default;
    }

    /// <summary>Calls an operation; one that is a timed sequence runs on <paramref name="owner"/> when given, else on its component.</summary>
    public static void Call(GameObject holder, string component, string operation, Behaviour owner = null)
    {
        var c = Find(holder, component);
        var m = c?.GetType().GetMethod(operation, Members, Type.EmptyTypes);
        if (m == null) return;
        var result = m.Invoke(c, null);
        if (result is IEnumerator<Wait> routine && (owner ?? c as Behaviour) is { } runner) runner.StartSequence(routine);
    }

    private static Component Find(GameObject holder, string component) =>
        GameObject.Alive(holder) ? holder.GetComponent(component) : null;
}
