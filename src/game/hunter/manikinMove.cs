using System.Numerics;
using Creakhouse.Game.Audio;
using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// The mannequin in the sewing room. Each time the player comes into its volume it turns after him
/// for 5 s (its creak is heard the first time only); 35 s after the first time it is gone.
/// </summary>
public sealed class manikinMove : Behaviour
{
    public const float TurnSeconds = 5f, GoneAfter = 30f;

    public bool startStopMoving;
    public bool soundPlayed;
    public Transform player;
    public int damping = 2;
    public GameObject soundHolder;
    public GameObject gameController;

    protected override void Start()
    {
        player ??= Find(ObjectNames.Player)?.transform;
        soundHolder ??= Find("SoundEffects");
        gameController ??= Find("GameController");
    }

    protected override void Update()
    {
        if (!startStopMoving || player == null) return;
        var to = player.position - transform.position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-8f) return;
        transform.rotation = Quaternion.Slerp(transform.rotation, Mathx.LookRotation(to), Time.deltaTime * damping);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Noise.Is(other, Tags.Player)) return;
        startStopMoving = true;
        if (!soundPlayed)
        {
            soundPlayed = true;
            soundHolder.GetComponentIfAlive<soundEffects>()?.manakinLook();
        }
        StartSequence(TurnThenGo());
    }

    private IEnumerator<Wait> TurnThenGo()
    {
        yield return Wait.Seconds(TurnSeconds);
        startStopMoving = false;
        yield return Wait.Seconds(GoneAfter);
        Destroy(gameObject);
    }
}
