/*
 * Lays out the house as data on a HousePlan, with x running west to east, z front to back and
 * floor heights from HouseLevels. Build first makes a Rooms object, whose constructor puts the
 * rooms and yards on the plan and keeps a reference to each. The later steps take the plan and
 * that object together, so openings and stairs join rooms by reference, not by name. Openings,
 * stairs and floor holes are recorded before BuildShell; furniture, outdoor things, points and
 * volumes follow it.
 */
using System.Numerics;
using static Creakhouse.Game.Content.House.HouseLevels;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// The house as docs/house.md plans it: the storeys' rooms, the openings between them and the stairs,
/// then the furniture, fixtures and named points room by room (the partial files by storey).
/// </summary>
public static partial class HouseLayout
{
    public const string AtticDoor = "AtticDoor";

    public static HousePlan Build()
    {
        var plan = new HousePlan();
        var h = new Rooms(plan);
        Openings(plan, h);
        Stairs(plan, h);
        AtticShell(plan, h);
        // Must stay below Openings, Stairs and AtticShell: a door, window or floor hole recorded
        // after this call would come too late for the shell.
        plan.BuildShell();
        GroundFloor(plan, h);
        UpperFloor(plan, h);
        AtticFurniture(plan, h);
        CellarRooms(plan, h);
        Outside(plan, h);
        Points(plan, h);
        Volumes(plan, h);
        return plan;
    }

    /// <summary>Every room and outdoor area by name; the hall of each storey comes first so it owns its walls.</summary>
    public sealed class Rooms
    {
        /// <summary>
        /// readonly fixes only the reference; the rooms themselves still change, as when Stairs
        /// adds a hole to the attic floor.
        /// </summary>
        public readonly HouseRoom Hall, Living, CellarStair, Study, Kitchen, Bath, Sauna, Garage, Workshop;
        public readonly HouseRoom UpperHall, Bedroom1, Bedroom2, Bedroom3, Sewing;
        public readonly HouseRoom Attic, Gable;
        public readonly HouseRoom CellarHall, Prison, Store, Tunnel, WellBottom;
        public readonly HouseRoom FrontYard, BackYard, WestYard, EastYard;

        /// <summary>
        /// Room takes floor height, x from and to, z from and to, floor surface, wall surface and,
        /// where given, its own clear height. Neighbours repeat the same edge value: Hall ends at x
        /// = -4, where LivingRoom and Study do too, so moving a wall means editing the rooms on
        /// both sides.
        /// </summary>
        public Rooms(HousePlan p)
        {
            Hall = p.Room("Hall", Ground, -4, 4, -10, 10, Surface.FloorBoards, Surface.Wallpaper);
            Living = p.Room("LivingRoom", Ground, -14, -4, -10, 2, Surface.FloorBoards, Surface.WallpaperGreen);
            CellarStair = p.Room("CellarStairRoom", Ground, -14, -9, 2, 10, Surface.DarkBoards, Surface.Plaster);
            Study = p.Room("Study", Ground, -9, -4, 2, 10, Surface.DarkBoards, Surface.WallpaperRose);
            Kitchen = p.Room("Kitchen", Ground, 4, 14, -10, 2, Surface.Tiles, Surface.Plaster);
            Bath = p.Room("Bathroom", Ground, 4, 10, 2, 10, Surface.Tiles, Surface.Tiles);
            Sauna = p.Room("Sauna", Ground, 10, 14, 2, 10, Surface.DarkBoards, Surface.Wood);
            Garage = p.Room("Garage", Ground, 14, 24, -10, 4, Surface.Concrete, Surface.Concrete);
            Workshop = p.Room("Workshop", Ground, 14, 24, 4, 10, Surface.Concrete, Surface.Wood);
            // No upper room lies over x 14 to 24, so these two get a ceiling of their own.
            Garage.ownCeiling = Workshop.ownCeiling = true;
            Garage.ceiling = Workshop.ceiling = Surface.DarkBoards;

            UpperHall = p.Room("UpperHall", Upper, -4, 4, -10, 10, Surface.FloorBoards, Surface.Wallpaper);
            Bedroom1 = p.Room("Bedroom1", Upper, 4, 14, -10, 0, Surface.FloorBoards, Surface.WallpaperRose);
            Bedroom2 = p.Room("Bedroom2", Upper, 4, 14, 0, 10, Surface.FloorBoards, Surface.WallpaperGreen);
            Bedroom3 = p.Room("Bedroom3", Upper, -14, -4, -10, 0, Surface.FloorBoards, Surface.Wallpaper);
            Sewing = p.Room("SewingRoom", Upper, -14, -4, 0, 10, Surface.FloorBoards, Surface.WallpaperRose);

            // Attic alone would mean the field of this class here, hence the full
            // HouseLevels.Attic. The roof drops 5.2 over 10, so at z = ±6 it is at 31.14, or 2.88
            // above this floor, which the 2.9 follows.
            Attic = p.Room("Attic", HouseLevels.Attic, -10, 14, -6, 6, Surface.DarkBoards, Surface.DarkBoards, 2.9f);
            Gable = p.Room("AtticGable", HouseLevels.Attic, -14, -10, -6, 6, Surface.DarkBoards, Surface.DarkBoards, 2.9f);
            p.WallsByHand(Attic); p.WallsByHand(Gable);

            CellarHall = p.Room("CellarHall", Basement, -14, 4, 2, 12, Surface.Concrete, Surface.Stone);
            Prison = p.Room("PrisonCell", Basement, -14, -6, -10, 2, Surface.Concrete, Surface.Stone);
            Store = p.Room("Storeroom", Basement, -6, 4, -10, 2, Surface.Concrete, Surface.Stone);
            Tunnel = p.Room("Tunnel", Basement, -1.5f, 1.5f, 12, 24.5f, Surface.Stone, Surface.Stone, 3.2f);
            Tunnel.ownCeiling = true; Tunnel.ceiling = Surface.Stone;
            // The height is 18.16 - 13.86 - 0.4 = 3.9, ending one slab below the yard. The
            // footprint matches the first hole in BackYard, and the two must move together.
            WellBottom = p.Room("WellShaft", Basement, -1.5f, 1.5f, 24.5f, 27.5f, Surface.Stone, Surface.Stone, Yard - Basement - Slab);

            FrontYard = p.Outdoor("FrontYard", -30, 30, -34, -10);
            BackYard = p.Outdoor("BackYard", -30, 30, 10, 44);
            WestYard = p.Outdoor("WestYard", -30, -14, -10, 10);
            EastYard = p.Outdoor("EastYard", 24, 30, -10, 10);
            // The well's mouth, and the roof of the cellar where it reaches under the back porch.
            BackYard.floorHoles.Add((-1.5f, 1.5f, 24.5f, 27.5f));
            // CellarHall runs to z = 12, two past the house's back wall; the extra 0.12 is half a
            // wall thickness.
            BackYard.floorHoles.Add((-14.12f, 4.12f, 10f, 12.12f));
        }
    }

    /// <summary>
    /// The number after the two rooms is the place along their shared wall: z where they lie side
    /// by side in x (DoorLiving at z = -6), x where one is in front of the other (FrontDoor at x =
    /// 0). Width and height follow where given.
    /// </summary>
    private static void Openings(HousePlan p, Rooms h)
    {
        p.Door("FrontDoor", h.Hall, h.FrontYard, 0, 2.4f);
        p.Door("BackDoor", h.Hall, h.BackYard, -2);
        p.Door("DoorLiving", h.Hall, h.Living, -6);
        p.Door("DoorStudy", h.Hall, h.Study, 6);
        p.Door("DoorKitchen", h.Hall, h.Kitchen, -7);
        p.Door("DoorBath", h.Hall, h.Bath, 7);
        p.Door("SaunaDoor", h.Bath, h.Sauna, 6, 1.8f);
        p.Door("CellarDoor", h.Living, h.CellarStair, -11.5f);
        p.Door("DoorGarage", h.Kitchen, h.Garage, -6);
        p.Door("GaragePort", h.Garage, h.FrontYard, 19, 5f, 4f);
        // The opening is as high as the leaf's travel, 20.607 - 16.31 = about 4.3, so the open
        // door has sunk by its own height and its top is level with the floor.
        p.Door("SlideDoor", h.Garage, h.Workshop, 21, 2.4f, SlideDoorLeaf);

        p.Door("DoorSR1", h.UpperHall, h.Bedroom1, -7);
        p.Door("DoorSR2", h.UpperHall, h.Bedroom2, 7);
        p.Door("DoorSR3", h.UpperHall, h.Bedroom3, -7);
        p.Door("DoorSewing", h.UpperHall, h.Sewing, 7);

        p.Door("PrisonDoor", h.CellarHall, h.Prison, -10);
        // The second enemy's own door, an old one he opens himself.
        p.Door(HouseDoors.OldDoor, h.CellarHall, h.Store, 0);
        // His second one, hinged on its east jamb, on his way from the storeroom's east end to the tunnel.
        p.Door(HouseDoors.LeftOldDoor, h.CellarHall, h.Store, 2.9f, 1.6f).leftHand = true;
        p.Crawl("CrawlHole", h.Prison, h.Store, -6);
        // HouseMachines finds this door by the same name, so rename it in both places.
        p.Door("SecretDoor", h.CellarHall, h.Tunnel, 0, 2.4f, 3.1f);
        // As wide and high as the tunnel itself, which leaves no wall between it and the shaft.
        p.Doorway("WellBottomOpening", h.Tunnel, h.WellBottom, 0, 3.0f, 3.2f);
        p.Crawl("VentDuct", h.Attic, h.Gable, 0);
        // The Hunter's way into the gable room: a door that locks itself behind whoever went through.
        p.Door(AtticDoor, h.Attic, h.Gable, 4f, 1.4f, 2.85f);

        p.Window("PassageWindow", h.Living, h.WestYard, -4);
        p.Window("LivingWindow", h.Living, h.FrontYard, -6, 2.0f);
        p.Window("BoardedWindow", h.Living, h.FrontYard, -12.5f, 1.6f);
        p.Window("KitchenWindow", h.Kitchen, h.FrontYard, 12.2f, 1.8f);
        p.Window("StudyWindow", h.Study, h.BackYard, -6.5f, 1.6f);
        p.Window("BathWindow", h.Bath, h.BackYard, 7, 1.4f);
        p.Window("HallWindowBack", h.Hall, h.BackYard, 2, 1.4f);
        p.Window("GarageWindow", h.Garage, h.EastYard, -3, 2.4f);
        p.Window("WorkshopWindow", h.Workshop, h.BackYard, 18, 2.0f);
        // For upper rooms too, the yard only picks the outer wall: Bedroom3 has one window to the
        // front and one to the west.
        p.Window("SR1Window", h.Bedroom1, h.FrontYard, 9, 2.2f);
        p.Window("SR2Window", h.Bedroom2, h.BackYard, 9, 2.2f);
        p.Window("SR3Window", h.Bedroom3, h.FrontYard, -9, 2.2f);
        p.Window("SR3WindowWest", h.Bedroom3, h.WestYard, -2.5f, 1.6f);
        p.Window("SewingWindow", h.Sewing, h.WestYard, 5, 1.6f);
        p.Window("SewingWindowBack", h.Sewing, h.BackYard, -9, 2.0f);
        p.Window("UpperHallWindow", h.UpperHall, h.FrontYard, 0, 1.6f);
        p.Window("UpperHallWindowBack", h.UpperHall, h.BackYard, 2.5f, 1.4f);
    }

    private static void Stairs(HousePlan p, Rooms h)
    {
        // After the lower and upper room come the x range, then z at the foot and at the head, so
        // the order of the last two sets the climb. StairCellar rises from z = 9.5 to 2.5, ending
        // near CellarDoor at z = 2.
        p.Stair("StairUp", h.Hall, h.UpperHall, 1.5f, 3.88f, -4f, 4f);
        p.Stair("StairAttic", h.UpperHall, h.Attic, -3.88f, -1.5f, 4f, -4f);
        p.Stair("StairCellar", h.CellarHall, h.CellarStair, -13.5f, -10.5f, 9.5f, 2.5f);
        // The attic floor is broken between the stair and the east end; the plank bridges it.
        h.Attic.floorHoles.Add((0.5f, 3.7f, -6f, 6f));
        p.bridges.Add((HouseLevels.Attic, 0.5f, 3.7f, -6f, 6f));
    }

    /// <summary>Railings along open stair and hole edges: drawn posts and rail, one collider per run.</summary>
    internal static void Railing(HousePlan p, string zone, float y, Vector3 from, Vector3 to)
    {
        // Min and Max let the ends come in either order, and the 0.05 gives a straight run some
        // thickness. Runs should follow x or z, since a slanted one would get a box over its whole
        // rectangle.
        var min = Vector3.Min(from, to) - new Vector3(0.05f, 0, 0.05f);
        var max = Vector3.Max(from, to) + new Vector3(0.05f, 0, 0.05f);
        p.Block("Railing", zone, new(min.X, y + 1.05f, min.Z), new(max.X, y + 1.15f, max.Z), Surface.DarkWood, PieceBody.None);
        // The hidden box reaches from floor to rail top, so nothing slips between the balusters,
        // which have no body.
        var c = p.Block("Railing", zone, new(min.X, y, min.Z), new(max.X, y + 1.15f, max.Z), Surface.DarkWood, PieceBody.Solid);
        c.hidden = true;
        float len = Vector3.Distance(from, to);
        // At least two posts, which also keeps posts - 1 below from being zero. A run of 3.2 gives
        // 6 + 1 = 7 posts about 0.53 apart.
        int posts = Math.Max(2, (int)(len / 0.5f) + 1);
        for (int i = 0; i < posts; i++)
        {
            var at = Vector3.Lerp(from, to, i / (float)(posts - 1));
            // Centred at half its height, so it stands on the floor and meets the rail's underside
            // at 1.05.
            p.Piece("Baluster", zone, new(at.X, y + 0.525f, at.Z), new(0.06f, 1.05f, 0.06f), Surface.DarkWood, PieceBody.None);
        }
    }
}
