using Creakhouse.Game.Audio;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Sounds;

/// <summary>Makes "Captions": three lines at the top of the screen, each a dark plate with pale outlined type.</summary>
public static class CaptionRig
{
    public const int Lines = 3;
    /// <summary>Over the game's buttons and notices' blood rim, under the black of a fade.</summary>
    public const int Order = 895;

    /// <summary>Builds the captions; with the Hunter's object given, the player's noise she hears is captioned too.</summary>
    public static Captions Build(Scene scene, GameObject hunter = null)
    {
        var root = scene.CreateObject("Captions");
        var captions = root.AddComponent<Captions>();
        if (hunter != null)
        {
            if (hunter.GetComponent<Game.Hunter.HeardNoises>() == null) hunter.AddComponent<Game.Hunter.HeardNoises>();
            captions.hunter = hunter;
        }
        captions.plates = new UIImage[Lines];
        captions.texts = new UIText[Lines];
        for (int i = 0; i < Lines; i++)
        {
            var plate = scene.CreateObject($"CaptionPlate{i + 1}", root.transform).AddComponent<UIImage>();
            plate.color = new Color(0.03f, 0.03f, 0.04f, 0.72f);
            plate.cornerRadius = 8f;
            plate.raycastTarget = false;
            plate.sortOrder = Order;
            plate.enabled = false;
            var text = scene.CreateObject($"CaptionText{i + 1}", plate.transform).AddComponent<UIText>();
            text.Stretch();
            text.color = new Color(0.95f, 0.93f, 0.88f, 1f);
            text.outline = true;
            text.sortOrder = Order + 1;
            text.enabled = false;
            captions.plates[i] = plate;
            captions.texts[i] = text;
        }
        return captions;
    }
}
