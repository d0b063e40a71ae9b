using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>
/// The screen of her looks over an options screen: while it is open the options' other pieces hide,
/// each back as it was when it closes (also when the options screen itself goes away). A choice
/// closes it; in the house the game then goes on.
/// </summary>
public sealed class CosmeticMenu : Behaviour
{
    /// <summary>The house's looks on the Hunter; none in the main menu, where a choice is only stored.</summary>
    public VorlaLooks looks;
    /// <summary>The house's pause screen, which a choice closes; none in the main menu.</summary>
    public PauseMenu pauseMenu;
    /// <summary>The game controller's advert connector in the house, asked for an advert as the screen opens.</summary>
    public FetchAds fetchAds;
    public GameObject clicks;
    private readonly CoveredPieces _covered = new();
    private int _closedFrame = -1;

    public bool isOpen => gameObject.activeSelf;
    /// <summary>True in the frame the screen closed: the lift that chose must not also press the button that opens it, lying under the choice.</summary>
    public bool closedThisFrame => _closedFrame == Time.frameCount;

    public void Open()
    {
        if (transform.parent == null) return;
        _covered.Hide(gameObject);
        gameObject.SetActive(true);
    }

    public void Close()
    {
        if (_covered.any || gameObject.activeSelf) _closedFrame = Time.frameCount;
        _covered.Restore();
        if (gameObject.activeSelf) gameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (_covered.any) Close();
    }
}

/// <summary>The options' button to her looks: opens the cosmetic screen (the house stays frozen) and asks for an advert.</summary>
public sealed class clickchangeVorla : ReleaseButton
{
    public CosmeticMenu optionMenu;

    protected override void Act()
    {
        if (!Alive(optionMenu) || optionMenu.closedThisFrame) return;
        if (Alive(optionMenu.pauseMenu)) Time.timeScale = 0f;
        optionMenu.Open();
        MenuClick.ButtonClicks(optionMenu.clicks);
        if (Alive(optionMenu.fetchAds)) optionMenu.fetchAds.showAd();
    }
}

/// <summary>The cosmetic screen's back button: to the options again, nothing chosen.</summary>
public sealed class CosmeticBackButton : ReleaseButton
{
    public CosmeticMenu menu;

    protected override void Act()
    {
        if (!Alive(menu)) return;
        menu.Close();
        MenuClick.ButtonClicks(menu.clicks);
    }
}

/// <summary>
/// One choice of her looks: stores its value under its key, shows it on her at once in the house,
/// and closes the screen (in the house the game goes on). Its plate is lit while its value is the stored one.
/// </summary>
public abstract class CosmeticChoice : ReleaseButton
{
    public CosmeticMenu menu;
    public UIImage face;
    public Texture2D onTexture, offTexture;

    public abstract PlayerOption option { get; }
    public abstract int value { get; }

    protected override void OnEnable() => ShowFace();

    protected override void Update()
    {
        base.Update();
        ShowFace();
    }

    private void ShowFace()
    {
        if (face != null) face.texture = option.Read(Settings) == value ? onTexture : offTexture;
    }

    protected override void Act()
    {
        option.Write(Settings, value);
        if (!Alive(menu)) return;
        if (Alive(menu.looks)) menu.looks.Show(option, value);
        MenuClick.ButtonClicks(menu.clicks);
        menu.Close();
        if (Alive(menu.pauseMenu) && menu.pauseMenu.paused) menu.pauseMenu.Resume();
    }
}

public sealed class ClickVorlaDance1 : CosmeticChoice { public override PlayerOption option => Cosmetics.Dance; public override int value => Cosmetics.Bellydance; }
public sealed class ClickVorlaDance2 : CosmeticChoice { public override PlayerOption option => Cosmetics.Dance; public override int value => Cosmetics.Sambadance; }
public sealed class ClickVorlaDance3 : CosmeticChoice { public override PlayerOption option => Cosmetics.Dance; public override int value => Cosmetics.Chickendance; }
/// <summary>No dance: the night starts without one.</summary>
public sealed class ClickVorlaStill : CosmeticChoice { public override PlayerOption option => Cosmetics.Dance; public override int value => Cosmetics.NoDance; }
/// <summary>The pale gown in place of her dark robe.</summary>
public sealed class ClickVorlaNaked : CosmeticChoice { public override PlayerOption option => Cosmetics.Gown; public override int value => 1; }
/// <summary>Her own dark robe again.</summary>
public sealed class ClickVorlaRobe : CosmeticChoice { public override PlayerOption option => Cosmetics.Gown; public override int value => 0; }
public sealed class ClickSelectTobble : CosmeticChoice { public override PlayerOption option => Cosmetics.Costume; public override int value => Cosmetics.Tobble; }
public sealed class ClickSelectMimbo : CosmeticChoice { public override PlayerOption option => Cosmetics.Costume; public override int value => Cosmetics.Mimbo; }
public sealed class ClickSelectScary : CosmeticChoice { public override PlayerOption option => Cosmetics.Costume; public override int value => Cosmetics.Scary; }
/// <summary>No costume: her own head again.</summary>
public sealed class ClickSelectNone : CosmeticChoice { public override PlayerOption option => Cosmetics.Costume; public override int value => Cosmetics.OwnLooks; }
/// <summary>Shows the ghost in the cellar hall.</summary>
public sealed class ClickMoveVr : CosmeticChoice { public override PlayerOption option => Cosmetics.Ghost; public override int value => 1; }
/// <summary>Hides the ghost of the cellar hall.</summary>
public sealed class ClickStopVr : CosmeticChoice { public override PlayerOption option => Cosmetics.Ghost; public override int value => 0; }
