/*
 * Lays out the screen where the player picks her looks and the cellar ghost, driven by a table of
 * rows. Build walks the table, makes a button per choice and lets the table's delegate attach the
 * component that acts on it, then hands that component the shared menu and textures. A back button
 * closes the screen's own tree, while the button that opens it goes on the options page. What a
 * touch does lives in the attached components and CosmeticMenu; only layout and wiring happen
 * here.
 */
using System.Numerics;
using Creakhouse.Game.Shell;
using Creakhouse.Platform;
using static Creakhouse.Game.Content.Menu.MenuUi;

namespace Creakhouse.Game.Content.Menu;

/// <summary>
/// The screen of her looks under an options screen ("CosmeticScreen", hidden until its button is
/// touched): a row each for her costume, her gown, the dance she starts the night with and the
/// cellar's ghost, the stored choice of each lit, and a back button.
/// </summary>
public static class CosmeticScreenBuilder
{
    /// <summary>
    /// Columns stand 200 apart and a button is 190 wide, which leaves a gap of 10.
    /// </summary>
    private static readonly Vector2 ChoiceSize = new(190f, 46f);
    private static readonly float[] Columns = { -300f, -100f, 100f, 300f };

    /// <summary>
    /// The add delegate puts a concrete component on the button and returns it as its
    /// CosmeticChoice base, so one loop can wire every kind of choice alike.
    /// </summary>
    private sealed record Row(string label, (string name, string caption, Func<GameObject, CosmeticChoice> add)[] choices);

    /// <summary>
    /// Adding a row moves the back button down by itself, but the panel keeps its fixed height. A
    /// row can hold at most four choices, one per column.
    /// </summary>
    private static readonly Row[] Rows =
    {
        new("Her head", new (string, string, Func<GameObject, CosmeticChoice>)[]
        {
            ("looksOwnHead", "Her own", g => g.AddComponent<ClickSelectNone>()),
            ("looksTobble", "Bobble hat", g => g.AddComponent<ClickSelectTobble>()),
            ("looksMimbo", "Clown", g => g.AddComponent<ClickSelectMimbo>()),
            ("looksScary", "Horned skull", g => g.AddComponent<ClickSelectScary>()),
        }),
        new("Her clothes", new (string, string, Func<GameObject, CosmeticChoice>)[]
        {
            ("looksRobe", "Dark robe", g => g.AddComponent<ClickVorlaRobe>()),
            ("looksGown", "Pale gown", g => g.AddComponent<ClickVorlaNaked>()),
        }),
        new("Her dance", new (string, string, Func<GameObject, CosmeticChoice>)[]
        {
            ("danceNone", "None", g => g.AddComponent<ClickVorlaStill>()),
            ("danceBelly", "Belly dance", g => g.AddComponent<ClickVorlaDance1>()),
            ("danceSamba", "Samba", g => g.AddComponent<ClickVorlaDance2>()),
            ("danceChicken", "Chicken dance", g => g.AddComponent<ClickVorlaDance3>()),
        }),
        new("The cellar's ghost", new (string, string, Func<GameObject, CosmeticChoice>)[]
        {
            ("ghostHidden", "Gone", g => g.AddComponent<ClickStopVr>()),
            ("ghostShown", "Drifting", g => g.AddComponent<ClickMoveVr>()),
        }),
    };

    /// <summary>Builds the screen under <paramref name="root"/> and its button on <paramref name="page"/> at <paramref name="buttonAt"/>.</summary>
    public static CosmeticMenu Build(GameObject root, GameObject page, Vector2 buttonAt, Texture2D on, Texture2D off, int sortOrder)
    {
        // Lifts the screen 30 steps above the page it covers. Within it the veil and panel use
        // order, texts and button faces order + 1, and button captions order + 2, so a caption
        // stays in front of its face.
        int order = sortOrder + 30;
        var go = root.CreateChild("CosmeticScreen");
        var menu = go.AddComponent<CosmeticMenu>();
        var veil = go.CreateChild("CosmeticVeil").AddComponent<UIImage>();
        veil.Stretch();
        veil.color = new Color(0.02f, 0.015f, 0.015f, 0.94f);
        veil.raycastTarget = false;
        veil.sortOrder = order;
        Panel(go, "CosmeticPanel", new Vector2(0f, 10f), new Vector2(880f, 600f), MenuPictures.Panel()).sortOrder = order;
        Ordered(Text(go, "CosmeticTitle", "HER LOOKS", new Vector2(0f, 270f), 34f, Bone), order + 1);
        Ordered(Text(go, "CosmeticNote", "Kept for the next night too.", new Vector2(0f, 232f), 20f, Dim), order + 1);

        GameObject first = null;
        for (int r = 0; r < Rows.Length; r++)
        {
            // Rows step down by 96 from 160: four rows stand at 160, 64, -32 and -128, with each
            // label 36 above its buttons. The back button uses the same sum and lands at -214.
            float y = 160f - r * 96f;
            Ordered(Text(go, "CosmeticRow" + (r + 1), Rows[r].label, new Vector2(0f, y + 36f), 22f, Dim, width: 600f), order + 1);
            var choices = Rows[r].choices;
            for (int c = 0; c < choices.Length; c++)
            {
                // Four choices fill all the columns. A pair shifts by one to the middle columns,
                // -100 and 100, and so stays centred; three would sit at -100, 100 and 300, off
                // centre.
                float x = choices.Length == 4 ? Columns[c] : Columns[c + 1];
                var b = Button(go, choices[c].name, choices[c].caption, new Vector2(x, y), off, ChoiceSize, fontSize: 21f);
                var face = b.GetComponent<UIImage>();
                face.sortOrder = order + 1;
                Ordered(b.GetComponentInChildren<UIText>(), order + 2);
                var choice = choices[c].add(b);
                // Buttons start with the off texture; the component gets both so that it can swap
                // the face when the stored choice changes.
                choice.menu = menu; choice.face = face; choice.onTexture = on; choice.offTexture = off;
                // Keeps the first button of the first row, which Navigable takes below as the
                // screen's starting point.
                first ??= b;
            }
        }
        var back = Button(go, "CosmeticBackButton", "BACK", new Vector2(0f, 160f - Rows.Length * 96f + 10f), off, new Vector2(240f, 46f), "back", 24f);
        back.GetComponent<UIImage>().sortOrder = order + 1;
        Ordered(back.GetComponentInChildren<UIText>(), order + 2);
        back.AddComponent<CosmeticBackButton>().menu = menu;
        Navigable(go, first);
        go.SetActive(false);

        // This one is a child of the page, not of the hidden screen, so it stays visible while the
        // screen is off. It therefore uses the page's own sortOrder without the lift.
        var open = Button(page, "looksButton", "HER LOOKS", buttonAt, off, new Vector2(300f, 34f), fontSize: 19f);
        open.GetComponent<UIImage>().sortOrder = sortOrder;
        Ordered(open.GetComponentInChildren<UIText>(), sortOrder + 1);
        open.AddComponent<clickchangeVorla>().optionMenu = menu;
        return menu;
    }

    /// <summary>
    /// Turns off raycasts so that the words don't take the touch meant for the button behind them,
    /// and returns the text so calls can be nested.
    /// </summary>
    private static UIText Ordered(UIText t, int order)
    {
        t.sortOrder = order;
        t.raycastTarget = false;
        return t;
    }
}
