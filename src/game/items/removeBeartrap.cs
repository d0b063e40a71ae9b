using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// The remove button. A finger held still on it keeps the removal going; lifted, the bar drains at
/// one unit a second. With no trap in view the bar is empty. A finger that slides neither starts nor stops it.
/// </summary>
public class removeBeartrap : Behaviour
{
    public const float DrainPerSecond = 1f;

    public int layerMask = 1 << pickUp.SkippedLayer;
    public UIImage removeBar;
    public bool PressButton;
    public GameObject rayHolder;
    /// <summary>A trap holding the player is in view.</summary>
    public bool seeTrap;
    public bool playerTaken;

    /// <summary>The look says whether the trap is in view.</summary>
    public void Let(bool seen) => seeTrap = seen;

    private seeBearTrap _see;

    protected override void Update()
    {
        if (playerTaken) return;
        var see = rayHolder.GetComponentKept(ref _see);
        if (!seeTrap)
        {
            if (removeBar != null) removeBar.fillAmount = 0f;
            if (see != null) see.destroyTrap = false;
            return;
        }
        var image = GetComponent<UIElement>();
        var input = Input;
        for (int i = 0; image != null && i < input.touchCount; i++)
        {
            var t = input.GetTouch(i);
            if (!image.HitTest(t.position)) continue;
            if (t.phase == TouchPhase.Stationary) Hold(see, true);
            else if (t.phase == TouchPhase.Ended) Hold(see, false);
        }
        if (PressButton) return;
        if (removeBar != null) removeBar.fillAmount = MathF.Max(0f, removeBar.fillAmount - DrainPerSecond * Time.deltaTime);
        if (see != null) see.destroyTrap = false;
    }

    private void Hold(seeBearTrap see, bool on)
    {
        PressButton = on;
        if (see != null) see.destroyTrap = on;
    }
}
