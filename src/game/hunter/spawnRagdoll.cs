using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>The body thrown by the shot: 5 s later it gives way to her fallen body where it lies.</summary>
public sealed class spawnRagdoll : Behaviour
{
    public const float After = 5f;

    public Transform vorlaRagdoll;

    protected override void Start() => StartSequence(Replace());

    private IEnumerator<Wait> Replace()
    {
        yield return Wait.Seconds(After);
        if (vorlaRagdoll != null && GameObject.Alive(vorlaRagdoll.gameObject)) Instantiate(vorlaRagdoll.gameObject, transform.position, transform.rotation);
        Destroy(gameObject);
    }
}
