/*
 * Builds the screen for rebinding controls from the list in Controls.Defaults, so a new binding
 * gets its row without a change here. Build creates the hidden screen with its RebindScreen, adds
 * a RebindSlot button for each pairing of action and slot, and registers them in the screen's
 * slots list. The message line and the reset and back buttons are placed under the last row, and
 * the opening button goes on the options page. The components handle the input; this class only
 * places and connects them.
 */
using System.Numerics;
using Creakhouse.Game.Common;
using Creakhouse.Game.Shell;
using Creakhouse.Platform;
using static Creakhouse.Game.Content.Menu.MenuUi;

namespace Creakhouse.Game.Content.Menu;

/// <summary>
/// The keys-and-buttons screen under an options screen ("KeysScreen", hidden until its button on the
/// options is touched): a row per action with its key, second key and pad button, a line that tells
/// what changed, and reset and back buttons.
/// </summary>
public static class KeysScreenBuilder
{
    /// <summary>
    /// Rows are 34 apart and a slot is 30 high, leaving 4 between them; columns are 210 apart for
    /// slots 200 wide, leaving 10.
    /// </summary>
    private const float RowHeight = 34f, Top = 226f;
    /// <summary>
    /// Columns is indexed both by heading and by KeyBindings.Slots, so it needs at least as many
    /// entries as either, and the headings must follow the order of Slots.
    /// </summary>
    private static readonly float[] Columns = { -95f, 115f, 325f };
    private static readonly string[] Headings = { "Key", "Second key", "Pad" };
    private static readonly Vector2 SlotSize = new(200f, 30f);

    /// <summary>Builds the screen under <paramref name="root"/> and the button that opens it at <paramref name="buttonAt"/>.</summary>
    public static RebindScreen Build(GameObject root, GameObject page, Vector2 buttonAt, Texture2D plate, int sortOrder)
    {
        // Draws the screen above its page: veil and panel at order, texts and button faces one
        // higher, button captions two higher.
        int order = sortOrder + 30;
        var lit = MenuPictures.Plate(lit: true);
        var go = root.CreateChild("KeysScreen");
        var screen = go.AddComponent<RebindScreen>();
        var veil = go.CreateChild("KeysVeil").AddComponent<UIImage>();
        veil.Stretch();
        veil.color = new Color(0.02f, 0.015f, 0.015f, 0.94f);
        veil.raycastTarget = false;
        veil.sortOrder = order;
        var panel = Panel(go, "KeysPanel", Vector2.Zero, new Vector2(880f, 700f), MenuPictures.Panel());
        panel.sortOrder = order;
        Ordered(Text(go, "KeysTitle", "KEYS AND BUTTONS", new Vector2(0f, 300f), 34f, Bone), order + 1);
        for (int c = 0; c < Headings.Length; c++)
            Ordered(Text(go, "KeysHeading" + (c + 1), Headings[c], new Vector2(Columns[c], Top + 34f), 22f, Dim, width: 200f), order + 1);

        var bindings = Controls.Defaults;
        for (int r = 0; r < bindings.Count; r++)
        {
            var b = bindings[r];
            float y = Top - r * RowHeight;
            Ordered(Text(go, $"KeysLabel_{b.action}", b.label, new Vector2(-305f, y), 21f, Bone, width: 196f, align: TextAnchor.MiddleLeft), order + 1);
            for (int c = 0; c < KeyBindings.Slots.Length; c++)
            {
                // The name joins action and slot, so it is unique as long as no action is listed
                // twice. The caption starts as Unbound, and the slot keeps a reference to it to
                // show the real key.
                var slotGo = Button(go, $"Keys_{b.action}_{KeyBindings.Slots[c]}", RebindScreen.Unbound, new Vector2(Columns[c], y), plate, SlotSize, fontSize: 19f);
                var face = slotGo.GetComponent<UIImage>();
                face.sortOrder = order + 1;
                var caption = Caption(slotGo, order + 2);
                var slot = slotGo.AddComponent<RebindSlot>();
                slot.screen = screen; slot.binding = b; slot.slot = KeyBindings.Slots[c]; slot.face = face; slot.caption = caption;
                // The plain plate is the resting look and the lit one marks a slot that waits for
                // input.
                slot.restFace = plate; slot.waitingFace = lit;
                // Slots are added row by row, so slots[0] is the first action's first slot. The
                // focus set below relies on that, and an empty binding list would throw there.
                screen.slots.Add(slot);
            }
        }
        // The y of the row after the last one. With 10 bindings it is 226 - 340 = -114, which puts
        // the message at -120 and the buttons at -166. The panel stays 700 high however many rows
        // there are, so check the fit when adding bindings.
        float bottom = Top - bindings.Count * RowHeight;
        screen.message = Ordered(Text(go, "KeysMessage", "", new Vector2(0f, bottom - 6f), 21f, Dim, width: 860f), order + 1);
        ScreenButton(go, "KeysResetButton", "RESET TO DEFAULTS", new Vector2(-180f, bottom - 52f), plate, null, screen, RebindScreenButton.Choice.Reset, order);
        ScreenButton(go, "KeysBackButton", "BACK", new Vector2(180f, bottom - 52f), plate, "back", screen, RebindScreenButton.Choice.Back, order);
        // Its own screen for the keys and the pad, so going back puts the focus on the button that opened it.
        Navigable(go, screen.slots[0].gameObject);
        go.SetActive(false);

        // Sits on the page and takes the page's sortOrder, so hiding the screen leaves it in
        // place.
        ScreenButton(page, "keysButton", "KEYS AND BUTTONS", buttonAt, plate, null, screen, RebindScreenButton.Choice.Open, sortOrder, new Vector2(300f, 50f), 24f);
        return screen;
    }

    /// <summary>
    /// Makes a button that carries one RebindScreenButton choice. The order given is the base
    /// layer: the face goes one above it and the caption two. A null size means 300 by 46.
    /// </summary>
    private static void ScreenButton(GameObject parent, string name, string caption, Vector2 at, Texture2D plate, string action,
        RebindScreen screen, RebindScreenButton.Choice choice, int order, Vector2? size = null, float fontSize = 24f)
    {
        var go = Button(parent, name, caption, at, plate, size ?? new Vector2(300f, 46f), action, fontSize);
        go.GetComponent<UIImage>().sortOrder = order + 1;
        Caption(go, order + 2);
        var b = go.AddComponent<RebindScreenButton>();
        b.screen = screen; b.choice = choice;
    }

    /// <summary>
    /// Relies on Button having made a UIText below the button; it lifts that text over the face and
    /// lets touches through to it.
    /// </summary>
    private static UIText Caption(GameObject button, int order)
    {
        var caption = button.GetComponentInChildren<UIText>();
        caption.sortOrder = order;
        caption.raycastTarget = false;
        return caption;
    }

    private static UIText Ordered(UIText t, int order)
    {
        t.sortOrder = order;
        t.raycastTarget = false;
        return t;
    }
}
