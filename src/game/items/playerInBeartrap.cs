using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// The blood on the player's view, on "GameController": the trap's when it bites (fading slowly, 0.02
/// of its alpha a second) and the strike's when she hits him (fading at 0.08 a second).
/// </summary>
public class playerInBeartrap : Behaviour
{
    public const float StuckFade = 0.02f, HitFade = 0.08f, GoneBelow = 0.02f, Full = 0.5f;

    public UIImage bloodScreen, bloodScreenHit;
    public GameObject bloodScreenTexture, bloodScreenHitTexture;
    public bool bloodON, bloodHitON;

    /// <summary>A trap bites: its blood shows in full.</summary>
    public void playerStuck()
    {
        bloodON = true;
        Begin(bloodScreenTexture, bloodScreen);
    }

    /// <summary>She strikes: the strike's blood shows in full.</summary>
    public void playerHit()
    {
        bloodHitON = true;
        Begin(bloodScreenHitTexture, bloodScreenHit);
    }

    protected override void Update()
    {
        if (bloodON) bloodON = Fade(bloodScreenTexture, bloodScreen, StuckFade);
        if (bloodHitON) bloodHitON = Fade(bloodScreenHitTexture, bloodScreenHit, HitFade);
    }

    private static void Begin(GameObject shown, UIImage image)
    {
        shown.SetActiveIfAlive(true);
        if (image != null) image.color = image.color with { a = Full };
    }

    // Lowers the overlay; below the last trace it goes, and the fade ends.
    private bool Fade(GameObject shown, UIImage image, float perSecond)
    {
        if (image == null) return false;
        image.color = image.color with { a = image.color.a - perSecond * Time.deltaTime };
        if (image.color.a >= GoneBelow) return true;
        shown.SetActiveIfAlive(false);
        return false;
    }
}
