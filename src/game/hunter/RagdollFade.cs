using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// Her fallen body: it lies still for a while (15 s on Extreme), then fades out in
/// <see cref="timerCount"/> seconds and is gone; then her restart countdown begins.
/// </summary>
public sealed class RagdollFade : Behaviour
{
    public const float ExtremeWait = 15f, FadeRate = 0.2f;

    public GameObject gameController;
    public bool ragdollFade = true;
    public string shader1, shader2;
    public MeshRenderer rend;
    public GameObject ragdollTexture, leg1Texture, leg2Texture, Hair, Eyes, Tand, Bat;
    public float fadeStartTime;
    /// <summary>How long the fade lasts, seconds.</summary>
    public float timerCount = 5f;
    public bool checkFadeEarly = true;

    protected override void Start() => StartSequence(WaitToFade());

    private IEnumerator<Wait> WaitToFade()
    {
        gameController = Find("GameController") ?? gameController;
        shader2 = Material.Transparent;
        var level = DifficultyTable.Current(Settings)?.level;
        yield return Wait.Seconds(level == DifficultyLevel.Extreme ? ExtremeWait : fadeStartTime);
        ragdollFade = true;
    }

    protected override void Update()
    {
        var restart = gameController.GetComponentIfAlive<vorlaRestart>();
        if (restart != null && restart.playerFallDead) ragdollFade = true;
        if (!ragdollFade) return;
        float dt = Time.deltaTime;
        timerCount -= dt;
        foreach (var part in new[] { Bat, Eyes, Tand, leg1Texture, leg2Texture }) part.SetActiveIfAlive(false);
        if (Component.Alive(rend) && shader2 != null) rend.material.shader = shader2;
        Fade(ragdollTexture, dt);
        Fade(Hair, dt);
        if (timerCount >= 0f) return;
        ragdollFade = false;
        if (restart != null) restart.startTimer = true;
        Destroy(gameObject);
    }

    // Everything drawn under the part turns see-through and loses 0.2 of its alpha a second.
    private void Fade(GameObject part, float dt)
    {
        if (!GameObject.Alive(part)) return;
        foreach (var r in part.GetComponentsInChildren<MeshRenderer>())
        {
            var m = r.material;
            if (shader2 != null) m.shader = shader2;
            var c = m.color;
            c.a = MathF.Max(0f, c.a - FadeRate * dt);
            m.color = c;
        }
    }
}
