using System.Numerics;
using Creakhouse.Game.Content.Days;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Content.Items;
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Game.Doors;
using Creakhouse.Game.Items;
using Creakhouse.Platform;
using static Creakhouse.Game.Content.Puzzles.PuzzleKit;

namespace Creakhouse.Game.Content.Puzzles;

/// <summary>
/// The back yard's puzzles: the playhouse's padlocked door, the great cogwheel on its front that the two
/// small cogwheels turn (opening its hatch), and the well's winch with the rope, the bucket that brings
/// up the second cogwheel, and the handle that fits on its axle. The cogwheels and the handle lie at
/// their homes.
/// </summary>
internal static class YardBuilder
{
    public const string PlayhouseDoor = "PlayhouseDoor", Padlock = "PhPadlock", Hatch = "PlayHouseLucka", Gear = "StortKugg",
        Winch = "Winch", Axle = "BrunnAxle", Handle = "Vev", Rope = "Rope", RopeEnd = "StopRope", Bucket = "Bucket";
    /// <summary>Where the bucket's rim hangs at first, below the yard's gravel (the shaft's bottom is 4.3 down).</summary>
    public const float BucketStart = -3.1f;
    /// <summary>How far above the bucket the rope's end marker sits.</summary>
    public const float RopeEndAbove = 1.6f;
    private static readonly Material Paint = new(Material.Opaque, new Color(0.65f, 0.22f, 0.2f, 1f), "playhousePaint");

    public static void Build(Scene scene, HouseScene house, pickUp hand)
    {
        Playhouse(house, hand);
        Well(house, hand);
        Item(scene, "kugg1", house.points["Kugg1Home"].transform.position, Cogwheel(0.16f, 0.05f, 10), Iron, new(0.45f, 0.12f, 0.45f));
        Item(scene, "brunnsvevpickup", house.points["BrunnsvevHome"].transform.position, Crank(), Iron, new(0.3f, 0.25f, 0.6f));
    }

    public static void Wire(HouseScene house, pickUp hand)
    {
        var button = house.gameController.scene.FindAllByName("BrunnsvevButton").FirstOrDefault();
        if (button == null || !house.objects.TryGetValue("Brunn", out var well)) return;
        var crank = button.AddComponent<vevaBrunnsVev>();
        crank.brunnsVevScriptHolder = well;
        crank.brunnsLjud = well;
        if (well.GetComponent<playerVevar>() is { } winch) winch.brunnsVevButton = button;
        if (house.volumes.TryGetValue("StopRopeTrigger", out var stop) && stop.GetComponent<stopRopeTrigger>() is { } end) end.vevButton = button;
    }

    private static void Playhouse(HouseScene house, pickUp hand)
    {
        if (UseTargetsBuilder.Frame(house, "Playhouse") is not { } p) return;
        // The door fills the gap in the front wall, hinged at its west jamb; it opens like a room door once unlocked.
        var door = p.go.CreateChild(PlayhouseDoor);
        door.transform.localPosition = new Vector3(-0.7f, 0f, 2.4f);
        var leaf = Part(house, door, p.zone, "Leaf", new(0.7f, 1.3f, 0f), new MeshBuilder().Box(Vector3.Zero, new(1.4f, 2.6f, 0.08f)), Paint);
        leaf.AddComponent<BoxCollider>().size = new Vector3(1.4f, 2.6f, 0.08f);
        var machine = HouseDoors.Equip<OpenCloseDoors>(door, Common.Tags.Untagged, open: false, carve: false);
        machine.doorOpen = SoundLibrary.Get("doorCreak2");
        machine.doorClose = SoundLibrary.Get("doorShut");
        foreach (var c in DoorClips.Swing(DoorTags.InnerdoorOpenClip, DoorTags.InnerdoorCloseClip, 0f, -100f, HouseDoors.SwingSeconds)) door.GetComponent<Animation>().AddClip(c);
        var padlock = Part(house, door, p.zone, Padlock, new(1.25f, 1.3f, 0.1f),
            Props.PropShapes.Padlock(0.12f, 0.14f, 0.05f), PlacementItems.Brass);
        padlock.tag = "phpadlock";
        UseTargetsBuilder.Aim(padlock, Vector3.Zero, new(0.3f, 0.35f, 0.15f));
        hand.playhouseDoor = door;

        // The great cogwheel on the front wall, its two small ones beside it once fitted, and the hatch they open.
        var works = p.go.CreateChild(Hatch);
        works.transform.localPosition = new Vector3(1.6f, 0f, 2.55f);
        var face = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var gear = Part(house, works, p.zone, Gear, new(0f, 1.9f, 0f), Cogwheel(0.4f, 0.08f, 16, face), Iron);
        gear.tag = Game.Items.pickUp.PlayhouseGearTag;
        UseTargetsBuilder.Aim(gear, Vector3.Zero, new(0.9f, 0.9f, 0.2f));
        var one = Part(house, works, p.zone, "Kugg1InPlace", new(-0.55f, 1.55f, 0f), Cogwheel(0.16f, 0.06f, 10, face), Iron);
        var two = Part(house, works, p.zone, "Kugg2InPlace", new(0.5f, 1.35f, 0f), Cogwheel(0.16f, 0.06f, 10, face), Iron);
        one.SetActive(false); two.SetActive(false);
        var lid = Part(house, works, p.zone, "Lid", new(0f, 0.5f, 0.02f), new MeshBuilder().Box(new(0f, 0.3f, 0f), new(0.8f, 0.6f, 0.05f)), Wood);
        works.AddComponent<Animation>().AddClip(new AnimationClip("openToyLock")
            .Rotation(Gear, (0f, Vector3.Zero), (1f, new Vector3(0f, 0f, 180f)), (2f, new Vector3(0f, 0f, 360f)))
            .Rotation("Kugg1InPlace", (0f, Vector3.Zero), (2f, new Vector3(0f, 0f, -720f)))
            .Rotation("Kugg2InPlace", (0f, Vector3.Zero), (2f, new Vector3(0f, 0f, -720f)))
            .Rotation("Lid", (0f, Vector3.Zero), (1.5f, Vector3.Zero), (2.5f, new Vector3(-100f, 0f, 0f))));
        lid.AddComponent<BoxCollider>().center = new Vector3(0f, 0.3f, 0f);
        hand.playHouseLucka = works; hand.kugg1inPlace = one; hand.kugg2inPlace = two;
    }

    private static void Well(HouseScene house, pickUp hand)
    {
        if (UseTargetsBuilder.Frame(house, "Brunn") is not { } w) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var drum = Part(house, w.go, w.zone, Winch, new(0f, 2.6f, 0f), new MeshBuilder().Cylinder(Vector3.Zero, 0.16f, 3.2f, 12, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), Wood);
        drum.transform.localRotation = turn;
        // The rope always hangs from the drum into the shaft.
        Part(house, w.go, w.zone, "HangingRope", new(0f, (2.6f + BucketStart) / 2f, 0f), new MeshBuilder().Box(Vector3.Zero, new(0.04f, 2.6f - BucketStart, 0.04f)), PuzzleKit.Rope);

        var target = w.go.CreateChild(Axle);
        target.transform.localPosition = new Vector3(1.95f, 2.6f, 0f);
        target.tag = "brunn";
        UseTargetsBuilder.Draw(house, target, w.zone, new MeshBuilder().Cylinder(Vector3.Zero, 0.04f, 0.25f, 8, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f)), Iron);
        UseTargetsBuilder.Aim(target, Vector3.Zero, new(0.4f, 0.4f, 0.4f));
        var handle = Part(house, w.go, w.zone, Handle, new(2.05f, 2.6f, 0f), Crank(), Iron);
        handle.transform.localRotation = turn * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        handle.tag = playerVevar.HandleTag;
        UseTargetsBuilder.Aim(handle, new(0f, 0.05f, 0f), new(0.3f, 0.3f, 0.6f));
        handle.SetActive(false);

        // The rope's own z runs up out of the shaft, so winding moves it along its negative z.
        var rope = w.go.CreateChild(Rope);
        rope.transform.localPosition = new Vector3(0f, BucketStart, 0f);
        rope.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        rope.AddComponent<Rigidbody>().isKinematic = true;
        var bucket = Part(house, rope, w.zone, Bucket, new(0f, 0f, 0.3f), new MeshBuilder().Cylinder(Vector3.Zero, 0.25f, 0.55f, 14, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), Wood);
        Part(house, rope, w.zone, "RopeLine", new(0f, 0f, -RopeEndAbove / 2f), new MeshBuilder().Box(Vector3.Zero, new(0.04f, 0.04f, RopeEndAbove)), PuzzleKit.Rope);
        var end = rope.CreateChild(RopeEnd);
        end.transform.localPosition = new Vector3(0f, 0f, -RopeEndAbove);
        end.tag = stopRopeTrigger.RopeEndTag;
        end.AddComponent<BoxCollider>().size = new Vector3(0.1f, 0.1f, 0.1f);
        // The second cogwheel lies in the bucket, seen over its rim once it is up.
        var cog = rope.scene.CreateObject("kugg2", rope.transform);
        cog.tag = "kugg2";
        cog.transform.localPosition = new Vector3(0f, 0f, 0.12f);
        cog.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        UseTargetsBuilder.Draw(house, cog, w.zone, Cogwheel(0.16f, 0.05f, 10), Iron);
        var cogBox = cog.AddComponent<BoxCollider>();
        cogBox.size = new Vector3(0.45f, 0.12f, 0.45f);
        cogBox.center = new Vector3(0f, 0.06f, 0f);

        var winch = w.go.AddComponent<playerVevar>();
        winch.doorRay = house.player.eye;
        winch.rope = rope;
        winch.winch = drum;
        winch.brunnsLjud = w.go;
        var sound = w.go.AddComponent<vevarBrunnLjud>();
        sound.vevLjud = SoundLibrary.Get("vevLjud");
        PuzzlesBuilder.Emitter(w.go, loop: true);
        if (house.volumes.TryGetValue("StopRopeTrigger", out var stop))
        {
            var top = stop.AddComponent<stopRopeTrigger>();
            top.vevaHolder = w.go; top.vev = handle; top.brunnsLjud = w.go;
        }
        hand.brunnsvevsHolder = w.go; hand.brunnsvevInPlace = handle;
    }
}
