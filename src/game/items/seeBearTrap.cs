using Creakhouse.Game.Common;
using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// Freeing oneself from a trap, on the player's eye. While the trap holding him is in view within
/// 5 m the remove button shows; held, it fills the bar at half a unit a second, and full, the trap
/// goes and he can walk, crouch and hide again. The floor or nothing in view takes the button away.
/// </summary>
public class seeBearTrap : Behaviour
{
    public const float Reach = 5f, FillPerSecond = 0.5f;

    public int layerMask = 1 << pickUp.SkippedLayer;
    public UIElement button;
    public UIImage removeBar;
    public GameObject SeeRay;
    /// <summary>The remove button is being held.</summary>
    public bool destroyTrap;
    public bool playerTaken;
    public GameObject player, joystick, crawlButton, crawlButtonParent, allBedButtons, playerHead;
    public AudioClip removeBeartrapSound;

    protected override void Start() => layerMask = ~layerMask;

    protected override void Update()
    {
        if (playerTaken || !GameObject.Alive(SeeRay)) return;
        var ray = SeeRay.transform;
        bool seen = Physics.Raycast(ray.position, ray.forward, out var hit, Reach, layerMask);
        if (seen && hit.gameObject.CompareTag(BearTrap.HoldingTag)) { SeeTrap(hit.gameObject); return; }
        if (seen && !hit.gameObject.CompareTag(Tags.Floor)) return;
        Remover()?.Let(seen: false);
        ShowButton(false);
        destroyTrap = false;
    }

    private void SeeTrap(GameObject trap)
    {
        ShowButton(true);
        Remover()?.Let(seen: true);
        if (!destroyTrap || removeBar == null) return;
        removeBar.fillAmount = MathF.Min(1f, removeBar.fillAmount + FillPerSecond * Time.deltaTime);
        if (removeBar.fillAmount < 1f) return;
        removeBar.fillAmount = 0f;
        Destroy(trap);
        // Another trap still holding him keeps him where he is.
        if (!HeldByAnotherThan(trap)) Free();
        Remover()?.Let(seen: false);
        ShowButton(false);
        destroyTrap = false;
        if (removeBeartrapSound != null) GetComponent<AudioSource>()?.PlayOneShot(removeBeartrapSound);
    }

    private void Free()
    {
        player.GetComponentIfAlive<FPSControllerNEW>()?.SetSpeeds(FPSControllerNEW.WalkingSpeeds);
        joystick.SetActiveIfAlive(true);
        crawlButton.SetActiveIfAlive(true);
        // The crouch button shows through its holder, which the trap took away.
        crawlButtonParent.SetActiveIfAlive(true);
        allBedButtons.SetActiveIfAlive(true);
        BearTrap.HoldStanding(player, playerHead, playerCrawl.StandHeight);
    }

    private bool HeldByAnotherThan(GameObject trap)
    {
        foreach (var other in gameObject.scene.FindAllWithTag(BearTrap.HoldingTag))
            if (other != trap && other.GetComponent<BearTrap>() is { playerStuck: true }) return true;
        return false;
    }

    private void ShowButton(bool on)
    {
        if (button != null) button.enabled = on;
    }

    private removeBeartrap Remover() => button != null ? button.GetComponent<removeBeartrap>() : null;
}
