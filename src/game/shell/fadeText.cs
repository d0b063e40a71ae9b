using Creakhouse.Platform;

namespace Creakhouse.Game.Shell;

/// <summary>
/// The main menu's play text. It fades in to its full look, flashes once and brings the help,
/// quit and more-games buttons with it; from then on a tap that lifts on it opens the difficulty
/// screen. Setting <see cref="scriptReady"/> plays the appearance again.
/// </summary>
public class fadeText : Behaviour
{
    /// <summary>The untinted level of the overlay scale, where the fade stops.</summary>
    public const float ShownAlpha = 0.5f;

    public UIImage text;
    public float fadeTextSpeed;
    public bool buttonReady;
    public GameObject ljudHolder;
    public GameObject difficultyMenu;
    public GameObject Menu;
    public GameObject helpButton;
    public GameObject quitButton;
    public GameObject moreGamesButton;
    public Texture2D buttonEffect;
    public Texture2D playButton;
    public bool scriptReady;

    protected override void Start() => StartSequence(Appear(0.05f, firstTime: true));

    /// <summary>The repeated appearance.</summary>
    public Sequence StartFade() => StartSequence(Appear(0.1f, firstTime: false));

    private IEnumerator<Wait> Appear(float flash, bool firstTime)
    {
        if (!firstTime) SetPicture(playButton);
        float t = 0f;
        do
        {
            SetAlpha(t);
            yield return Wait.Frame;
            // A speed that never grows the fade would leave the menu without buttons for good.
            if (!(fadeTextSpeed > 0f)) { SetAlpha(ShownAlpha); break; }
            t += Time.deltaTime * fadeTextSpeed;
        } while (t < ShownAlpha);
        buttonReady = true;
        SetPicture(buttonEffect);
        helpButton.SetActiveIfAlive(true);
        quitButton.SetActiveIfAlive(true);
        moreGamesButton.SetActiveIfAlive(true);
        yield return Wait.Seconds(flash);
        SetPicture(playButton);
    }

    protected override void Update()
    {
        var input = Input;
        for (int i = 0; i < input.touchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (!buttonReady || touch.phase != TouchPhase.Ended || !Alive(text) || !text.HitTest(touch.position)) continue;
            buttonReady = false;
            MenuClick.Menu(ljudHolder);
            SetAlpha(0f);
            helpButton.SetActiveIfAlive(false);
            quitButton.SetActiveIfAlive(false);
            moreGamesButton.SetActiveIfAlive(false);
            difficultyMenu.SetActiveIfAlive(true);
            Menu.SetActiveIfAlive(false);
        }
        if (scriptReady)
        {
            scriptReady = false;
            StartFade();
        }
    }

    private void SetAlpha(float a)
    {
        if (!Alive(text)) return;
        var c = text.color;
        text.color = new Color(c.r, c.g, c.b, a);
    }

    private void SetPicture(Texture2D picture)
    {
        if (Alive(text)) text.texture = picture;
    }
}
