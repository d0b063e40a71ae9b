using System.Numerics;
using Creakhouse.Game.Content.Menu;
using Creakhouse.Game.Shell;
using Creakhouse.Platform;
using static Creakhouse.Game.Content.Menu.MenuUi;

namespace Creakhouse.Game.Content;

/// <summary>
/// Builds the main menu scene over a painted night backdrop: the main buttons with the play text,
/// the difficulty screen (list, level label, fog and two-locks buttons, continue and back), the
/// options, the help screen, the consent dialog and the loading screen. Exactly one group shows
/// at a time; the buttons switch them. UI sizes are pixels at the 720-pixel reference height.
/// </summary>
public static class MenuSceneBuilder
{
    /// <summary>The list's entries from the top; positions follow the difficulty table.</summary>
    public static readonly string[] DifficultyOptions = { "Extreme", "Hard", "Normal", "Easy" };

    /// <summary>The seconds the play text takes to fade in: 0.5 / speed.</summary>
    public const float PlayTextFadeSpeed = 0.6f;

    /// <summary>Desktop actions (keys and gamepad buttons) that press the menu's buttons.</summary>
    public const string AcceptAction = UINavigator.SubmitAction, BackAction = "back", HelpAction = "help", OptionsAction = "menu";

    private sealed class Pictures
    {
        public readonly Texture2D plate = MenuPictures.Plate(lit: false), plateLit = MenuPictures.Plate(lit: true);
        public readonly Texture2D panel = MenuPictures.Panel();
    }

    public static void Build(Scene scene)
    {
        var sounds = Sounds.SoundRig.BuildMenu(scene);
        var menuClick = sounds.MenuClicks;
        var buttonClick = sounds.ButtonClicks;
        var pics = new Pictures();

        // The controller comes first so the consent check settles the screen before anything else starts.
        var controller = scene.CreateObject("MenuController");

        var canvas = scene.CreateObject("Canvas");
        // The menu fills the window's height: the interface size shrinks it, and grows it only as far as it fits.
        canvas.AddComponent<UIScaled>().extent = ScreenExtent;
        var backdrop = canvas.AddComponent<UIImage>();
        backdrop.Stretch();
        backdrop.texture = MenuBackdrop.Shared;
        backdrop.raycastTarget = false;

        var candle = canvas.CreateChild("WindowGlow").AddComponent<UIImage>();
        candle.texture = MenuPictures.Glow();
        candle.color = new Color(1f, 0.55f, 0.2f, 0.6f);
        candle.raycastTarget = false;
        candle.Place(MenuBackdrop.LitWindow, Vector2.Zero, new Vector2(150, 150));
        candle.pivot = Centre;
        candle.gameObject.AddComponent<CandleFlicker>().glow = candle;

        // A blood-red shadow behind the title, as if it were written in it.
        Text(canvas, "TitleShadow", MenuTexts.Title, new Vector2(4, 238), 96f, new Color(0.45f, 0.03f, 0.03f, 0.9f), width: 1000f);
        var title = Text(canvas, "Title", MenuTexts.Title, new Vector2(0, 242), 96f, new Color(0.8f, 0.74f, 0.66f, 1f), width: 1000f);
        title.outline = true;
        var hint = Text(canvas, "KeysHint", MenuTexts.KeysHint, new Vector2(0, -336), 18f, new Color(0.45f, 0.42f, 0.38f, 1f));
        var hints = hint.gameObject.AddComponent<KeysHint>();
        hints.line = hint; hints.keys = MenuTexts.KeysHint; hints.pad = MenuTexts.PadHint;

        var menu = BuildMain(canvas, pics, menuClick, buttonClick);
        var difficulty = BuildDifficulty(canvas, pics, menuClick, buttonClick, menu.group);
        var options = BuildOptions(canvas, pics, menuClick, buttonClick, menu.group, sounds.MenuMusic);
        var help = BuildHelp(canvas, pics, menuClick, buttonClick, menu);
        var consent = BuildConsent(canvas, pics, menuClick, menu.group, menu.optionButton);
        var loading = BuildLoading(canvas);

        var fade = menu.play.GetComponent<fadeText>();
        fade.difficultyMenu = difficulty.group;
        var play = menu.play.GetComponent<ClickPlayButton>();
        play.Optionbackground = difficulty.group;
        difficulty.continueLoad.LoadingScreen = loading;
        difficulty.continueClear.LoadingScreen = loading;
        options.privacy.GDPRmenu = consent.group;
        menu.optionButton.GetComponent<ClickOptionButton>().OptionsMenu = options.group;

        var ask = controller.AddComponent<StartTheApp>();
        ask.GDPRmenu = consent.group; ask.menuButtons = menu.group; ask.optionMenu = menu.optionButton;
        var replay = controller.AddComponent<checkIfEnabled>();
        replay.Menu = menu.group; replay.playButton = menu.play;
        consent.answers.GDPRmenu = consent.group; consent.answers.menuButtons = menu.group; consent.answers.optionMenu = menu.optionButton;

        // Each group is a screen the keys and a pad move through.
        MenuUi.Navigable(menu.group);
        MenuUi.Navigable(difficulty.group);
        MenuUi.Navigable(options.group);
        MenuUi.Navigable(help, help.transform.Find("helpBackButton")?.gameObject);
        MenuUi.Navigable(consent.group);

        // Built shown, so every component has woken and listens; then all but the main group hide.
        difficulty.group.SetActive(false);
        options.group.SetActive(false);
        help.SetActive(false);
        consent.group.SetActive(false);
        loading.SetActive(false);
    }

    private sealed record MainScreen(GameObject group, GameObject play, GameObject optionButton, GameObject help, GameObject quit);

    private static MainScreen BuildMain(GameObject canvas, Pictures pics, GameObject menuClick, GameObject buttonClick)
    {
        var group = Group(canvas, "Menu");
        Text(group, "Tagline", MenuTexts.Tagline, new Vector2(0, 180), 24f, Dim, width: 900f);

        var playGo = Button(group, "playButton", "PLAY", new Vector2(0, 48), pics.plate, new Vector2(380, 84), AcceptAction, 44f);
        var plate = playGo.GetComponent<UIImage>();
        plate.overlayScale = true;
        plate.color = new Color(0.5f, 0.5f, 0.5f, 0f);
        var caption = playGo.GetComponentInChildren<UIText>();
        var follow = playGo.AddComponent<FadeCaption>();
        follow.source = plate; follow.caption = caption;

        var helpGo = Button(group, "helpButton", "HELP", new Vector2(0, -118), pics.plate, new Vector2(320, 62), HelpAction);
        // The options button hangs on the help button, so it comes and goes with help and quit.
        var optionGo = Button(helpGo, "optionButton", "OPTIONS", new Vector2(0, 74), pics.plate, new Vector2(320, 62), OptionsAction);
        var quitGo = Button(group, "quitButton", "QUIT", new Vector2(0, -266), pics.plate, new Vector2(320, 62));
        // The more-games button hangs on quit, as options does on help: the help screen takes both away.
        var moreGo = Button(quitGo, "moreGamesButton", "MORE GAMES", new Vector2(0, 74), pics.plate, new Vector2(320, 62));

        // The press feel comes first, so a lift that opens the difficulty screen leaves it released.
        var play = playGo.AddComponent<ClickPlayButton>();
        play.ljudHolder = buttonClick;
        play.allButtons = group;

        var fade = playGo.AddComponent<fadeText>();
        fade.text = plate;
        fade.fadeTextSpeed = PlayTextFadeSpeed;
        fade.ljudHolder = menuClick;
        fade.Menu = group;
        fade.helpButton = helpGo;
        fade.quitButton = quitGo;
        fade.buttonEffect = pics.plateLit;
        fade.playButton = pics.plate;

        var opt = optionGo.AddComponent<ClickOptionButton>();
        opt.ljudHolder = buttonClick;
        opt.MenuButtons = group;

        var helpButton = helpGo.AddComponent<pressHelpButton>();
        helpButton.ljudHolder = menuClick;
        helpButton.playButton = playGo; helpButton.quitButton = quitGo; helpButton.helpButton = helpGo;

        quitGo.AddComponent<clickQuitButton>().ljudHolder = buttonClick;
        moreGo.AddComponent<ClickMoregamesButton>().ljudHolder = buttonClick;

        // Help and quit come with the play text when it is ready.
        helpGo.SetActive(false);
        quitGo.SetActive(false);
        return new MainScreen(group, playGo, optionGo, helpGo, quitGo);
    }

    private sealed record DifficultyScreen(GameObject group, ClickContinueButton continueLoad, ClickContinueButton2 continueClear);

    private static DifficultyScreen BuildDifficulty(GameObject canvas, Pictures pics, GameObject menuClick, GameObject buttonClick, GameObject menu)
    {
        var group = Group(canvas, "difficultyMenu");
        Panel(group, "DifficultyPanel", new Vector2(0, -52), new Vector2(660, 448), pics.panel);
        Text(group, "DifficultyCaption", "Choose your night", new Vector2(0, 122), 36f, Bone);

        var listObject = group.CreateChild("DifficultyDropdown");
        var list = listObject.AddComponent<UIDropdown>();
        list.options.AddRange(DifficultyOptions);
        list.Place(Centre, new Vector2(0, 62), new Vector2(320, 52));

        var labels = group.CreateChild("DifficultyLabel");
        var easy = Label(labels, "diffEasyText", "Easy: she is slow, and soon gives up the chase");
        var normal = Label(labels, "diffNormalText", "Normal: she hears you, and she will come");
        var hard = Label(labels, "diffHardText", "Hard: faster, sharper eyes, more locks on the door");
        var extreme = Label(labels, "diffExtremeText", "Extreme: fog, every lock, and no mercy");

        var nightOptions = group.CreateChild("nightOptions");
        var size = new Vector2(260, 52);
        var fogLive = FlatButton(nightOptions, "originalBock", "Fog", new Vector2(-145, -52), Live, size);
        var fogGreyed = FlatButton(nightOptions, "grayedBock", "Fog", new Vector2(-145, -52), Greyed, size);
        var locksLive = FlatButton(nightOptions, "twoLocksoriginalBock", "Two extra locks", new Vector2(145, -52), Live, size);
        var locksGreyed = FlatButton(nightOptions, "twoLocksgrayedBock", "Two extra locks", new Vector2(145, -52), Greyed, size);
        fogGreyed.SetActive(false);
        locksGreyed.SetActive(false);
        LiveToggle<FogOnOff>(fogLive, "Fog");
        LiveToggle<LocksOnOff>(locksLive, "Two extra locks");

        var choose = listObject.AddComponent<dropDownOptions>();
        choose.dropdownOptions = list;
        choose.grayedBock = fogGreyed; choose.originalBock = fogLive;
        choose.twoLocksgrayedBock = locksGreyed; choose.twoLocksoriginalBock = locksLive;

        var check = labels.AddComponent<DiffEasyTextCheck>();
        check.diffEasyText = easy; check.diffHardText = hard; check.diffNormalText = normal; check.diffExtremeText = extreme;
        check.originalBock = fogLive; check.grayedBock = fogGreyed;
        check.originalTwoLocksBock = locksLive; check.grayedtwoExtraLocks = locksGreyed;

        var go = Button(group, "continueButton", "CONTINUE", new Vector2(0, -140), pics.plate, new Vector2(340, 66), AcceptAction, 34f);
        var load = go.AddComponent<ClickContinueButton>();
        load.ljudHolder = buttonClick;
        load.button = go;
        // The same lift clears the rest of the screen for the loading picture; one click is enough.
        go.AddComponent<ClickContinueButton2>().allButtons = group;

        var back = Button(group, "backButton", "BACK", new Vector2(0, -218), pics.plate, new Vector2(240, 54), BackAction, 26f);
        var b = back.AddComponent<ClickBackButton>();
        b.Menu = menu; b.difficultyMenu = group; b.ljudHolder = menuClick;
        return new DifficultyScreen(group, load, go.GetComponent<ClickContinueButton2>());
    }

    /// <summary>Makes a flat option box a toggle: bright when on, dim when off, its state in its caption.</summary>
    private static void LiveToggle<T>(GameObject box, string label) where T : OnOffToggle, new()
    {
        var t = box.AddComponent<T>();
        t.OnOffButton = box.GetComponent<UIImage>();
        t.OnTexture = MenuPictures.Plate(lit: true); t.OffTexture = null;
        t.caption = box.GetComponentInChildren<UIText>(); t.label = label;
        t.ShowFace();
    }

    /// <summary>A level label, hidden until the label check shows the level in force.</summary>
    private static GameObject Label(GameObject parent, string name, string text)
    {
        var t = Text(parent, name, text, new Vector2(0, 8), 22f, Dim, width: 620f);
        t.gameObject.SetActive(false);
        return t.gameObject;
    }

    private sealed record OptionsScreen(GameObject group, clickPrivacyOption privacy);

    private static OptionsScreen BuildOptions(GameObject canvas, Pictures pics, GameObject menuClick, GameObject buttonClick, GameObject menu, GameObject music)
    {
        var group = Group(canvas, "OptionsMenu");
        Panel(group, "OptionsPanel", new Vector2(0, -60), new Vector2(820, 524), pics.panel);
        Text(group, "OptionsCaption", "Options", new Vector2(0, 174), 32f, Bone);
        OptionsControls.Build(group, new Vector2(0, -20), music).clicks = buttonClick;

        var privacyGo = Button(group, "privacyButton", "PRIVACY", new Vector2(-180, -215), pics.plate, new Vector2(300, 50), fontSize: 26f);
        var privacy = privacyGo.AddComponent<clickPrivacyOption>();
        privacy.menuButtons = menu; privacy.optionMenu = group;

        var quitGo = Button(group, "quitToDesktopButton", "QUIT TO DESKTOP", new Vector2(180, -215), pics.plate, new Vector2(300, 50), fontSize: 26f);
        quitGo.AddComponent<QuitApp>().ljudHolder = menuClick;

        var closeGo = Button(group, "closeButton", "CLOSE", new Vector2(0, -280), pics.plate, new Vector2(240, 46), BackAction, 26f);
        var close = closeGo.AddComponent<ClickCloseButton>();
        close.OptionsMenu = group; close.MenuButtons = menu; close.ljudHolder = buttonClick;
        return new OptionsScreen(group, privacy);
    }

    private static GameObject BuildHelp(GameObject canvas, Pictures pics, GameObject menuClick, GameObject buttonClick, MainScreen main)
    {
        var group = Group(canvas, "HelpMenu");
        // 880 wide, so the panel and its X stay on a 5:4 or 4:3 screen (900 or 960 reference pixels across).
        Panel(group, "HelpPanel", new Vector2(0, -74), new Vector2(880, 430), pics.panel);
        Text(group, "HelpCaption", MenuTexts.HelpTitle, new Vector2(0, 106), 36f, Bone);
        Text(group, "HowToPlay", MenuTexts.HowToPlay, new Vector2(0, 24), 20f, Bone, width: 800f, lines: 5.2f);
        Text(group, "ControlsCaption", "Controls", new Vector2(0, -60), 22f, new Color(0.7f, 0.2f, 0.15f, 1f));
        Text(group, "ControlsText", MenuTexts.Controls, new Vector2(0, -118), 19f, Dim, width: 800f, lines: 3.2f);

        var back = Button(group, "helpBackButton", "BACK", new Vector2(0, -228), pics.plate, new Vector2(240, 54), BackAction, 26f);
        var b = back.AddComponent<pressBackButtonHelpmenu>();
        b.HelpMenu = group; b.playButton = main.play; b.quitButton = main.quit; b.helpButton = main.help; b.ljudHolder = menuClick;

        var x = Button(group, "helpCloseButton", "X", new Vector2(408, 110), pics.plate, new Vector2(48, 48), fontSize: 26f);
        var c = x.AddComponent<PressCloseButton>();
        c.HelpMenu = group; c.playButton = main.play; c.quitButton = main.quit; c.helpButton = main.help; c.ljudHolder = menuClick;

        // The bear traps' page: its button snaps like a trap and gives way to the words about them.
        var trapButton = Button(group, "beartrapOpen", "BEAR TRAPS", new Vector2(-300, -228), pics.plate, new Vector2(220, 54), fontSize: 24f);
        var trapText = Text(group, "beartrapClose", MenuTexts.BearTraps, new Vector2(0, -176), 18f, Bone, width: 800f, lines: 2.2f).gameObject;
        trapText.SetActive(false);
        var trap = trapButton.AddComponent<Game.Items.clickBeartrapMenu>();
        trap.beartrapOpen = trapButton; trap.beartrapClose = trapText; trap.SoundHolder = buttonClick;

        var open = main.help.GetComponent<pressHelpButton>();
        open.HelpMenu = group;
        return group;
    }

    private sealed record ConsentDialog(GameObject group, CheckingGDPR answers);

    private static ConsentDialog BuildConsent(GameObject canvas, Pictures pics, GameObject menuClick, GameObject menu, GameObject optionButton)
    {
        var group = Group(canvas, "GDPRmenu");
        Panel(group, "ConsentPanel", new Vector2(0, -60), new Vector2(780, 400), pics.panel);
        Text(group, "ConsentCaption", MenuTexts.ConsentTitle, new Vector2(0, 100), 34f, Bone);
        Text(group, "ConsentText", MenuTexts.Consent, new Vector2(0, 26), 22f, Bone, width: 680f, lines: 3.2f);
        var answers = group.AddComponent<CheckingGDPR>();

        var decline = Button(group, "declineButton", "DECLINE", new Vector2(-155, -78), pics.plate, new Vector2(260, 60));
        var no = decline.AddComponent<clickGdprAnswer>();
        no.checkingGDPR = answers; no.accept = false; no.ljudHolder = menuClick;
        var accept = Button(group, "acceptButton", "ACCEPT", new Vector2(155, -78), pics.plate, new Vector2(260, 60), AcceptAction);
        var yes = accept.AddComponent<clickGdprAnswer>();
        yes.checkingGDPR = answers; yes.accept = true; yes.ljudHolder = menuClick;

        var more = Button(group, "moreInfoButton", "More information", new Vector2(0, -170), pics.plate, new Vector2(260, 46), fontSize: 22f);
        more.AddComponent<clickMoreInfo>();
        return new ConsentDialog(group, answers);
    }

    private static GameObject BuildLoading(GameObject canvas)
    {
        var go = canvas.CreateChild("LoadingScreen");
        // A first sliver: the house is being built behind it.
        LoadingPicture.Build(go).fillAmount = Game.Days.WakingUp.MenuShare;
        return go;
    }
}
