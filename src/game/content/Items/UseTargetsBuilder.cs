using System.Numerics;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Content.Hunter;
using Creakhouse.Game.Items;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Items;

/// <summary>
/// The things in the house the hand uses its items on, away from the front door: the safe's and the
/// weapon cabinet's doors (each locked until its key is used), the cable in the storeroom that holds a
/// lock of the front door and the lever of its lever lock on the fuse board, the attic cable feeding
/// the fan that blocks the duct, the plank nailed in the attic, and the cradle that takes the teddy.
/// Each sits in the frame of its furniture, so it moves with it.
/// </summary>
public static class UseTargetsBuilder
{
    public const string SafeDoor = "SafeDoor", CabinetDoor = "VapenskopDoor", CellarCable = "KabelCellar", CellarCableCut = "AvklipptKabelCellar",
        Lever = "Spak", AtticCable = "KabelVind", AtticCableCut = "AvklipptKabelVind", FanBlades = "Blades", FanCollider = "FanCollider",
        AtticPlank = "AtticPlank";
    public const string AtticPlankTag = "plankavind";
    /// <summary>How far the safe's and the cabinet's doors swing open, and how long it takes.</summary>
    public const float SwingDegrees = 100f, SwingSeconds = 1.2f;

    private static readonly Material Cable = new(Material.Opaque, new Color(0.12f, 0.28f, 0.85f, 1f), "cableBlue");
    private static readonly Material Copper = new(Material.Opaque, new Color(0.78f, 0.45f, 0.2f, 1f), "cableCopper");
    private static readonly Material Grip = new(Material.Opaque, new Color(0.6f, 0.08f, 0.06f, 1f), "leverGrip");

    public static void Build(Scene scene, HouseScene house, HunterBuilder hunter)
    {
        var eye = house.player?.eye;
        if (eye == null) return;
        var hand = eye.GetComponent<pickUp>() ?? eye.AddComponent<pickUp>();
        if (Frame(house, "Safe") is { } safe)
            LockedDoor(house, safe, SafeDoor, "safedoor", "safeDoorOpen", new Vector3(-0.45f, 0.1f, 0.5f), new Vector2(0.9f, 1.2f), Surface.Metal, glass: false);
        if (Frame(house, "WeaponCabinet") is { } cabinet)
            LockedDoor(house, cabinet, CabinetDoor, "vapenskopdoor", "VapenDoorOpen", new Vector3(-0.6f, 0.8f, 0.33f), new Vector2(1.2f, 2.0f), Surface.DarkWood, glass: true);
        if (Frame(house, "FuseBoard") is { } board)
        {
            CellarCableOn(house, board, hand);
            LeverOn(house, board);
        }
        if (Frame(house, "Fan") is { } fan) FanAndCable(house, fan, hand);
        if (house.objects.TryGetValue(AtticPlank, out var plank))
        {
            plank.tag = AtticPlankTag;
            plank.AddComponent<Rigidbody>().isKinematic = true;
        }
        Cradle(house, hunter);
    }

    // The furniture's own object (its frame: origin on the floor under its middle, front towards +z) and its room.
    internal static (GameObject go, string zone)? Frame(HouseScene house, string furniture)
    {
        if (!house.objects.TryGetValue(furniture, out var go)) return null;
        var f = house.plan.furniture.FirstOrDefault(x => x.name == furniture);
        return f == null ? null : (go, f.zone);
    }

    // A door on the furniture's front, hinged at its left edge, that only its key opens.
    private static void LockedDoor(HouseScene house, (GameObject go, string zone) frame, string name, string tag, string openClip,
        Vector3 hinge, Vector2 size, Surface surface, bool glass)
    {
        var door = frame.go.CreateChild(name);
        door.transform.localPosition = hinge;
        door.tag = tag;
        var centre = new Vector3(size.X * 0.5f, size.Y * 0.5f, 0.03f);
        var body = new MeshBuilder { uvPerMetre = house.materials.UvPerMetre(surface) };
        if (glass)
        {
            // A frame round a pane, so what the cabinet holds shows through.
            const float bar = 0.1f;
            body.Box(centre with { Y = bar / 2 }, new(size.X, bar, 0.05f)).Box(centre with { Y = size.Y - bar / 2 }, new(size.X, bar, 0.05f))
                .Box(centre with { X = bar / 2 }, new(bar, size.Y, 0.05f)).Box(centre with { X = size.X - bar / 2 }, new(bar, size.Y, 0.05f));
            Draw(house, door.CreateChild("Pane"), frame.zone, new MeshBuilder().Box(centre, new(size.X - 2 * bar, size.Y - 2 * bar, 0.01f)), house.materials[Surface.Glass]);
        }
        else body.Box(centre, new(size.X, size.Y, 0.06f));
        Draw(house, door, frame.zone, body, house.materials[surface]);
        Draw(house, door.CreateChild("Lock"), frame.zone, KeyPlate(new(size.X * 0.85f, size.Y * 0.5f, 0.08f)), house.materials[Surface.Brass]);
        var box = door.AddComponent<BoxCollider>();
        box.center = centre;
        box.size = new Vector3(size.X, size.Y, 0.08f);
        door.AddComponent<Rigidbody>().isKinematic = true;
        door.AddComponent<Animation>().AddClip(DoorClips.Swing(openClip, openClip + "Back", 0f, -SwingDegrees, SwingSeconds)[0]);
    }

    // The storeroom cable runs from under the fuse board along the wall towards the generator; cut, it hangs in two.
    private static void CellarCableOn(HouseScene house, (GameObject go, string zone) board, pickUp hand)
    {
        // In the cable's own frame: its middle on the wall, the board towards +x.
        const float run = 2.9f, drop = 0.5f;
        var middle = new Vector3(-1.75f, -drop, 0f);
        var whole = board.go.CreateChild(CellarCable);
        whole.transform.localPosition = middle;
        whole.tag = "bluekabelcellar";
        Draw(house, whole, board.zone, Bend(new(-run / 2, 0f, 0f), new(run / 2, 0f, 0f), new(run / 2, drop, 0f)), Cable);
        Aim(whole, new(0f, 0f, 0.02f), new(run, 0.3f, 0.26f));
        var cut = board.go.CreateChild(CellarCableCut);
        cut.transform.localPosition = middle;
        Draw(house, cut, board.zone, CutRun(run).Append(Bend(new(run / 2 - 0.1f, 0f, 0f), new(run / 2, 0f, 0f), new(run / 2, drop, 0f)), Matrix4x4.Identity), Cable);
        Draw(house, cut.CreateChild("Ends"), board.zone, CutEnds(), Copper);
        cut.SetActive(false);
        hand.avklipptKabelCellar = cut;
    }

    // A cable along x cut in its middle: two pieces with a gap, and the copper showing at the ends.
    private static MeshBuilder CutRun(float run, float gap = 0.3f) => new MeshBuilder()
        .Tube(new Vector3[] { new(-run / 2, 0f, 0f), new(-gap / 2 - 0.05f, 0f, 0f), new(-gap / 2, -0.02f, 0.01f) }, 0.03f, 8)
        .Tube(new Vector3[] { new(gap / 2, -0.02f, -0.01f), new(gap / 2 + 0.05f, 0f, 0f), new(run / 2 - 0.1f, 0f, 0f) }, 0.03f, 8);

    // The bare copper strands at the two cut ends.
    private static MeshBuilder CutEnds(float gap = 0.3f) => new MeshBuilder()
        .Cylinder(new(-gap / 2 + 0.015f, -0.02f, 0.01f), 0.014f, 0.04f, 8, Props.PropShapes.AlongX)
        .Cylinder(new(gap / 2 - 0.015f, -0.02f, -0.01f), 0.014f, 0.04f, 8, Props.PropShapes.AlongX);

    // A brass escutcheon with its keyhole, and the knob it turns.
    private static MeshBuilder KeyPlate(Vector3 at)
    {
        var m = new MeshBuilder().BevelBox(at, new(0.07f, 0.14f, 0.012f), 0.004f)
            .Lathe(at + new Vector3(0f, 0.04f, 0.006f), new Vector2[] { new(0f, 0f), new(0.012f, 0f), new(0.008f, 0.015f), new(0.02f, 0.03f), new(0.018f, 0.04f), new(0f, 0.042f) }, 12, Props.PropShapes.AlongZ);
        m.color = new Color(0.05f, 0.04f, 0.03f, 1f);
        m.Cylinder(at + new Vector3(0f, -0.025f, 0.0065f), 0.007f, 0.002f, 8, Props.PropShapes.AlongZ)
            .Box(at + new Vector3(0f, -0.038f, 0.0065f), new(0.005f, 0.02f, 0.002f));
        return m;
    }

    // A round cable along a wall from a to b, bending round a soft corner to c.
    private static MeshBuilder Bend(Vector3 a, Vector3 b, Vector3 c)
    {
        const float r = 0.08f;
        Vector3 inDir = Vector3.Normalize(b - a), outDir = Vector3.Normalize(c - b);
        var path = new[] { a, b - inDir * r, b - inDir * (r * 0.3f) + outDir * (r * 0.3f), b + outDir * r, c };
        return new MeshBuilder().Tube(path, 0.03f, 8);
    }

    // The lever of the front door's lever lock, on the fuse board's face: pulled, it swings down.
    private static void LeverOn(HouseScene house, (GameObject go, string zone) board)
    {
        var lever = board.go.CreateChild(Lever);
        lever.transform.localPosition = new Vector3(0.3f, 0.6f, 0.08f);
        lever.tag = "spak";
        Draw(house, lever, board.zone, Props.PropShapes.LeverRod(0.36f, 0.02f, 0.03f), house.materials[Surface.Metal]);
        Draw(house, lever.CreateChild("Grip"), board.zone, Props.PropShapes.LeverKnob(new(0f, 0.38f, 0.03f), 0.05f), Grip);
        Aim(lever, new(0f, 0.2f, 0.06f), new(0.3f, 0.5f, 0.2f));
        lever.AddComponent<Animation>().AddClip(new AnimationClip("Spak") { interpolation = Interpolation.Smooth }
            .Rotation("", (0f, Vector3.Zero), (0.25f, new(80f, 0f, 0f)), (0.5f, new(160f, 0f, 0f))));
    }

    // The fan in the duct spins and bars the way until the cable feeding it, along the duct's side, is cut.
    private static void FanAndCable(HouseScene house, (GameObject go, string zone) fan, pickUp hand)
    {
        const float side = -0.95f, high = 1.1f, socket = 3.4f;
        var blades = fan.go.CreateChild(FanBlades);
        blades.transform.localPosition = new Vector3(0f, 1.05f, 0.1f);
        var mb = new MeshBuilder();
        for (int i = 0; i < 4; i++) mb.Box(Vector3.Transform(new Vector3(0f, 0.32f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 2f)),
            new Vector3(0.18f, 0.6f, 0.02f), new Vector3(15f, 0f, i * 90f));
        mb.Cylinder(Vector3.Zero, 0.1f, 0.08f, 12, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
        Draw(house, blades, fan.zone, mb, house.materials[Surface.Metal]);
        var spin = new AnimationClip("FanSpinn") { wrapMode = WrapMode.Loop }
            .Rotation(FanBlades, (0f, Vector3.Zero), (0.1f, new(0f, 0f, 120f)), (0.2f, new(0f, 0f, 240f)), (0.3f, new(0f, 0f, 360f)));
        var anim = fan.go.AddComponent<Animation>();
        anim.AddClip(spin);
        anim.clip = spin;
        anim.playAutomatically = true;
        var block = fan.go.CreateChild(FanCollider);
        var wall = block.AddComponent<BoxCollider>();
        wall.center = new Vector3(0f, 1.05f, 0.1f);
        wall.size = new Vector3(1.6f, 2.1f, 0.2f);
        block.AddComponent<Rigidbody>().isKinematic = true;
        hand.fan = fan.go;
        hand.fanCollider = block;

        // The cable in its own frame: along x from the fan (−x) to the socket on the floor (+x), beside the duct.
        var cable = fan.go.CreateChild(AtticCable);
        cable.transform.localPosition = new Vector3(side, high, socket / 2);
        cable.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        cable.tag = "bluekabelvind";
        Draw(house, cable, fan.zone, Bend(new(-socket / 2, 0f, 0f), new(socket / 2, 0f, 0f), new(socket / 2, -high, 0f)), Cable);
        Aim(cable, new(0.6f, 0f, 0f), new(2.2f, 0.35f, 0.3f));
        Draw(house, cable.CreateChild("Socket"), fan.zone, new MeshBuilder().BevelBox(new(socket / 2, 0.12f - high, 0f), new(0.2f, 0.24f, 0.25f), 0.03f), house.materials[Surface.Metal]);
        hand.KabelVind = cable;
        var cut = fan.go.CreateChild(AtticCableCut);
        cut.transform.localPosition = cable.transform.localPosition;
        cut.transform.localRotation = cable.transform.localRotation;
        Draw(house, cut, fan.zone, CutRun(socket).Append(Bend(new(socket / 2 - 0.1f, 0f, 0f), new(socket / 2, 0f, 0f), new(socket / 2, -high, 0f)), Matrix4x4.Identity), Cable);
        Draw(house, cut.CreateChild("Ends"), fan.zone, CutEnds(), Copper);
        Draw(house, cut.CreateChild("Socket"), fan.zone, new MeshBuilder().BevelBox(new(socket / 2, 0.12f - high, 0f), new(0.2f, 0.24f, 0.25f), 0.03f), house.materials[Surface.Metal]);
        cut.SetActive(false);
        hand.avklipptKabelVind = cut;
    }

    private static void Cradle(HouseScene house, HunterBuilder hunter)
    {
        if (!house.volumes.TryGetValue("TeddyInVagga", out var volume)) return;
        var cradle = volume.AddComponent<teddyInVagga>();
        cradle.gameController = house.gameController;
        cradle.vorla = hunter.root;
        if (house.points.TryGetValue("VorlaStartPos", out var start)) cradle.VorlaStartPos = start.transform;
    }

    // A solid box the look ray meets, held still so the Hunter's walk mesh leaves it out.
    internal static void Aim(GameObject go, Vector3 centre, Vector3 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.center = centre;
        box.size = size;
        go.AddComponent<Rigidbody>().isKinematic = true;
    }

    internal static void Draw(HouseScene house, GameObject go, string zone, MeshBuilder mb, Material material)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mb.Build(go.name);
        r.sharedMaterial = material;
        house.Zone(zone).Add(r);
        house.triangles += r.mesh.triangleCount;
    }
}
