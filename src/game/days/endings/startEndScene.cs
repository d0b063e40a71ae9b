using Creakhouse.Game.Common;
using Creakhouse.Game.Shell;
using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>
/// The ending after the escape. "teddyInPlace" 1 (the teddy once laid in the cradle, in any game) plays
/// the second ending, where the figure on <see cref="pallithTexture"/> fades away; any other value the
/// first, where the Hunter comes out after the player. Both open from black, let the fog close in, go
/// black again and load the menu; neither waits for input.
/// </summary>
public sealed class startEndScene : Behaviour
{
    /// <summary>The speed both endings give their closing fade.</summary>
    public const float ClosingFadeSpeed = 0.6f;
    /// <summary>Metres a second the fog's end distance closes in.</summary>
    public const float FogClosing = 9f;
    /// <summary>How fast the figure's alpha falls, before <see cref="fadeSpeed"/>.</summary>
    public const float FigureFading = -0.3f;
    public const string VorlaMoveCamera = "VorlaMoveCamera", Idle = "idle";

    public float fadeBlackSpeed;
    public UIImage blackScreen;
    public bool fog;
    public GameObject vorla1;
    public GameObject vorla1Anim;
    public GameObject vorla2;
    public GameObject cam1, cam2;
    public GameObject vorlaAnim;
    public GameObject soundEffects;
    public GameObject pallithTexture;
    public float fadeSpeed;
    public bool pallithFade;

    protected override void Start() =>
        StartSequence(Settings.GetInt(SettingsKeys.teddyInPlace) == 1 ? SecondEnding() : FirstEnding());

    public IEnumerator<Wait> FirstEnding()
    {
        yield return StartSequence(Opening(vorla1, cam1, vorla2, cam2));
        yield return Wait.Seconds(5f);
        fog = true;
        yield return Wait.Seconds(2f);
        Play(vorla1Anim, VorlaMoveCamera);
        Play(vorlaAnim, Idle);
        yield return Wait.Seconds(1f);
        soundEffects.SetActiveIfAlive(true);
        yield return StartSequence(Closing());
    }

    public IEnumerator<Wait> SecondEnding()
    {
        yield return StartSequence(Opening(vorla2, cam2, vorla1, cam1));
        yield return Wait.Seconds(3f);
        yield return Wait.Seconds(2f);
        pallithFade = true;
        fog = true;
        yield return Wait.Seconds(3f);
        yield return StartSequence(Closing());
    }

    // This ending's figure and camera on, the other's off, and the night out of black.
    private IEnumerator<Wait> Opening(GameObject figure, GameObject camera, GameObject otherFigure, GameObject otherCamera)
    {
        figure.SetActiveIfAlive(true);
        camera.SetActiveIfAlive(true);
        otherFigure.SetActiveIfAlive(false);
        otherCamera.SetActiveIfAlive(false);
        yield return Fade(0.5f, 0f);
        OverlayFade.SetAlpha(blackScreen, 0f);
    }

    // Black again, held, then the menu.
    private IEnumerator<Wait> Closing()
    {
        fadeBlackSpeed = ClosingFadeSpeed;
        yield return Fade(0f, 0.5f);
        OverlayFade.SetAlpha(blackScreen, 0.5f);
        yield return Wait.Seconds(3f);
        readyToMainMenu();
    }

    protected override void Update()
    {
        if (fog)
        {
            var air = RenderSettings.Of(gameObject.scene);
            air.fogEndDistance -= FogClosing * Time.deltaTime;
            if (air.fogEndDistance <= 0f)
            {
                fog = false;
                air.fogEndDistance = 0f;
            }
        }
        if (pallithFade && GameObject.Alive(pallithTexture) && pallithTexture.GetComponent<MeshRenderer>() is { } figure)
        {
            // No lower bound: the figure keeps fading past nothing until the scene ends.
            var m = figure.material;
            var c = m.GetColor(Material.ColorProperty);
            m.SetColor(Material.ColorProperty, new Color(c.r, c.g, c.b, c.a + Time.deltaTime * FigureFading * fadeSpeed));
        }
    }

    public void readyToMainMenu()
    {
        Time.timeScale = 1f;
        engine.LoadScene(FetchAds.MenuScene);
    }

    private Sequence Fade(float from, float to) => StartSequence(OverlayFade.Run(engine, blackScreen, from, to, () => fadeBlackSpeed));

    private static void Play(GameObject holder, string clip) => holder.GetComponentIfAlive<Animation>()?.Play(clip);
}
