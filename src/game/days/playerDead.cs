/*
 * Plays a lost game's closing scene as one timed sequence. A caller picks startEndScene or
 * startEndScene2 and must run its iterator through StartSequence, since calling the method alone
 * executes nothing. Each scene sets its stage, opens from black, steps through its cues by waits
 * and hands over to GameOverTitle, which loads the menu. Both write the same fadeBlackSpeed and
 * drive the same blackScreen, so only one may run at a time.
 */
using Creakhouse.Game.Audio;
using Creakhouse.Game.Items;
using Creakhouse.Game.Shell;
using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>
/// The two game-over scenes after the last day is lost, taken in turn from one lost game to the next:
/// the Hunter over the player in bedroom 1 (<see cref="startEndScene"/>) and the guillotine in the
/// workshop (<see cref="startEndScene2"/>). Both end on the game-over title and go back to the menu.
/// While one runs (<see cref="endSceneRunning"/>, <see cref="endSceneRunning2"/>) a knock-down of the Hunter leaves no body.
/// </summary>
public sealed class playerDead : Behaviour
{
    public UIImage blackScreen;
    public GameObject blackScreenTexture;
    /// <summary>
    /// Shared by the black overlay and the title fade, so each step sets it just before the fade it
    /// is meant for. The opening fade of either scene runs at whatever value the field already
    /// holds.
    /// </summary>
    public float fadeBlackSpeed;
    public GameObject cam1, cam2;
    public GameObject endScene2;
    public GameObject player, vorla;
    public GameObject vorlaOverPlayer;
    public GameObject vorlaOverPlayerAnim;
    public Transform VorlaEndPos;
    public GameObject cellarDoor;
    public GameObject gameController;
    public GameObject bloodscreenEnd;
    public GameObject gameOverText;
    public UIImage gameOverTexture;
    public GameObject soundHolder;
    public GameObject musicHolder, BGnoiceHolder, playerInBed;
    /// <summary>
    /// Raised as the matching scene begins; nothing in this class lowers them again.
    /// </summary>
    public bool endSceneRunning, endSceneRunning2;
    public GameObject giljoAnimHolder;
    public GameObject giljoSoundHolder;
    public GameObject vorlaAnimHolder;

    public IEnumerator<Wait> startEndScene()
    {
        gameController.GetComponentIfAlive<FetchAds>()?.showAd();
        RemoveRagdoll();
        endSceneRunning = true;
        playerInBed.SetActiveIfAlive(false);
        bloodscreenEnd.SetActiveIfAlive(true);
        soundHolder.SetActiveIfAlive(true);
        soundHolder.GetComponentIfAlive<endSound>()?.startEndSound();
        cam1.SetActiveIfAlive(true);
        cellarDoor.SetActiveIfAlive(false);
        // She is moved while inactive, so her own behaviours do not update between the old place
        // and the new. Without VorlaEndPos she is switched off and on where she stands.
        if (GameObject.Alive(vorla))
        {
            vorla.SetActive(false);
            if (VorlaEndPos != null) { vorla.transform.position = VorlaEndPos.position; vorla.transform.rotation = VorlaEndPos.rotation; }
            vorla.SetActive(true);
        }
        musicHolder.SetActiveIfAlive(false);
        blackScreenTexture.SetActiveIfAlive(true);
        yield return Fade(0.5f, 0f);

        // Quick enough for the next two fades to read as one blink: alpha goes 0 to 0.5 and
        // straight back to 0.
        fadeBlackSpeed = 8f;
        yield return Wait.Seconds(1f);
        gameController.GetComponentIfAlive<playerInBeartrap>()?.playerHit();
        yield return Fade(0f, 0.5f);
        yield return Fade(0.5f, 0f);
        player.SetActiveIfAlive(false);
        yield return Wait.Seconds(3.3f);
        fadeBlackSpeed = 2f;
        yield return Fade(0f, 0.5f);
        yield return Wait.Seconds(1f);
        fadeBlackSpeed = 0.5f;
        // The cameras change while the overlay is still at 0.5, so the cut is hidden; the slower
        // fade then reveals the second view.
        cam1.SetActiveIfAlive(false);
        cam2.SetActiveIfAlive(true);
        yield return Fade(0.5f, 0f);
        yield return Wait.Seconds(2f);
        fadeBlackSpeed = 8f;
        yield return Fade(0f, 0.5f);
        yield return Fade(0.5f, 0f);
        yield return Wait.Seconds(4.1f);
        vorlaOverPlayer.SetActiveIfAlive(true);
        var over = vorlaOverPlayerAnim.GetComponentIfAlive<Animation>();
        // The speed belongs to the clip's state and is set before Play. At 3, the 0.9 s wait below
        // covers 2.7 s of the clip; if the clip is missing, the wait and the ending still follow.
        if (over?[Names.VorlaEnd] is { } end) { end.speed = 3f; over.Play(Names.VorlaEnd); }
        yield return Wait.Seconds(0.9f);
        yield return Fade(0f, 0.5f);
        yield return StartSequence(GameOverTitle());
    }

    /// <summary>
    /// After the opening fade the cues take 9 + 2.1 + 0.9 = 12 s before the screen goes black.
    /// </summary>
    public IEnumerator<Wait> startEndScene2()
    {
        RemoveRagdoll();
        endSceneRunning2 = true;
        playerInBed.SetActiveIfAlive(false);
        bloodscreenEnd.SetActiveIfAlive(true);
        BGnoiceHolder.SetActiveIfAlive(false);
        endScene2.SetActiveIfAlive(true);
        cellarDoor.SetActiveIfAlive(false);
        vorla.SetActiveIfAlive(false);
        musicHolder.SetActiveIfAlive(false);
        blackScreenTexture.SetActiveIfAlive(true);
        yield return Fade(0.5f, 0f);

        fadeBlackSpeed = 15f;
        yield return Wait.Seconds(9f);
        Anim(vorlaAnimHolder)?.CrossFade(Names.VorlaLooking);
        yield return Wait.Seconds(2.1f);
        giljoSoundHolder.SetActiveIfAlive(true);
        Anim(giljoAnimHolder)?.Play(Names.giljotinOn);
        Anim(vorlaAnimHolder)?.CrossFade(Names.VorlaPullGiljotin);
        yield return Wait.Seconds(0.9f);
        fadeBlackSpeed = 20f;
        yield return Fade(0f, 0.5f);
        yield return StartSequence(GameOverTitle());
    }

    // Black, the title, the title fades, then the menu.
    private IEnumerator<Wait> GameOverTitle()
    {
        // Pins the overlay at the exact end value of the fade both scenes have just run.
        OverlayFade.SetAlpha(blackScreen, 0.5f);
        yield return Wait.Seconds(3f);
        gameOverText.SetActiveIfAlive(true);
        yield return Wait.Seconds(4f);
        // The scenes arrive here with 8 or 20 in the shared field, which would make the title
        // vanish almost at once.
        fadeBlackSpeed = 2f;
        yield return FadeGO(0.5f, 0f);
        OverlayFade.SetAlpha(gameOverTexture, 0f);
        yield return Wait.Seconds(3f);
        var flow = gameController.GetComponentIfAlive<FetchAds>();
        if (flow != null) flow.toMainMenu();
        else engine.LoadScene(FetchAds.MenuScene);
    }

    private void RemoveRagdoll()
    {
        var ragdoll = Find(Names.VorlaRagdollCopy);
        if (ragdoll != null) Destroy(ragdoll);
    }

    private static Animation Anim(GameObject holder) => holder.GetComponentIfAlive<Animation>();

    /// <summary>
    /// The speed is passed as a delegate, not a number, so the fade can read the field's current
    /// value while it runs.
    /// </summary>
    public Sequence Fade(float from, float to) => StartSequence(OverlayFade.Run(engine, blackScreen, from, to, () => fadeBlackSpeed));
    public Sequence FadeGO(float from, float to) => StartSequence(OverlayFade.Run(engine, gameOverTexture, from, to, () => fadeBlackSpeed));
}
