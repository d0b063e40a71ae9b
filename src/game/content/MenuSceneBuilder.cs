using System.Numerics;
using Creakhouse.Game.Shell;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content;

/// <summary>
/// Builds the main menu scene: for now a placeholder screen with the difficulty list, the
/// label of the level in force and the fog and two-locks option buttons (live and greyed).
/// UI sizes are pixels at the 720-pixel reference height.
/// </summary>
public static class MenuSceneBuilder
{
    /// <summary>The list's entries from the top; positions follow the difficulty table.</summary>
    public static readonly string[] DifficultyOptions = { "Extreme", "Hard", "Normal", "Easy" };

    private static readonly Color Panel = new(0.05f, 0.04f, 0.04f, 1f);
    private static readonly Color Parchment = new(0.86f, 0.8f, 0.7f, 1f);
    private static readonly Color Live = new(0.42f, 0.3f, 0.2f, 0.95f);
    private static readonly Color Greyed = new(0.3f, 0.3f, 0.3f, 0.6f);

    public static void Build(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        var background = canvas.AddComponent<UIImage>();
        background.Stretch();
        background.color = Panel;
        background.raycastTarget = false;

        var title = Text(canvas, "Title", "CREAKHOUSE", new Vector2(0, 260), 64f);
        title.outline = true;

        var difficultyMenu = canvas.CreateChild("difficultyMenu");
        Text(difficultyMenu, "DifficultyCaption", "Difficulty", new Vector2(0, 170), 34f);
        var listObject = difficultyMenu.CreateChild("DifficultyDropdown");
        var list = listObject.AddComponent<UIDropdown>();
        list.options.AddRange(DifficultyOptions);
        list.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 110), new Vector2(320, 56));

        var labels = difficultyMenu.CreateChild("DifficultyLabel");
        var easy = Label(labels, "diffEasyText", "Easy");
        var normal = Label(labels, "diffNormalText", "Normal");
        var hard = Label(labels, "diffHardText", "Hard");
        var extreme = Label(labels, "diffExtremeText", "Extreme");

        var options = canvas.CreateChild("optionMenu");
        var fogLive = Button(options, "originalBock", "Fog", new Vector2(-180, -260), Live);
        var fogGreyed = Button(options, "grayedBock", "Fog", new Vector2(-180, -260), Greyed);
        var locksLive = Button(options, "twoLocksoriginalBock", "Two extra locks", new Vector2(180, -260), Live);
        var locksGreyed = Button(options, "twoLocksgrayedBock", "Two extra locks", new Vector2(180, -260), Greyed);
        fogGreyed.SetActive(false);
        locksGreyed.SetActive(false);

        var choose = listObject.AddComponent<dropDownOptions>();
        choose.dropdownOptions = list;
        choose.grayedBock = fogGreyed;
        choose.originalBock = fogLive;
        choose.twoLocksgrayedBock = locksGreyed;
        choose.twoLocksoriginalBock = locksLive;

        var check = labels.AddComponent<DiffEasyTextCheck>();
        check.diffEasyText = easy;
        check.diffHardText = hard;
        check.diffNormalText = normal;
        check.diffExtremeText = extreme;
        check.originalBock = fogLive;
        check.grayedBock = fogGreyed;
        check.originalTwoLocksBock = locksLive;
        check.grayedtwoExtraLocks = locksGreyed;

        Sounds.SoundRig.BuildMenu(scene);
    }

    private static UIText Text(GameObject parent, string name, string text, Vector2 at, float size)
    {
        var t = parent.CreateChild(name).AddComponent<UIText>();
        t.text = text;
        t.fontSize = size;
        t.color = Parchment;
        t.Place(new Vector2(0.5f, 0.5f), at, new Vector2(800, size * 1.4f));
        return t;
    }

    /// <summary>A level label, hidden until the label check shows the level in force.</summary>
    private static GameObject Label(GameObject parent, string name, string level)
    {
        var t = Text(parent, name, "Level: " + level, new Vector2(0, -60), 30f);
        t.gameObject.SetActive(false);
        return t.gameObject;
    }

    private static GameObject Button(GameObject parent, string name, string caption, Vector2 at, Color color)
    {
        var go = parent.CreateChild(name);
        var image = go.AddComponent<UIImage>();
        image.color = color;
        image.cornerRadius = 10f;
        image.Place(new Vector2(0.5f, 0.5f), at, new Vector2(300, 64));
        var t = go.CreateChild("Caption").AddComponent<UIText>();
        t.text = caption;
        t.fontSize = 28f;
        t.color = Parchment;
        t.Stretch();
        return go;
    }
}
