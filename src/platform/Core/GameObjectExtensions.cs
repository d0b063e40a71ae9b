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
}
