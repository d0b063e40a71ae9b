using System.Numerics;
using Creakhouse.Game.Content.Hunter;
using Creakhouse.Game.Days;
using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// Crouching in the house: the crouch button gets its face and its key, and the crawl hole and
/// the ventilation duct get the volumes' rules (hiding from the Hunter, no standing up inside).
/// </summary>
public static class HouseCrawl
{
    public const string CrouchAction = "crouch";

    public static void Build(Scene scene, HouseScene house, HunterBuilder hunter)
    {
        var crawl = scene.FindAllByName(HouseSenses.CrouchButtonName).Select(o => o.GetComponent<playerCrawl>()).FirstOrDefault(c => c != null);
        if (crawl == null) return;
        Face(crawl);
        // The capture stands a crouching player up through the button itself, not its holder.
        var caught = house.player?.player.GetComponent<playerCaught>();
        if (caught != null) caught.playerHukaKnapp = crawl.gameObject;

        var v = house.volumes;
        if (v.TryGetValue("CrawlHoleTrigger", out var hole)) Wire(hole.AddComponent<crawlHoleTrigger>(), crawl, hunter);
        if (v.TryGetValue("CrawlVentilTrumma", out var duct)) Wire(duct.AddComponent<crawlVentilTrumma>(), crawl, hunter);
    }

    // The button fills its holder's place; the holder only stands for the group the day switches.
    private static void Face(playerCrawl crawl)
    {
        var holder = crawl.transform.parent?.gameObject.GetComponent<UIImage>();
        if (holder != null) { holder.color = new Color(1f, 1f, 1f, 0f); holder.raycastTarget = false; holder.inputAction = null; holder.showKey = false; }
        var image = crawl.gameObject.GetComponent<UIImage>() ?? crawl.gameObject.AddComponent<UIImage>();
        if (holder != null) image.Stretch();
        else image.Place(new Vector2(1f, 0f), new Vector2(-60f, 60f), new Vector2(110f, 110f));
        image.color = Color.white;
        image.inputAction = CrouchAction;
        image.showKey = true;
        crawl.standTexture = CrouchIcons.Standing();
        crawl.crouchTexture = CrouchIcons.Crouching();
        image.texture = crawl.standTexture;
        crawl.button = image;
    }

    private static void Wire(crawlHoleTrigger volume, playerCrawl crawl, HunterBuilder hunter)
    {
        volume.vorla = hunter.root;
        volume.vorlaEyes = hunter.eye;
        volume.crouchButton = crawl.gameObject;
    }
}
