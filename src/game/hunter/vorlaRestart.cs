using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// Brings a knocked-down Hunter back, on "GameController": once her fallen body has faded the
/// countdown of the level runs (90 s Easy, 30 s Normal, none on Hard and Extreme), then she
/// reappears at one of the four restart points, on her feet again.
/// </summary>
public sealed class vorlaRestart : Behaviour
{
    public const float BastuTimerAgain = 15f, BastuDoorTimerAgain = 20f;

    public GameObject Vorla;
    public GameObject VorlaBody;
    public Transform VorlaStartPos1, VorlaStartPos2, VorlaStartPos3, VorlaStartPos4;
    /// <summary>Seconds left before she reappears.</summary>
    public float timerCount;
    public bool startTimer;
    /// <summary>The restart point drawn last, 1 … 4.</summary>
    public float RandomNR;
    /// <summary>The player fell to his death while she was down: she comes back at once.</summary>
    public bool playerFallDead;

    protected override void Start() => timerCount = LevelCountdown() ?? timerCount;

    protected override void Update()
    {
        if (!startTimer) return;
        timerCount -= Time.deltaTime;
        if (timerCount >= 0f && !playerFallDead) return;
        startTimer = false;
        Vorla.SetActiveIfAlive(false);
        RandomNR = Random.Range(1, 5);
        var at = StartPoint((int)RandomNR);
        if (at != null && GameObject.Alive(Vorla)) Vorla.transform.position = at.position;
        Vorla.SetActiveIfAlive(true);
        VorlaBody.SetActiveIfAlive(true);
        playerFallDead = false;
        timerCount = LevelCountdown() ?? timerCount;
        noArrow();
    }

    /// <summary>She is on her feet again: the knock-down and sauna state cleared.</summary>
    public void noArrow()
    {
        var h = Noise.Hunter(Vorla);
        if (h == null) return;
        h.hitByArrow = h.hitByGun = h.bastuKilled = h.ragdollSpawn = h.vorlaInBastu = false;
        h.bastuTimer = BastuTimerAgain;
        h.bastuDoorTimer = BastuDoorTimerAgain;
        h.bastuTimeOff = false;
        // A bolt took her tag; she is known as herself again.
        h.gameObject.tag = "vorla";
        h.SolidBody(true);
        h.ForgetChase();
        var agent = h.navComponent;
        if (h.playerHaveTeddy)
        {
            if (agent != null) agent.speed = h.vorlasVarSpeed;
            var walk = h.Clips?["Walk"];
            if (walk != null) walk.speed = h.vorlasAnimSpeed;
        }
        // Her knock-down stopped her agent; she walks on at her patrol pace.
        else if (agent != null) agent.speed = EnemyAIVorla.PatrolSpeed;
    }

    private float? LevelCountdown() => DifficultyTable.Current(Settings)?.restartCountdown;

    // The drawn point, or the next one that exists when a point is missing; none at all leaves her where she fell.
    private Transform StartPoint(int n)
    {
        var points = new[] { VorlaStartPos1, VorlaStartPos2, VorlaStartPos3, VorlaStartPos4 };
        for (int k = 0; k < points.Length; k++)
        {
            var p = points[(n - 1 + k) % points.Length];
            if (p != null && GameObject.Alive(p.gameObject)) return p;
        }
        return null;
    }
}
