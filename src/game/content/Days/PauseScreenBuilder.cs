/*
 * Assembles the whole pause screen once, in code, and hands back the component that runs it. Build
 * hangs the veil, title, option controls and buttons under one panel, and puts the PauseMenu on
 * the options button with references to that panel and the play controls. The private Button
 * helper gives each button that same menu and its own choice. The panel is left inactive at the
 * end.
 */
using System.Numerics;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Shell;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Days;

/// <summary>The pause screen behind the house's options button: a dim veil, a word, the options and three ways on.</summary>
internal static class PauseScreenBuilder
{
    private const int PanelOrder = 950, ButtonOrder = 960;
    private static readonly Color Ink = new(0.86f, 0.8f, 0.7f, 1f);
    /// <summary>
    /// Two upright bars, 28 apart and 56 long, centred on (64, 64).
    /// </summary>
    private static readonly Vector2[][] PauseStrokes =
    {
        new Vector2[] { new(50, 36), new(50, 92) },
        new Vector2[] { new(78, 36), new(78, 92) },
    };

    /// <summary>
    /// Reads the buttons, joystick, player look pad and house sounds from d, so those must be set
    /// beforehand; FetchAds must already be on gameController to be found. It also fills
    /// d.cosmeticMenu.
    /// </summary>
    public static PauseMenu Build(Scene scene, DaysScene d, GameObject gameController)
    {
        var optionButton = d.optionButton;
        var panel = scene.CreateObject("PauseScreen");
        // The pause screen grows with the interface size as far as it still fits the window.
        panel.AddComponent<UIScaled>().extent = new Vector2(1000f, 614f);
        DaysUi.Overlay(scene, "PauseVeil", new Color(0f, 0f, 0f, 1f), 0.38f, PanelOrder, panel.transform);
        var word = scene.CreateObject("PauseTitle", panel.transform).AddComponent<UIText>();
        // The top edge is 262 + 90 / 2 = 307, half the panel's extent height of 614; moving the
        // title higher needs a larger extent.
        word.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 262f), new Vector2(600f, 90f));
        word.text = "Paused";
        word.fontSize = 64f;
        word.color = Ink;
        word.outline = true;
        word.sortOrder = ButtonOrder;

        // The button's face: the two bars of a pause sign, drawn like the other buttons' figures (pale with a dark
        // edge), so they show on light wallpaper as on the dark.
        var face = optionButton.GetComponent<UIImage>();
        if (face != null)
        {
            face.texture = CrouchIcons.Paint("optionButton", PauseStrokes, new Vector2(-100f, -100f));
            face.color = Color.white;
            face.cornerRadius = 0f;
        }
        var menu = optionButton.AddComponent<PauseMenu>();
        menu.panel = panel;
        menu.fetchAds = gameController.GetComponent<FetchAds>();
        menu.joystick = d.joystick; menu.crouchButton = d.crouchButton; menu.bedButtons = d.allBedButtons;
        menu.lookPad = d.player.lookPad.gameObject;
        d.cosmeticMenu = Menu.OptionsControls.Build(panel, new Vector2(0f, 50f), d.house.sounds.Music, ButtonOrder);
        d.cosmeticMenu.pauseMenu = menu;
        d.cosmeticMenu.fetchAds = menu.fetchAds;
        // Buttons 320 wide at -340, 0 and 340 leave gaps of 20 and span -500 to 500, the full
        // extent width of 1000.
        Button(scene, panel, "PauseResumeButton", "Go on", new Vector2(-340f, -175f), "back", menu, PauseMenuButton.Choice.GoOn);
        Button(scene, panel, "PauseMenuButton", "Main menu", new Vector2(0f, -175f), null, menu, PauseMenuButton.Choice.ToMenu);
        Button(scene, panel, "PauseQuitButton", "Quit to desktop", new Vector2(340f, -175f), null, menu, PauseMenuButton.Choice.Quit);
        // The lookup goes by name, so it must match the name given to the resume button above.
        Menu.MenuUi.Navigable(panel, panel.transform.Find("PauseResumeButton")?.gameObject);
        panel.SetActive(false);
        return menu;
    }

    private static void Button(Scene scene, GameObject panel, string name, string caption, Vector2 at, string action, PauseMenu menu, PauseMenuButton.Choice choice)
    {
        var go = scene.CreateObject(name, panel.transform);
        var img = go.AddComponent<UIImage>();
        img.Place(new Vector2(0.5f, 0.5f), at, new Vector2(320f, 70f));
        img.color = new Color(0.42f, 0.3f, 0.2f, 0.95f);
        img.cornerRadius = 12f;
        img.sortOrder = ButtonOrder;
        // Null for buttons without an input action; only "Go on" passes one, "back".
        img.inputAction = action;
        var text = scene.CreateObject("Caption", go.transform).AddComponent<UIText>();
        text.Stretch();
        text.text = caption;
        text.fontSize = 32f;
        text.color = Ink;
        text.sortOrder = ButtonOrder + 1;
        // The caption stretches over the whole button, so it must let pointer hits through to the
        // image beneath.
        text.raycastTarget = false;
        var b = go.AddComponent<PauseMenuButton>();
        b.menu = menu;
        b.choice = choice;
    }
}
