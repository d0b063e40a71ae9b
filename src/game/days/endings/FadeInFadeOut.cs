using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>
/// Fades the materials of an object and its children in or out in fixed steps of <see cref="timeStep"/>
/// seconds over <see cref="blendTime"/>. A new fade replaces the running one and starts from the alpha
/// the materials have now.
/// </summary>
public sealed class FadeInFadeOut : Behaviour
{
    public List<Material> childMaterials = new();
    public float currentAlpha = 1f;
    public int fading = 1;
    public float timeStep = 0.05f;
    public float blendTime = 4f;
    public float blend;
    public string colorName = "_TintColor";

    private Sequence _repeat;

    protected override void Start()
    {
        childMaterials.Clear();
        foreach (var r in GetComponentsInChildren<MeshRenderer>()) childMaterials.Add(r.material);
    }

    public void FadeIn() => Begin(1);
    public void FadeOut() => Begin(-1);

    private void Begin(int direction)
    {
        StopSequence(_repeat);
        blend = 0f;
        fading = direction;
        _repeat = StartSequence(Repeat());
    }

    // CustomUpdate at once, then every timeStep seconds of game time, until it cancels itself.
    private IEnumerator<Wait> Repeat()
    {
        float next = Time.time;
        while (true)
        {
            if (!CustomUpdate()) yield break;
            // A step of nothing would call it every frame for ever.
            if (!(timeStep > 0f)) yield break;
            next += timeStep;
            yield return Wait.Seconds(next - Time.time);
        }
    }

    /// <summary>One step of the fade; false once the fade has run its whole time.</summary>
    public bool CustomUpdate()
    {
        float step = timeStep / blendTime;
        blend += timeStep;
        currentAlpha = Math.Clamp(currentAlpha + (fading >= 1 ? step : -step), 0f, 1f);
        foreach (var m in childMaterials)
        {
            if (m == null) continue;
            var c = m.GetColor(colorName);
            m.SetColor(colorName, new Color(c.r, c.g, c.b, currentAlpha));
        }
        // A thousandth of a step of slack: eighty steps of 0.05 add up to a hair under 4 in floats.
        return blend < blendTime - timeStep * 1e-3f;
    }
}
