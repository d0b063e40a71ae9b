/*
 * Furnishes the upper floor, room by room, with pieces set at plot coordinates and turned in
 * degrees. Points and Volumes later look up beds, wardrobes, the cradle and the reset objects by
 * the names given here, so this must run first and a renamed piece must be renamed there too. Item
 * homes are mostly plain coordinates and don't follow the furniture they rest on.
 */
using static Creakhouse.Game.Content.House.HouseLevels;

namespace Creakhouse.Game.Content.House;

// The upper floor: the landing and the four bedrooms.
public static partial class HouseLayout
{
    private static void UpperFloor(HousePlan p, Rooms h)
    {
        var hall = h.UpperHall;
        // The two railings guard the sides at x 1.5 and z -4; the end at z 4 gets none here.
        Railing(p, hall.name, Upper, new(1.5f, 0, -4f), new(1.5f, 0, 4f));
        Railing(p, hall.name, Upper, new(1.55f, 0, -4f), new(3.83f, 0, -4f));
        // TavelbitTrigger is a fixed box in front of this painting, x -3 to 0, centred on its
        // -1.5; move them together.
        p.Object("Tavla", hall, -1.5f, 9.85f, 180f).Painting(2.0f, 1.5f, 2.3f);
        // South of bedroom 3's door, so the doorway is clear for someone walking straight in.
        p.Furnish("LandingChest", hall, -3.4f, -8.95f, 90f).Chest(1.6f, 1.2f);
        p.Furnish("LandingRug", hall, 0, -7f).Rug(2.0f, 3.0f);

        var sr1 = h.Bedroom1;
        // The player's spawn, the lying start and several cameras hang on this bed's anchors, and
        // loops build the names Bed1 to Bed3.
        p.Object("Bed1", sr1, 11.6f, -6f, 270f).Bed();
        p.Furnish("NightTable1", sr1, 13.2f, -8.2f, 270f).Chest(0.8f, 1.0f);
        // The last argument lifts the lamp by 1.0, the height of the night table under it.
        p.Furnish("TableLamp", sr1, 13.2f, -8.2f, 0f, 1.0f).TableLamp();
        p.Furnish("CeilingLamp", hall, 0f, 2f).HangingLamp(hall.clear, 3.4f);
        // GardeTrigger is made from the Inside box. Turned by 180, it covers z -1.75 to -0.3,
        // which takes in the Galge at -0.7.
        p.Object("Garderob", sr1, 7.3f, -1.0f, 180f).WalkInWardrobe().AnchorBox(FixtureBox.Inside, -1.2f, 1.2f, 0, 3f, -0.7f, 0.75f);
        p.Object("Galge", sr1, 7.3f, -0.7f, 0f, 2.9f).Part(0, 0.1f, 0, 0.8f, 0.2f, 0.05f, Surface.Wood).Solid();
        p.Object("TavlaSR1", sr1, 7f, -9.85f).Painting(1.2f, 0.9f);
        p.Object("ChairSR1", sr1, 12.4f, -2.6f, 200f).Chair();
        p.Furnish("SR1Rug", sr1, 9f, -6f).Rug(2.4f, 3.4f);

        var sr2 = h.Bedroom2;
        p.Object("Bed2", sr2, 11.6f, 6f, 270f).Bed();
        p.Object("Vagga", sr2, 7.0f, 8.8f).Cradle().AnchorBox(FixtureBox.InCradle, -0.4f, 0.4f, 0.8f, 1.4f, -0.6f, 0.6f)
            .Anchor(FixtureBox.GhostByCradle, 1.6f, 0, -0.6f, 75f);
        // Its front edge is at x 4.45 + 0.25 = 4.70; keyPlace2 and TeddyPos lie just behind it at
        // 4.62, at fixed heights.
        p.Furnish("ToyShelf", sr2, 4.45f, 2.5f, 90f).Shelf(2.0f, 0.5f, 2.2f, 4);
        p.Object("LampaSR2", sr2, 13.3f, 8.8f).FloorLamp();
        p.Furnish("RockingChair", sr2, 6.5f, 4.5f, 135f).Chair();
        // A second walk-in wardrobe, with two doors, against the wall it shares with bedroom 1.
        p.Object(HouseWardrobeDoors.Wardrobe, sr2, 8.5f, 1.0f, 0f).WalkInWardrobe().AnchorBox(FixtureBox.Inside, -1.2f, 1.2f, 0, 3f, -0.7f, 0.1f);

        var sr3 = h.Bedroom3;
        p.Object("Bed3", sr3, -11.6f, -6f, 90f).Bed();
        p.Object("LitetBordSR3", sr3, -13.2f, -8.2f).Table(0.8f, 0.7f, 0.9f, Surface.DarkWood);
        p.Object("TavlaSR3", sr3, -9f, -0.15f, 180f).Painting(1.4f, 1.0f);
        p.Object("GarderobH", sr3, -12.5f, -0.67f, 180f).Wardrobe();
        p.Object("GarderobV", sr3, -6.4f, -0.67f, 180f).Wardrobe();
        // A key spot of group OP1 lies on top, at Upper + 1.2, so the chest's height and place are
        // tied to it.
        p.Furnish("Chest", sr3, -4.5f, -3.0f, 270f).Chest(1.6f, 1.2f);

        var sew = h.Sewing;
        p.Object("ManikinDoll", sew, -8f, 4f, 90f).Mannequin();
        // Two placement spots and padlockCodePL4 rest on the top at Upper + 1.15, as does the lamp
        // below.
        p.Furnish("SewingTable", sew, -11.5f, 9.0f, 180f).Table(2.0f, 1.0f, 1.15f);
        p.Furnish("SewingChair", sew, -11.5f, 7.8f).Chair();
        p.Object("LitenTavla1", sew, -12f, 0.15f).Painting(0.6f, 0.5f);
        p.Object("LitenTavla2", sew, -10f, 0.15f).Painting(0.6f, 0.5f);
        p.Object("LitenTavla3", sew, -8f, 0.15f).Painting(0.6f, 0.5f);
        p.Object("Pedistal", sew, -5.5f, 2.5f).Part(0, 0.6f, 0, 0.6f, 1.2f, 0.6f, Surface.Stone).Solid();
        p.Furnish("SewingChest", sew, -13.5f, 3f, 90f).Chest(1.6f, 1.2f);
        // A lamp on the sewing table: the room is a pool of light by its window, not black beyond the landing's lamp.
        p.Furnish("SewingLamp", sew, -12.3f, 9.2f, 0f, 1.15f).TableLamp().Anchor(LampAnchor.Light, 0, 0.84f, 0);
    }
}
