using Creakhouse.Game.Common;
using Creakhouse.Game.Days;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// The volume in the cradle. A teddy laid in it (not while she is catching the player) is the cradle's
/// for good: the Hunter is sent back to her start, the teddy fades out, the ghost appears in its place
/// and the settings remember, for every later game, that the teddy lies in the cradle.
/// </summary>
public sealed class teddyInVagga : Behaviour
{
    /// <summary>How fast the laid teddy fades, in alpha a second.</summary>
    public const float FadeRate = 0.3f;
    public const string ShaderName = "Mobile/Transparent/Vertex Color";

    public GameObject pallith;
    public GameObject teddyTexture;
    public GameObject gameController;
    public GameObject vorla;
    public bool fadeDown;
    public string shader1;
    public MeshRenderer rend;
    public Transform VorlaStartPos;

    // The fade needs a see-through material; the platform's transparent one is it.
    protected override void Start() => shader1 = Material.Transparent;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Catching() || other == null || !other.CompareTag("teddy")) return;
        other.gameObject.tag = Tags.Untagged;
        teddyTexture = other.gameObject;
        fadeDown = true;
        endDay.BackToStartPlaces(null, null, vorla, VorlaStartPos);
        if (gameController.GetComponentIfAlive<startNewDay>() is { } days) days.pallithAppeard = true;
    }

    protected override void Update()
    {
        if (!fadeDown || Catching()) return;
        teddyTexture = Find(startNewDay.TeddyCopyName) ?? teddyTexture;
        if (!GameObject.Alive(teddyTexture)) return;
        float alpha = 1f;
        foreach (var r in teddyTexture.GetComponentsInChildren<MeshRenderer>())
        {
            rend = r;
            var m = r.material;
            m.shader = shader1;
            var c = m.color;
            c.a -= FadeRate * Time.deltaTime;
            m.color = c;
            alpha = MathF.Min(alpha, c.a);
        }
        if (alpha > 0f) return;
        fadeDown = false;
        pallith.SetActiveIfAlive(true);
        Destroy(teddyTexture);
        Settings.SetInt(SettingsKeys.teddyInPlace, 1);
    }

    private bool Catching() => Noise.Hunter(vorla) is { } h && h.playerGetCaught;
}
