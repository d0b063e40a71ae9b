using static Creakhouse.Game.Content.House.HouseLevels;

namespace Creakhouse.Game.Content.House;

// The basement: the cellar hall, the prison cell, the storeroom and the tunnel to the well.
public static partial class HouseLayout
{
    private static void CellarRooms(HousePlan p, Rooms h)
    {
        var hall = h.CellarHall;
        p.Furnish("CellarShelf", hall, -6f, 11.55f, 180f).Shelf(3.0f, 0.6f, 3.2f);
        p.Furnish("CellarShelf", hall, 3.55f, 6f, 270f).Shelf(3.0f, 0.6f, 3.2f);
        p.Furnish("Barrel", hall, -3.2f, 11.3f).Part(0, 0.75f, 0, 1.0f, 1.5f, 1.0f, Surface.DarkWood).Solid();
        p.Furnish("CellarCrate", hall, -8.5f, 3.0f).Crate(1.0f);
        p.Object("LjusstakeCellar", hall, -8.5f, 3.0f, 0f, 1.0f).Part(0, 0.25f, 0, 0.12f, 0.5f, 0.12f, Surface.Brass).Look(Props.FurnitureLooks.Candlestick).Solid();
        // A bare bulb at the foot of the cellar stair: coming down, the player does not walk into a black wall.
        p.Furnish("Bulb", hall, -12f, 11f).HangingLamp(hall.clear, 3.2f);
        p.Object("SecretDoorButton", hall, 1.9f, 11.85f, 180f, 1.6f).Part(0, 0.1f, 0, 0.2f, 0.2f, 0.05f, Surface.Brass, false);

        var cell = h.Prison;
        p.Furnish("Bunk", cell, -13.2f, -7f, 90f).Bench(2.8f, 0.8f, 1.2f);
        p.Furnish("Bucket", cell, -7f, -9.3f).Part(0, 0.3f, 0, 0.5f, 0.6f, 0.5f, Surface.Rust).Solid();
        p.Object("Kamera", cell, -13.7f, 1.6f, 135f, 3.6f).Part(0, 0, 0, 0.3f, 0.25f, 0.5f, Surface.Metal, false).Look(Props.FurnitureLooks.Camera);
        // A caged bulb over the cell: dim, but the bunk, the bucket and the door's pins can be made out.
        p.Furnish("PrisonBulb", cell, -10f, -4f).HangingLamp(cell.clear, 2.9f).Anchor(LampAnchor.Light, 0, 2.64f, 0);
        p.Object("GallerDoor", h.Store, -4.5f, -9.6f).Part(0, 1.7f, 0, 1.8f, 3.4f, 0.1f, Surface.Rust).Solid();

        var store = h.Store;
        p.Object("Generator", store, 2.6f, -8.9f).Generator();
        p.Furnish("StoreShelf", store, -1.0f, -9.55f).Shelf(3.0f, 0.6f, 3.2f);
        // The crates stand west of the doors, clear of the east door's swing.
        p.Furnish("StoreCrate", store, -3.6f, -1.0f).Crate(1.1f);
        p.Furnish("StoreCrate", store, -4.7f, 0.6f).Crate(0.9f);
        // A bare bulb over the fuse board and the generator: the lever and the cable must be findable.
        p.Furnish("Bulb", store, 1.5f, -5.5f).HangingLamp(store.clear, 3.2f);
        // A steel locker against the east wall under the bulb, roomy enough to stand in and hide.
        p.Object(HouseLocker.Locker, store, 3.3f, -2.2f, 270f).LockerCarcass().AnchorBox(FixtureBox.Inside, -0.55f, 0.55f, 0, 3f, -0.45f, 0.4f);
        p.Object("FuseBoard", store, 3.85f, -5f, 270f, 1.6f).Part(0, 0.6f, 0, 1.0f, 1.2f, 0.1f, Surface.Metal, false);

        var tunnel = h.Tunnel;
        p.Object("TunnelLock", tunnel, 0f, 18f).Part(0, 1.6f, 0, 2.9f, 0.2f, 0.2f, Surface.Rust, false).Part(-1.3f, 1.6f, 0, 0.15f, 3.2f, 0.15f, Surface.Rust, false).Part(1.3f, 1.6f, 0, 0.15f, 3.2f, 0.15f, Surface.Rust, false);
        for (float z = 14f; z < 24f; z += 3f)
        {
            p.Block("TunnelBeam", tunnel.name, new(-1.38f, Basement, z), new(-1.2f, Basement + 3.2f, z + 0.2f), Surface.DarkWood);
            p.Block("TunnelBeam", tunnel.name, new(1.2f, Basement, z), new(1.38f, Basement + 3.2f, z + 0.2f), Surface.DarkWood);
            p.Block("TunnelBeam", tunnel.name, new(-1.2f, Basement + 3.0f, z), new(1.2f, Basement + 3.2f, z + 0.2f), Surface.DarkWood, PieceBody.None);
        }
    }
}
