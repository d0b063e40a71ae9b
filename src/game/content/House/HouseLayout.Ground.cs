/*
 * Furnishes the ground floor by adding named pieces to the house plan, one method for each room,
 * all reached through GroundFloor. Positions are house-wide x and z in metres, not offsets from
 * the room. A turn of 0 faces a piece toward +z, 90 toward +x, 180 toward -z and 270 toward -x,
 * while Part, Anchor and AnchorBox figures sit in the piece's own frame and turn with it. Names
 * given to Object occur once on this floor, since such a name can be a lookup key, as HouseHiding
 * shows with the coffin; Furnish names may repeat.
 */
using static Creakhouse.Game.Content.House.HouseLevels;

namespace Creakhouse.Game.Content.House;

// The ground floor, room by room.
public static partial class HouseLayout
{
    /// <summary>
    /// The order of the calls does not change where anything lands, because no position is worked
    /// out from an earlier piece.
    /// </summary>
    private static void GroundFloor(HousePlan p, Rooms h)
    {
        Hall(p, h.Hall);
        LivingRoom(p, h.Living);
        CellarStairRoom(p, h.CellarStair);
        Study(p, h.Study);
        Kitchen(p, h.Kitchen);
        Bathroom(p, h.Bath);
        Sauna(p, h.Sauna);
        Garage(p, h.Garage);
        Workshop(p, h.Workshop);
    }

    private static void Hall(HousePlan p, HouseRoom r)
    {
        p.Furnish("HallChest", r, -3.3f, -2f, 90f).Chest(1.8f, 1.3f);
        // The last figure is the height above the floor: 1.3 is the chest's top, so both
        // candlesticks must move with it. The chest spans z -2.9 to -1.1, which holds them at -2.5
        // and -1.5.
        p.Object("LjusstakeHall", r, -3.3f, -2.5f, 90f, 1.3f).Part(0, 0.25f, 0, 0.12f, 0.5f, 0.12f, Surface.Brass).Look(Props.FurnitureLooks.Candlestick).Solid();
        p.Object("LjusstakeHall2", r, -3.3f, -1.5f, 90f, 1.3f).Part(0, 0.25f, 0, 0.12f, 0.5f, 0.12f, Surface.Brass).Look(Props.FurnitureLooks.Candlestick).Solid();
        // A part marked false is drawn but stays out of the solid body, so the thin pole blocks
        // the way and the wide crosspiece at 3 m does not.
        p.Furnish("CoatRack", r, -3.4f, -8.5f, 90f).Part(0, 1.6f, 0, 0.1f, 3.2f, 0.1f, Surface.DarkWood).Part(0, 3.0f, 0, 0.8f, 0.1f, 0.8f, Surface.DarkWood, false).Solid();
        p.Object("HallCabinet", r, -3.45f, 4f, 90f).Cabinet(1.6f, 2.8f);
        // The case reaches 0.25 forward of its centre and the dial spans 0.25 to 0.27, so it shows
        // just proud of the wood instead of sinking into it.
        p.Object("Klocka", r, -3.5f, 8.2f, 90f).Part(0, 1.8f, 0, 0.7f, 3.6f, 0.5f, Surface.DarkWood).Part(0, 2.9f, 0.26f, 0.45f, 0.45f, 0.02f, Surface.Porcelain, false).Solid();
        p.Furnish("HallRug", r, 0, -6.5f).Rug(2.2f, 4.0f);
        p.Furnish("CeilingLamp", r, 0f, -4f).HangingLamp(r.clear, 3.4f);
        // The hall is 20 m long: a second, dimmer lamp by the clock and the back door.
        p.Furnish("CeilingLamp", r, -1f, 6.5f).HangingLamp(r.clear, 3.4f);
        p.Furnish("HallPainting", r, -3.88f, 0.5f, 90f).Painting(1.0f, 1.3f);
    }

    /// <summary>
    /// The seats face inward around the small table at (-9, -4.8), so moving the table means moving
    /// the sofa, armchairs and rug too.
    /// </summary>
    private static void LivingRoom(HousePlan p, HouseRoom r)
    {
        p.Furnish("Fireplace", r, -9f, -9.45f).Fireplace();
        p.Furnish("Sofa", r, -9f, -1.0f, 180f).Sofa();
        p.Furnish("Armchair", r, -12.0f, -7.3f, 90f).Armchair();
        p.Furnish("Armchair", r, -6.2f, -8.3f, 270f).Armchair();
        p.Furnish("LivingRug", r, -9f, -4.8f).Rug(4.5f, 3.5f);
        p.Object("LitetBordVR", r, -9f, -4.8f).Table(1.4f, 0.9f, 0.8f, Surface.DarkWood);
        p.Object("LampaVR", r, -13.2f, -9.2f).FloorLamp();
        p.Object("TavlaVR", r, -4.15f, -8.6f, 270f).Painting(1.5f, 1.0f);
        p.Object("VitrinVR", r, -4.55f, -2.5f, 270f).Cabinet(1.8f, 2.9f);
        p.Object("WeaponCabinet", r, -13.55f, 0f, 90f).WeaponCabinet();
        // The table is 1.0 high and the brass box spans 1.0 to 1.2, so a new table height needs
        // the box's centre shifted by the same amount.
        p.Object("RecordPlayer", r, -13.3f, -1.8f, 90f).Table(0.9f, 1.0f, 1.0f, Surface.DarkWood).Part(0, 1.1f, 0, 0.6f, 0.2f, 0.6f, Surface.Brass, false);
    }

    /// <summary>
    /// Two rails meet near (-10.5, 9.5) to guard the stairwell's side and far end; none crosses the
    /// end at z 2.6.
    /// </summary>
    private static void CellarStairRoom(HousePlan p, HouseRoom r)
    {
        Railing(p, r.name, Ground, new(-10.5f, 0, 2.6f), new(-10.5f, 0, 9.8f));
        Railing(p, r.name, Ground, new(-13.5f, 0, 9.5f), new(-10.5f, 0, 9.5f));
    }

    private static void Study(HousePlan p, HouseRoom r)
    {
        p.Furnish("Desk", r, -6.5f, 8.9f, 180f).Desk();
        p.Furnish("StudyChair", r, -6.5f, 7.6f).Chair();
        // Covers z 3.3 to 5.9. Keep it short of 6.8, where the screwed plate begins.
        p.Furnish("Bookshelf", r, -8.55f, 4.6f, 90f).Shelf(2.6f, 0.6f, 3.4f);
        p.Object("Safe", r, -4.7f, 3.1f, 270f).Safe();
        p.Object("RumBVTavla", r, -6.5f, 2.15f).Painting(1.2f, 0.9f);
        p.Object("RumBVLampa", r, -8.4f, 8.9f).FloorLamp();
        // A plate screwed over a hatch low in the west wall, between the bookshelf and the lamp.
        p.Object("ScrewPlate", r, -8.86f, 7.2f, 90f, 0.5f).Part(0, 0.4f, 0, 0.8f, 0.8f, 0.04f, Surface.Metal, false);
    }

    private static void Kitchen(HousePlan p, HouseRoom r)
    {
        p.Furnish("Stove", r, 5.0f, -9.3f).Stove();
        p.Furnish("KitchenCounter", r, 8.6f, -9.4f).Counter(4.4f);
        p.Furnish("KitchenCounterEast", r, 13.4f, -8.5f, 270f).Counter(2.4f);
        p.Object("Fridge", r, 13.3f, -1.0f, 270f).Fridge();
        p.Object("Microwave", r, 10.0f, -9.5f, 0f, 1.3f).Part(0, 0.3f, 0, 0.9f, 0.6f, 0.5f, Surface.Metal).Solid();
        p.Furnish("KitchenTable", r, 8.5f, -3.5f).Table(2.8f, 1.6f);
        p.Furnish("CeilingLamp", r, 8.5f, -3.5f).HangingLamp(r.clear, 3.05f);
        // The plates rest at 1.15 and lie within the table's x 7.1 to 9.9; they are separate
        // pieces and do not follow if it moves.
        p.Object("Tallrik1", r, 7.6f, -3.5f, 0f, 1.15f).Part(0, 0.02f, 0, 0.4f, 0.04f, 0.4f, Surface.Porcelain).Solid();
        p.Object("Tallrik2", r, 8.5f, -3.9f, 0f, 1.15f).Part(0, 0.02f, 0, 0.4f, 0.04f, 0.4f, Surface.Porcelain).Solid();
        p.Object("Tallrik3", r, 9.4f, -3.5f, 0f, 1.15f).Part(0, 0.02f, 0, 0.4f, 0.04f, 0.4f, Surface.Porcelain).Solid();
        p.Furnish("KitchenChair", r, 8.0f, -1.9f, 180f).Chair();
        p.Furnish("KitchenChair", r, 9.2f, -1.9f, 180f).Chair();
        p.Furnish("KitchenChair", r, 8.5f, -5.1f).Chair();
        p.Object("TavlaKitchen", r, 4.15f, -3f, 90f).Painting(1.0f, 0.8f);
    }

    private static void Bathroom(HousePlan p, HouseRoom r)
    {
        p.Furnish("Bathtub", r, 8.5f, 8.9f, 90f).Bathtub();
        p.Furnish("Toilet", r, 9.4f, 3.2f, 270f).Toilet();
        p.Furnish("Basin", r, 5.2f, 9.5f, 180f).Basin();
        p.Object("SaunaBarrier", r, 9.75f, 6f, 270f).Part(0, 1.8f, 0, 2.2f, 0.15f, 0.1f, Surface.DarkWood, false);
        // Stands at z 4.3, clear of the barrier, whose 2.2 m bar spans z 4.9 to 7.1.
        p.Object("SaunaLever", r, 9.8f, 4.3f, 270f, 1.6f).Part(0, 0.2f, 0, 0.2f, 0.4f, 0.15f, Surface.Metal).Solid();
    }

    private static void Sauna(HousePlan p, HouseRoom r)
    {
        // Turned 270, its 7 m length runs along z from 2.5 to 9.5, leaving 1 m between its front
        // at x 12.5 and the stove's side at 11.5.
        p.Furnish("SaunaBench", r, 13.0f, 6f, 270f).Bench(7.0f, 1.0f, 1.4f);
        // The stove's hot stones glow between them, where the red light of the stove comes from.
        p.Furnish("SaunaStove", r, 11.0f, 9.3f).Part(0, 0.7f, 0, 1.0f, 1.4f, 0.8f, Surface.Metal).Part(0, 1.5f, 0, 0.9f, 0.2f, 0.7f, Surface.Stone, false)
            .Part(0, 1.61f, 0, 0.6f, 0.03f, 0.45f, Surface.LampGlow, false).Part(0, 0.45f, -0.41f, 0.5f, 0.2f, 0.02f, Surface.LampGlow, false).Solid();
    }

    private static void Garage(HousePlan p, HouseRoom r)
    {
        // The half turn flips the car's own axes: Approach at local x 2.5 lands at 19 - 2.5 =
        // 16.5, so the hiding button's area also lies on the low-x side.
        p.Object("Car", r, 19f, -3f, 180f).Car()
            .Anchor(HidingAnchor.Approach, 2.5f, 0, 0, 270f).Anchor(HidingAnchor.PulledOut, 2f, 0, 0, 90f).Anchor(HidingAnchor.View, 0.5f, 1.6f, 0.2f)
            .AnchorBox(HidingAnchor.ButtonArea, 1.4f, 3f, 0, 2.5f, -1.5f, 1.5f)
            .Anchor(WeaponAnchor.GloveBox, -0.55f, 1.37f, 0.92f);
        p.Furnish("GarageWorkbench", r, 23.3f, 1.0f, 270f).Workbench().WorkbenchPlaces();
        p.Furnish("GarageShelf", r, 14.45f, 0.5f, 90f).Shelf(2.6f, 0.6f, 3.2f);
        p.Furnish("CeilingLamp", r, 19f, 0f).HangingLamp(r.clear, 3.9f);
        p.Furnish("OilDrum", r, 23.2f, -8.8f).Part(0, 0.7f, 0, 0.9f, 1.4f, 0.9f, Surface.Rust).Solid();
        // The plate covers z 2.1 to 3.7, but its box runs on to 5.9, so the box reaches 2.2 m
        // beyond the metal.
        p.Object("Tryckplatta", r, 21f, 2.9f).Part(0, 0.02f, 0, 1.6f, 0.04f, 1.6f, Surface.Metal, false)
            .AnchorBox(FixtureBox.Plate, -0.8f, 0.8f, 0, 1f, -0.8f, 3.0f);
    }

    /// <summary>
    /// The guillotine's OverBlock box starts at 1.0, the block's top, and its 0.6 half-width stays
    /// inside the posts' inner faces at 0.8. Resizing the block or posts means resizing that box.
    /// </summary>
    private static void Workshop(HousePlan p, HouseRoom r)
    {
        // Only the block is solid, so the hand reaches the block's top and the lever between and beside the posts.
        p.Object("Giljotin", r, 17f, 8.9f, 180f).Part(-0.9f, 1.8f, 0, 0.2f, 3.6f, 0.3f, Surface.DarkWood, false).Part(0.9f, 1.8f, 0, 0.2f, 3.6f, 0.3f, Surface.DarkWood, false)
            .Part(0, 3.5f, 0, 2.0f, 0.2f, 0.3f, Surface.DarkWood, false).Part(0, 0.5f, 0, 2.0f, 1.0f, 1.0f, Surface.Wood).Solid()
            // The blade hangs just in front of the frame; her place at the lever is at the frame's side.
            .Anchor(GuillotineAnchor.Blade, 0, 0, 0.25f)
            .Anchor(GuillotineAnchor.AtLever, 1.6f, 0, 0.8f, 270f)
            .Anchor(GuillotineAnchor.EndCamera, -3.6f, 2.84f, 3.9f)
            .Anchor(GuillotineAnchor.EndCameraLook, 0.4f, 1.74f, 0.2f)
            .Anchor(GuillotineAnchor.EndLamp, -1.5f, 3.74f, 2.4f)
            // Written so the camera keeps the very float it always had (floor height plus 2.8 in float steps).
            .Anchor(GuillotineAnchor.DeathCamera, -3f, 2.799998f, 3.4f, 120f)
            .AnchorBox(GuillotineAnchor.OverBlock, -0.6f, 0.6f, 1f, 1.6f, -0.4f, 0.4f);
        p.Furnish("WorkshopShelf", r, 23.45f, 7f, 270f).Shelf(2.6f, 0.6f, 3.2f);
        p.Object("SlideTiles", r, 20.5f, 9.8f, 180f, 1.2f).Part(0, 0.6f, 0, 1.2f, 1.2f, 0.1f, Surface.Wood).Solid();
        p.Furnish("WorkshopCrate", r, 15f, 5f).Crate(1.0f);
    }
}
