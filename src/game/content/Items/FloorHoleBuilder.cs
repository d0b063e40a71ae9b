using System.Numerics;
using Creakhouse.Game.Content.Days;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Game.Items;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Items;

/// <summary>
/// The attic's broken floor: four rotten boards cover the hole until the player steps on them; beside
/// it, a player carrying the plank sees it outlined over the hole and gets the place button; laid, the
/// plank lies there for good and he walks across. Without it he falls through.
/// </summary>
public static class FloorHoleBuilder
{
    public const string FallTrigger = "TriggerFallFloor", PlaceTrigger = "PlankHoleTrigger";
    public const string LaidPlank = "PlankaHole", Outline = "HighlightedPlanka", HintName = "PlankHintText";
    public const string HintWords = "A plank could get you across";
    /// <summary>The laid plank: across the hole along x, this wide and thick, in the middle of the band.</summary>
    public const float PlankWidth = 1.0f, PlankThickness = 0.06f, PlankOverlap = 0.3f;

    private static readonly Material Glow = new(Material.Transparent, new Color(1f, 0.95f, 0.5f, 0.45f), "plankOutline");

    public static void Build(Scene scene, HouseScene house)
    {
        var hand = house.player?.eye?.GetComponent<pickUp>();
        var hole = house.plan.bridges.FirstOrDefault(b => b.y == HouseLevels.Attic);
        if (hand == null || hole == default) return;
        const string zone = "Attic";
        var parent = scene.CreateObject("FloorHole", house.root.transform);
        float midZ = (hole.z0 + hole.z1) * 0.5f, length = hole.x1 - hole.x0 + 2f * PlankOverlap;
        var across = new Vector3((hole.x0 + hole.x1) * 0.5f, hole.y + PlankThickness * 0.5f, midZ);
        var plankSize = new Vector3(length, PlankThickness, PlankWidth);

        // The plank as it lies once laid: solid, drawn in wood; hidden until then.
        var laid = scene.CreateObject(LaidPlank, parent.transform);
        laid.transform.position = across;
        UseTargetsBuilder.Draw(house, laid, zone, Props.FurnitureLooks.Plank(new MeshBuilder { uvPerMetre = house.materials.UvPerMetre(Surface.Wood) }, plankSize), house.materials[Surface.Wood]);
        laid.AddComponent<BoxCollider>().size = plankSize;
        laid.SetActive(false);
        // Its outline, shown while the player beside the hole holds the plank.
        var outline = scene.CreateObject(Outline, parent.transform);
        outline.transform.position = across;
        UseTargetsBuilder.Draw(house, outline, zone, new MeshBuilder().Box(Vector3.Zero, plankSize + new Vector3(0.04f)), Glow);
        outline.SetActive(false);

        var hint = DaysUi.Notice(scene, HintName, HintWords, ItemsBuilder.MessageHeight).gameObject;
        hint.SetActive(false);
        if (!house.volumes.TryGetValue(PlaceTrigger, out var beside)) return;
        var place = beside.AddComponent<placePlanka>();
        place.holdingPlanka = house.player.eye;
        place.highlightPlanka = outline;
        place.PlaceButton = hand.placeObjectButton;
        place.text = hint;
        hand.highlightedPlanka = outline;
        hand.highlightedPlankaTrigger = beside;
        hand.plankaHole = laid;
        // The loose plank, and every copy of it put down, passes through the player it lands on or he walks into.
        if (house.objects.TryGetValue(UseTargetsBuilder.AtticPlank, out var loose)) HitSpot(loose);
        if (hand.newplanka != null) HitSpot(hand.newplanka.gameObject);

        if (!house.volumes.TryGetValue(FallTrigger, out var over)) return;
        var fall = over.AddComponent<triggerFallFloor>();
        fall.placePlankTrigger = beside;
        fall.soundHolder = scene.FindAllByName(SoundRig.SoundEffectsName).FirstOrDefault();
        var bits = RottenBoards(scene, house, parent, hole, zone);
        (fall.bit1, fall.bit2, fall.bit3, fall.bit4) = (bits[0], bits[1], bits[2], bits[3]);
    }

    // A volume a little larger than the plank's own box: the plank stops colliding with the player it touches.
    private static void HitSpot(GameObject plank)
    {
        if (plank.GetComponent<BoxCollider>() is not { } solid) return;
        var volume = plank.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = solid.center;
        volume.size = solid.size + new Vector3(0.1f);
        plank.AddComponent<plankaHitSpot>();
    }

    // Four boards side by side across the band, each held still until the floor gives way.
    private static GameObject[] RottenBoards(Scene scene, HouseScene house, GameObject parent, (float y, float x0, float x1, float z0, float z1) hole, string zone)
    {
        var bits = new GameObject[4];
        float depth = (hole.z1 - hole.z0) / bits.Length, width = hole.x1 - hole.x0 - 0.04f;
        for (int i = 0; i < bits.Length; i++)
        {
            var bit = bits[i] = scene.CreateObject("FallFloorBit" + (i + 1), parent.transform);
            bit.transform.position = new Vector3((hole.x0 + hole.x1) * 0.5f, hole.y - 0.03f, hole.z0 + depth * (i + 0.5f));
            var size = new Vector3(width, 0.05f, depth - 0.04f);
            UseTargetsBuilder.Draw(house, bit, zone, new MeshBuilder { uvPerMetre = house.materials.UvPerMetre(Surface.DarkBoards) }.Box(Vector3.Zero, size), house.materials[Surface.DarkBoards]);
            bit.AddComponent<BoxCollider>().size = size;
            bit.AddComponent<Rigidbody>().isKinematic = true;
        }
        return bits;
    }
}
