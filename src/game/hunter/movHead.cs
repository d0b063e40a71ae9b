using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>A picture of a head on the screen that looks right, then left, by turns every 10 s while it is shown.</summary>
public sealed class movHead : Behaviour
{
    public const float TurnSeconds = 10f;

    public Texture2D headR, headL;
    public UIImage head;
    public bool headMove;

    protected override void OnEnable() => StartSequence(Looks());

    protected override void Update()
    {
        if (!headMove) return;
        headMove = false;
        StartSequence(Again());
    }

    private IEnumerator<Wait> Looks()
    {
        Show(headR);
        yield return Wait.Seconds(TurnSeconds);
        Show(headL);
        yield return Wait.Seconds(TurnSeconds);
        Show(headR);
        headMove = true;
    }

    private IEnumerator<Wait> Again()
    {
        yield return Wait.Seconds(TurnSeconds);
        Show(headL);
        yield return Wait.Seconds(TurnSeconds);
        Show(headR);
        headMove = true;
    }

    private void Show(Texture2D t)
    {
        if (head != null) head.texture = t;
    }
}
