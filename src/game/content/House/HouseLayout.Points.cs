using System.Numerics;
using static Creakhouse.Game.Content.House.HouseLevels;

namespace Creakhouse.Game.Content.House;

// Named points: where the player and the Hunter start, her waypoints, the approach points of the hiding
// places, the camera places, and the homes of the items.
public static partial class HouseLayout
{
    public const string Spawn = "Spawn", Waypoint = "Waypoint", Approach = "Approach", Camera = "Camera", ItemHome = "ItemHome", Place = "Place";

    private static void Points(HousePlan p, Rooms h)
    {
        var bed1 = p.Furniture("Bed1");
        AnchorPoint(p, "PlayerSpawn", Spawn, bed1, BedAnchor.StandingBeside, true);
        AnchorPoint(p, "PlayerStartPos", Place, bed1, BedAnchor.Lying, false);
        p.Point("ObjectResetPoint", Place, new(0f, Ground, 0f), 0f, true);
        p.Point("PlayerResetPos", Place, new(0f, Upper + 0.1f, 8f), 180f, true);
        p.Point("VorlaStartPos", Spawn, new(-9f, Basement, 6f), 90f, true);
        p.Point("VorlaStartPos1", Spawn, new(-9f, Basement, 6f), 90f, true);
        p.Point("VorlaStartPos2", Spawn, new(6f, Yard, 20f), 180f, true);
        p.Point("VorlaStartPos3", Spawn, new(-9f, Upper, 5f), 0f, true);
        p.Point("VorlaStartPos4", Spawn, new(9f, Ground, -1.2f), 0f, true);
        AnchorPoint(p, "VorlaEndPos", Place, bed1, BedAnchor.HunterWaits, true);
        // The second enemy starts in the storeroom and is sent back to its far corner.
        p.Point("ManiacStartPos", Spawn, new(2.5f, Basement, -4f), 270f, true);
        p.Point("ManiacTeleportPoint", Place, new(-2f, Basement, -7.5f), 0f, true);

        var nav = new (float x, float y, float z)[]
        {
            (0, Ground, -7), (-1, Ground, 7), (-9, Ground, -3), (9, Ground, -1), (6.5f, Ground, 5), (-6.5f, Ground, 5.5f),
            (19, Ground, 2), (0, Upper, -6), (8, Upper, -3), (8, Upper, 4), (-9, Upper, -3.5f), (-9, Upper, 6), (-5, HouseLevels.Attic, 0),
            (-6, Basement, 6), (-1, Basement, -5), (4, Yard, 22),
            (0, Basement, 16), (-10, Basement, -6), (1, Basement, -2.5f),
        };
        for (int i = 0; i < nav.Length; i++) p.Point("Nav" + (i + 1), Waypoint, new(nav[i].x, nav[i].y, nav[i].z), 0f, true);

        for (int i = 1; i <= 3; i++) AnchorPoint(p, "BedTarget" + i, Approach, p.Furniture("Bed" + i), BedAnchor.Approach, true);
        // The coffins and the car, each with its approach point, the place a pulled-out player is put, and the view from inside.
        var hidings = new[] { ("Coffin", "CoffinTarget4", "PlayerCoffinPos", "InCoffin"), ("CoffinBackyard", "CoffinTargetBY", "PlayerCoffinBYPos", "InCoffinBY"), ("Car", "CarTarget", "PlayerCarPos", "InCar") };
        foreach (var (f, approach, _, _) in hidings) AnchorPoint(p, approach, Approach, p.Furniture(f), HidingAnchor.Approach, true);
        foreach (var (f, _, pulledOut, _) in hidings) AnchorPoint(p, pulledOut, Place, p.Furniture(f), HidingAnchor.PulledOut, true);

        for (int i = 1; i <= 3; i++) AnchorPoint(p, "BedCam" + i, Camera, p.Furniture("Bed" + i), BedAnchor.UnderCamera, false);
        foreach (var (f, _, _, view) in hidings) AnchorPoint(p, view, Camera, p.Furniture(f), HidingAnchor.View, false);
        p.Point("PlayerInPos", Place, new(-12.6f, Ground, -4f), 90f, true);
        p.Point("PlayerOutPos", Place, new(-15.8f, Yard, -4f), 270f, true);
        p.Point("CamIndoor", Camera, new(-12.8f, Ground + 2.4f, -4f), 270f);
        p.Point("CamOutdoor", Camera, new(-15.6f, Yard + 2.4f, -4f), 90f);
        AnchorPoint(p, "PlayerInBedCam", Camera, bed1, BedAnchor.InBedCamera, false);
        p.Point("DeathCam1", Camera, new(7.5f, Upper + 3.2f, -2.5f), 120f);
        AnchorPoint(p, "DeathCam2", Camera, p.Furniture("Giljotin"), GuillotineAnchor.DeathCamera, false);

        ItemHomes(p);
        PlacementGroups(p);
        // Each object the day's reset puts back has its home point beside it, named after it.
        foreach (var name in ResetObjects)
        {
            var f = p.Furniture(name);
            p.Point(name + "Pos", ItemHome, f.origin, f.yaw, true);
        }
    }

    // A point that stands at one of a furniture's anchors, so it moves with the furniture.
    private static void AnchorPoint(HousePlan p, string name, string kind, HouseFurniture f, string anchor, bool reachable) =>
        p.Point(name, kind, f.At(anchor), f.YawAt(anchor), reachable);

    /// <summary>The objects the end of a day stands up again at their places, in the reset's order.</summary>
    public static readonly string[] ResetObjects =
    {
        "LitetBordVR", "LampaVR", "TavlaVR", "RumBVTavla", "RumBVLampa", "LjusstakeHall", "LjusstakeHall2", "LjusstakeCellar",
        "LitenTavla1", "LitenTavla2", "LitenTavla3", "TavlaSR1", "ChairSR1", "Galge", "LampaSR2", "LitetBordSR3", "TavlaSR3",
        "TavlaKitchen", "Tallrik1", "Tallrik2", "Tallrik3", "GallerDoor", "WoodenBox", "Pedistal", "ManikinDoll", "MetalCanOuthouse",
    };

    private static void Home(HousePlan p, string name, float x, float y, float z) => p.Point(name, ItemHome, new(x, y, z), 0f, true);

    private static void ItemHomes(HousePlan p)
    {
        float g = Ground, u = Upper, b = Basement, a = HouseLevels.Attic, y = Yard;
        Home(p, "VasHome", -9f, g + 0.8f, -4.8f);
        Home(p, "Vas2Home", -3.4f, u + 1.2f, -8f);
        var cabinet = p.Furniture("WeaponCabinet");
        AnchorPoint(p, "ArmborstHome", ItemHome, cabinet, WeaponAnchor.Crossbow, true);
        AnchorPoint(p, "ArrowHome", ItemHome, cabinet, WeaponAnchor.Arrow1, true);
        AnchorPoint(p, "ArrowHome2", ItemHome, cabinet, WeaponAnchor.Arrow2, true);
        Home(p, "SafeKeyHome", 8.6f, g + 1.3f, -9.2f);
        Home(p, "keyPlace1", -6.5f, g + 1.2f, 8.9f);
        // The toy shelf's key sits at the front edge of a board: the shelf's solid box would hide it from the look.
        Home(p, "keyPlace2", 4.62f, u + 1.46f, 2.5f);
        Home(p, "keyPlace3", -1.0f, b + 1.3f, -9.5f);
        Home(p, "kofotPlace1", 22.5f, g, -7f);
        Home(p, "kofotPlace2", -3f, b, 8f);
        Home(p, "kofotPlace3", -3f, y + 0.3f, 11f);
        Home(p, "dunkPlace1", 15.5f, g, -8.5f);
        Home(p, "dunkPlace2", 15.5f, g, 8.5f);
        Home(p, "dunkPlace3", 0.5f, b, -8f);
        Home(p, "dunkPlace4", 13f, y, 14f);
        // On the shelves, in a gap between the boxes on a board, so they can be seen and reached.
        Home(p, "battery1", 14.55f, g + 1.63f, 1.04f);
        Home(p, "battery2", 8.0f, g + 1.3f, -9.4f);
        Home(p, "battery3", -13.2f, u + 0.9f, -8.2f);
        Home(p, "battery4", 3.3f, b + 0.9f, 0.6f);
        Home(p, "battery5", 10.5f, a + 1.1f, -4.0f);
        Home(p, "padlockCodePL1", -7.0f, g + 1.2f, 8.9f);
        Home(p, "padlockCodePL2", 5.2f, g + 1.35f, 9.5f);
        Home(p, "padlockCodePL3", 13.2f, u + 1.0f, -8.2f);
        Home(p, "padlockCodePL4", -10.85f, u + 1.15f, 9.0f);
        Home(p, "padlockCodePL5", 23.35f, g + 0.88f, 7.575f);
        Home(p, "PlankHome", -6f, a, -4.5f);
        Home(p, "PlayhouseKeyHome", 17f, g + 1.0f, 8.9f);
        Home(p, "MelonHome", 8.9f, g + 1.15f, -3.2f);
        Home(p, "TeddyPos", 4.62f, u + 0.79f, 2.2f);
        Home(p, "Kugg1Home", -12.5f, a + 1.2f, -3.5f);
        Home(p, "Kugg2Home", 0f, y + 1.0f, 24.0f);
        Home(p, "MessageHome", 8.0f, g + 1.15f, -3.9f);
        Home(p, "BrunnsvevHome", 20f, y + 1.0f, 38.9f);
        AnchorPoint(p, "ShotgunPart1Home", ItemHome, p.Furniture("Safe"), WeaponAnchor.InSafe, true);
        Home(p, "ShotgunPart2Home", -18f, y + 0.06f, 29f);
        Home(p, "ShotgunPart3Home", 12.5f, a + 1.1f, 2f);
        AnchorPoint(p, "AmmoHome", ItemHome, p.Furniture("Car"), WeaponAnchor.GloveBox, true);
        Home(p, "CarKeyHome", -12.5f, u + 1.0f, -1.2f);
        // Three sets of four painting pieces, each spread over the storeys.
        var sets = new (float x, float y, float z)[][]
        {
            new[] { (-5.5f, g, -8.8f), (13.3f, u, 1.5f), (-2.5f, b, 11f), (12f, y, 12.5f) },
            new[] { (12.5f, g, -1.5f), (-12.5f, u, 3.5f), (-5f, a, 3.5f), (-12.5f, b, -1f) },
            new[] { (-6.5f, g, 3.5f), (5.5f, u, -8.8f), (2.5f, b, -4f), (-12f, y, 20f) },
        };
        for (int s = 0; s < 3; s++)
            for (int i = 0; i < 4; i++)
                Home(p, $"tavelBitPlace{s + 1}_tb{i + 1}", sets[s][i].x, sets[s][i].y, sets[s][i].z);
    }

    /// <summary>The five placement groups: hammer, wire cutter, hanging-lock key, house key and screwdriver in other spots each game.</summary>
    public static readonly (string group, (string item, string room, float x, float y, float z)[] spots)[] Groups =
    {
        ("OP1", new[] { ("hammer", "Garage", 23.2f, Ground + 1.3f, 0.2f), ("avbitare", "Storeroom", -1.5f, Basement + 0.9f, -9.45f), ("hanglockkey", "Bedroom3", -4.5f, Upper + 1.2f, -3.0f), ("exitkey", "Attic", -8.5f, HouseLevels.Attic + 1.0f, -3.9f), ("screwdriver", "Kitchen", 13.4f, Ground + 1.3f, -8.5f) }),
        ("OP2", new[] { ("hammer+screwdriver", "Garage", 23.2f, Ground + 1.3f, 1.6f), ("avbitare", "Bathroom", 9.4f, Ground + 0.7f, 4.2f), ("hanglockkey+exitkey", "SewingRoom", -11.8f, Upper + 1.15f, 9.0f) }),
        ("OP3", new[] { ("hammer", "CellarHall", -8.5f, Basement + 1.0f, 3.6f), ("avbitare", "Bedroom2", 8f, Upper, 5.5f), ("hanglockkey", "Study", -6.0f, Ground + 1.2f, 9.0f), ("exitkey", "Workshop", 15f, Ground + 1.0f, 5f), ("screwdriver", "LivingRoom", -9.3f, Ground + 0.8f, -4.6f) }),
        ("OP4", new[] { ("hammer", "Kitchen", 9.2f, Ground + 1.15f, -3.2f), ("avbitare", "Garage", 23.2f, Ground + 0.0f, -7.5f), ("hanglockkey", "PrisonCell", -13.2f, Basement + 0.8f, -7.5f), ("exitkey", "Bedroom1", 12.9f, Upper + 1.0f, -8.0f), ("screwdriver", "Attic", 6f, HouseLevels.Attic + 1.2f, 4.0f) }),
        ("OP5", new[] { ("hammer", "LivingRoom", -8.7f, Ground + 0.8f, -5.0f), ("avbitare", "SewingRoom", -11.0f, Upper + 1.15f, 9.0f), ("hanglockkey+exitkey", "BackYard", -18.5f, Yard, 31f), ("screwdriver", "Storeroom", 3.2f, Basement + 1.1f, -1.0f) }),
    };

    private static void PlacementGroups(HousePlan p)
    {
        foreach (var (group, spots) in Groups)
            for (int i = 0; i < spots.Length; i++)
            {
                var s = spots[i];
                string name = i == 0 ? group : $"{group}_{MemberSuffix(group, i)}";
                p.Point(name, Place, new(s.x, s.y, s.z), 0f, true).kind = ItemHome;
            }
    }

    /// <summary>The members' names follow the day sequencer's fields (OP1, OP1_2, OP1_5, OP1_6, OP1_7; OP2, OP2_3, OP2_4; …).</summary>
    public static string MemberSuffix(string group, int index) => group switch
    {
        "OP1" => new[] { "", "2", "5", "6", "7" }[index],
        "OP2" => new[] { "", "3", "4" }[index],
        _ => (index + 1).ToString(),
    };
}
