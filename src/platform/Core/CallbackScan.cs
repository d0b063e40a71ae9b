/*
 * Works out by reflection which callbacks a type overrides and caches the answer per type as
 * flags, which Cloner stores on each behaviour it copies.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Creakhouse.Platform;

/// <summary>Finds which per-frame callbacks a behaviour type overrides, so empty ones are never called.</summary>
internal static class CallbackScan
{
    private static readonly ConcurrentDictionary<Type, CallbackMask> Cache = new();

    public static CallbackMask For(Type t) => Cache.GetOrAdd(t, Scan);

    private static CallbackMask Scan(Type t)
    {
        var m = CallbackMask.None;
        if (Overrides(t, "Update")) m |= CallbackMask.Update;
        if (Overrides(t, "FixedUpdate")) m |= CallbackMask.FixedUpdate;
        if (Overrides(t, "LateUpdate")) m |= CallbackMask.LateUpdate;
        // Trigger stands for any of the three, so a type with only OnTriggerStay gets both Trigger
        // and TriggerStay.
        if (Overrides(t, "OnTriggerEnter") || Overrides(t, "OnTriggerStay") || Overrides(t, "OnTriggerExit")) m |= CallbackMask.Trigger;
        if (Overrides(t, "OnTriggerStay")) m |= CallbackMask.TriggerStay;
        return m;
    }

    /// <summary>
    /// An override in a class between the type and Behaviour counts too; only a method still
    /// declared by Behaviour itself does not.
    /// </summary>
    private static bool Overrides(Type t, string method)
    {
        var mi = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return mi != null && mi.DeclaringType != typeof(Behaviour);
    }
}
