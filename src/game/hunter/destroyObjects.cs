using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>Removes <see cref="@object"/> <see cref="timer"/> seconds after the scene starts.</summary>
public sealed class destroyObjects : Behaviour
{
    public GameObject @object;
    public float timer;

    protected override void Start() => StartSequence(Later());

    private IEnumerator<Wait> Later()
    {
        yield return Wait.Seconds(timer);
        if (GameObject.Alive(@object)) Destroy(@object);
    }
}
