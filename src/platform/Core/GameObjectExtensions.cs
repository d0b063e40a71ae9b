namespace Creakhouse.Platform;

public static class GameObjectExtensions
{
    /// <summary>
    /// Shows or hides an object held by reference; a missing or destroyed reference is skipped,
    /// so it stops only this one action and not the rest of the operation.
    /// </summary>
    public static void SetActiveIfAlive(this GameObject go, bool value)
    {
        if (GameObject.Alive(go)) go.SetActive(value);
    }

    /// <summary>The component of type <typeparamref name="T"/> on an object held by reference; null when the reference is missing or destroyed or the object has none.</summary>
    public static T GetComponentIfAlive<T>(this GameObject go) where T : class => GameObject.Alive(go) ? go.GetComponent<T>() : null;

    /// <summary>
    /// <see cref="GetComponentIfAlive{T}"/> for a behaviour that asks every frame: the answer is kept in
    /// <paramref name="kept"/> and given again while it lives on that same object (components are only
    /// ever added after the others, so the first one found stays the first until it is destroyed).
    /// </summary>
    public static T GetComponentKept<T>(this GameObject go, ref T kept) where T : Component
    {
        if (Component.Alive(kept) && kept.gameObject == go) return kept;
        return kept = go.GetComponentIfAlive<T>();
    }
}
