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
}
