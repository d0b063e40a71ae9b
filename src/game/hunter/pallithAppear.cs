using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// The ghost by the cradle. Shown, she fades in for 5 s, out for 4 s, in for 5 s and out for the last
/// 7 s; her mist ends 4 s before she is gone for good. Her alpha is not held between 0 and 1.
/// </summary>
public sealed class pallithAppear : Behaviour
{
    public const string ColorProperty = "_Color";

    public bool PallithAppear;
    /// <summary>False fades her in, true fades her out.</summary>
    public bool fadeUpDown;
    public float fadeSpeed = 20f;
    public GameObject pallithTexture, pallithHairTexture;
    /// <summary>Her mist; the engine has no particles, so stopping it switches it off.</summary>
    public GameObject particleSys;

    protected override void OnEnable() => StartSequence(Appear());

    private IEnumerator<Wait> Appear()
    {
        PallithAppear = true;
        yield return Wait.Seconds(5f);
        fadeUpDown = true;
        yield return Wait.Seconds(4f);
        fadeUpDown = false;
        yield return Wait.Seconds(5f);
        fadeUpDown = true;
        yield return Wait.Seconds(3f);
        particleSys.SetActiveIfAlive(false);
        yield return Wait.Seconds(4f);
        Destroy(gameObject);
    }

    protected override void Update()
    {
        if (!PallithAppear) return;
        float by = Time.deltaTime * (fadeUpDown ? -0.01f : 0.01f) * fadeSpeed;
        Fade(pallithTexture, by);
        Fade(pallithHairTexture, by);
    }

    private static void Fade(GameObject go, float by)
    {
        if (go.GetComponentIfAlive<MeshRenderer>()?.material is not { } m) return;
        var c = m.GetColor(ColorProperty);
        c.a += by;
        m.SetColor(ColorProperty, c);
    }
}
