using System.Numerics;
using Creakhouse.Game.Content.Hunter;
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
/// The house's puzzles: the torn painting with its four gaps and the volume in front of it, the
/// guillotine with its blade, lever, block, melon and the key inside it, the pressure plate of the
/// sliding door and the sliding-tile board. Each sits in the frame of its furniture. The items lie at
/// their homes before the hand copies their looks; the hand's own parts are wired afterwards.
/// </summary>
public static class PuzzlesBuilder
{
    public const string Blade = "Blade", Lever = "GiljotinSpak", CutArea = "GiljoCutArea", MelonOnBlock = "MelonInPlace", CutMelon = "DeladMelon",
        Board = "Board";
    /// <summary>The blade's height over the block's foot at rest and when it has fallen.</summary>
    public const float BladeUp = 2.9f, BladeDown = 1.3f;
    private static readonly Material Gap = new(Material.Opaque, new Color(0.06f, 0.05f, 0.05f, 1f), "paintingGap");
    private static readonly Material Canvas = new(Material.Opaque, new Color(0.55f, 0.18f, 0.16f, 1f), "paintingPiece");

    public static void Build(Scene scene, HouseScene house, HunterBuilder hunter)
    {
        var eye = house.player?.eye;
        if (eye == null) return;
        var hand = eye.GetComponent<pickUp>() ?? eye.AddComponent<pickUp>();
        Painting(house);
        Guillotine(scene, house, hunter, hand);
        Plate(house);
        Tiles(house);
        YardBuilder.Build(scene, house, hand);
    }

    /// <summary>After the hand and the door hand exist: the parts of them the puzzles use.</summary>
    public static void Wire(HouseScene house)
    {
        var hand = house.player?.eye.GetComponent<pickUp>();
        if (hand == null) return;
        if (house.volumes.TryGetValue("TavelbitTrigger", out var v) && v.GetComponent<tavelbitTrigger>() is { } t)
        {
            t.tb1Hand = hand.tb1; t.tb2Hand = hand.tb2; t.tb3Hand = hand.tb3; t.tb4Hand = hand.tb4;
            t.dropObjectButton = hand.dropObjectButton;
            t.mittenRing = hand.mittenRing;
        }
        if (house.player.player.GetComponent<openDoors>() is { } doors && house.objects.TryGetValue("Giljotin", out var g))
        {
            doors.giljotin = g;
            doors.giljotinLjud = SoundLibrary.Get("giljotinLjud");
        }
        YardBuilder.Wire(house, hand);
    }

    // A piece put back: its quarter of the torn picture (the viewer's left is the frame's +x), on a thin slab a little askew.
    private static MeshBuilder Quarter(int i)
    {
        var piece = new MeshBuilder().Quad(new(0f, 0f, 0.006f), new Vector2(0.98f, 0.73f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI)).Build();
        float u0 = i % 2 == 0 ? 0.5f : 0f, v0 = i < 2 ? 0.5f : 0f;
        for (int k = 0; k < piece.uv.Length; k++)
        {
            var uv = piece.uv[k];
            piece.uv[k] = new Vector2(Textures.Paintings.BandU + (u0 + uv.X * 0.5f) * (1f - 2f * Textures.Paintings.BandU),
                Textures.Paintings.BandV + (v0 + uv.Y * 0.5f) * (1f - 2f * Textures.Paintings.BandV));
        }
        var slab = new MeshBuilder().BevelBox(Vector3.Zero, new(0.98f, 0.73f, 0.01f), 0.003f).Build();
        for (int k = 0; k < slab.uv.Length; k++) slab.uv[k] = new Vector2(0.5f, Textures.Paintings.LipV);
        var turn = Matrix4x4.CreateRotationZ(2f * (i - 1.5f) * MathF.PI / 180f);
        return new MeshBuilder().Append(slab, turn).Append(piece, turn);
    }

    // Four quarters of the canvas are torn out; each piece brought back fills its gap.
    private static void Painting(HouseScene house)
    {
        if (UseTargetsBuilder.Frame(house, "Tavla") is not { } frame || !house.volumes.TryGetValue("TavelbitTrigger", out var volume)) return;
        frame.go.tag = Game.Items.pickUp.PaintingTag;
        UseTargetsBuilder.Aim(frame.go, new(0f, 2.3f, 0.05f), new(2.1f, 1.6f, 0.12f));
        var trigger = volume.AddComponent<tavelbitTrigger>();
        trigger.checkTavelbitar = house.player.eye;
        trigger.checkTavla = house.gameController;
        trigger.soundHolder = house.soundEffects;
        var inFrame = new GameObject[4];
        for (int i = 0; i < 4; i++)
        {
            var at = new Vector3(i % 2 == 0 ? -0.5f : 0.5f, i < 2 ? 2.675f : 1.925f, 0f);
            Part(house, frame.go, frame.zone, $"tb{i + 1}Gap", at + new Vector3(0f, 0f, 0.045f), new MeshBuilder().Box(Vector3.Zero, new(0.9f, 0.65f, 0.01f)), Gap);
            inFrame[i] = Part(house, frame.go, frame.zone, $"tb{i + 1}Ram", at + new Vector3(0f, 0f, 0.055f), Quarter(i), Props.PaintedPictures.Material("Tavla"));
            inFrame[i].SetActive(false);
        }
        trigger.tb1Ram = inFrame[0]; trigger.tb2Ram = inFrame[1]; trigger.tb3Ram = inFrame[2]; trigger.tb4Ram = inFrame[3];
    }

    // The blade hangs between the posts and drops onto the block; the lever is at the frame's side.
    private static void Guillotine(Scene scene, HouseScene house, HunterBuilder hunter, pickUp hand)
    {
        if (UseTargetsBuilder.Frame(house, "Giljotin") is not { } g || !house.volumes.TryGetValue("GiljotinTrigger", out var volume)) return;
        var blade = Part(house, g.go, g.zone, Blade, new(0f, BladeUp, 0f),
            new MeshBuilder().Box(Vector3.Zero, new(1.6f, 0.5f, 0.05f), new Vector3(0f, 0f, 12f)).Box(new(0f, 0.35f, 0f), new(1.6f, 0.2f, 0.1f)), Steel);
        blade.tag = giljotinTrigger.BladeTag;
        UseTargetsBuilder.Aim(blade, Vector3.Zero, new(1.4f, 0.4f, 0.1f));
        var clips = g.go.GetComponent<Animation>() ?? g.go.AddComponent<Animation>();
        clips.AddClip(new AnimationClip(Game.Days.Names.giljotinOn)
            .Position(Blade, (0f, new Vector3(0f, BladeUp, 0f)), (0.25f, new Vector3(0f, BladeDown, 0f)), (0.7f, new Vector3(0f, BladeDown, 0f)), (1.5f, new Vector3(0f, BladeUp, 0f))));

        var lever = Part(house, g.go, g.zone, Lever, new(1.15f, 1.2f, 0.1f),
            Props.PropShapes.LeverRod(0.5f, 0.022f).Append(Props.PropShapes.LeverKnob(new(0f, 0.52f, 0f), 0.055f), Matrix4x4.Identity), Iron);
        lever.tag = giljotinTrigger.LeverTag;
        UseTargetsBuilder.Aim(lever, new(0f, 0.3f, 0f), new(0.3f, 0.7f, 0.3f));

        var cut = g.go.CreateChild(CutArea);
        cut.transform.localPosition = new Vector3(0f, 1.0f, 0f);
        cut.tag = "giljocutarea";
        UseTargetsBuilder.Aim(cut, new(0f, 0.1f, 0f), new(1.2f, 0.2f, 0.8f));
        var whole = Part(house, g.go, g.zone, MelonOnBlock, new(0f, 1.0f, 0f), Melon(), MelonRind);
        whole.SetActive(false);
        var halves = Part(house, g.go, g.zone, CutMelon, new(0f, 1.0f, 0f),
            Props.PropShapes.MelonHalf(new(-0.09f, 0.12f, 0f), 0.15f, 1f).Append(Props.PropShapes.MelonHalf(new(0.09f, 0.12f, 0f), 0.15f, -1f), Matrix4x4.Identity), MelonRind);
        Part(house, halves, g.zone, "Flesh", Vector3.Zero,
            new MeshBuilder().Cylinder(new(-0.085f, 0.12f, 0f), 0.135f, 0.004f, 16, Props.PropShapes.AlongX).Cylinder(new(0.085f, 0.12f, 0f), 0.135f, 0.004f, 16, Props.PropShapes.AlongX), MelonFlesh);
        halves.SetActive(false);
        var key = Item(scene, "playhousekey", house.points["PlayhouseKeyHome"].transform.position, PlacementItems.Key(0.16f), PlacementItems.Brass, new(0.3f, 0.15f, 0.3f));
        key.SetActive(false);
        Item(scene, "melon", house.points["MelonHome"].transform.position, Melon(), MelonRind, new(0.4f, 0.36f, 0.4f));

        var trigger = volume.AddComponent<giljotinTrigger>();
        trigger.melon = whole; trigger.deladMelon = halves; trigger.keyShow = key; trigger.spak = lever;
        trigger.Vorla = hunter.root;
        trigger.spawnObject = HouseNoise.MarkerTemplate().transform;
        trigger.ObjectLjud = SoundLibrary.Get("giljoCut");
        Emitter(volume);
        hand.giljoCutArea = cut; hand.melonInPlace = whole; hand.giljotin = volume;
    }

    // Standing on the plate (its volume reaches through the doorway) holds the sliding door open.
    private static void Plate(HouseScene house)
    {
        if (!house.volumes.TryGetValue("TryckplattaTrigger", out var volume) || !house.objects.TryGetValue(HouseDoors.SlideDoor, out var door)) return;
        var plate = volume.AddComponent<tryckplatta>();
        plate.slideDoor = door;
        plate.soundHolder = door;
        plate.tryckplattaLjud = SoundLibrary.Get("tryckplattaLjud");
        if (house.objects.TryGetValue("Tryckplatta", out var p)) { p.AddComponent<haveObjects>(); plate.standOnPlatta = p; }
    }

    // Eight tiles on a three-by-three board with one free place; a frame round it keeps them on it.
    private static void Tiles(HouseScene house)
    {
        if (UseTargetsBuilder.Frame(house, "SlideTiles") is not { } f) return;
        var board = f.go.CreateChild(Board);
        board.transform.localPosition = new Vector3(0f, 0.6f, 0.06f);
        // Turned so the board's own z runs down the wall (a tile going up lowers it) and its y out of it.
        board.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        board.transform.localScale = new Vector3(0.75f);
        board.AddComponent<movePlatta>();
        var scrape = SoundLibrary.Get("flyttaPlatta");
        foreach (var (x, z, w, d) in new[] { (0f, -1.0f, 2.5f, 0.2f), (0f, 1.0f, 2.5f, 0.2f), (-1.0f, 0f, 0.2f, 2.5f), (1.0f, 0f, 0.2f, 2.5f) })
        {
            var bar = Part(house, board, f.zone, "Edge", new(x, 0.05f, z), new MeshBuilder().Box(Vector3.Zero, new(w, 0.1f, d)), Wood);
            bar.tag = movePlatta.TileTag;
            bar.AddComponent<BoxCollider>().size = new Vector3(w, 0.1f, d);
        }
        for (int i = 0; i < 8; i++)
        {
            float x = (i % 3 - 1) * plattaflyttas.Step, z = (i / 3 - 1) * plattaflyttas.Step;
            var shade = new Material(Material.Opaque, new Color(0.5f + 0.05f * i, 0.4f + 0.03f * i, 0.25f, 1f), "tile" + (i + 1));
            var tile = Part(house, board, f.zone, "Tile" + (i + 1), new(x, 0.05f, z), TileFace(i + 1), shade);
            tile.tag = movePlatta.TileTag;
            UseTargetsBuilder.Aim(tile, Vector3.Zero, new(0.46f, 0.1f, 0.46f));
            var t = tile.AddComponent<plattaflyttas>();
            t.Upp = t.H = t.Ner = t.V = true;
            t.flyttaPlatta = scrape;
            Side<TriggerU>(tile, new(0f, 0f, -plattaflyttas.Step)).plattaU = t;
            Side<TriggerH>(tile, new(-plattaflyttas.Step, 0f, 0f)).plattaH = t;
            Side<TriggerN>(tile, new(0f, 0f, plattaflyttas.Step)).plattaN = t;
            Side<TriggerV>(tile, new(plattaflyttas.Step, 0f, 0f)).plattaV = t;
        }
    }

    // A tile with as many dots as its number, so a player can tell them apart.
    private static MeshBuilder TileFace(int n)
    {
        var m = new MeshBuilder().Box(Vector3.Zero, new(0.46f, 0.08f, 0.46f));
        for (int k = 0; k < n; k++) m.Box(new((k % 3 - 1) * 0.12f, 0.045f, (k / 3 - 1) * 0.12f), new(0.06f, 0.02f, 0.06f));
        return m;
    }

    private static T Side<T>(GameObject tile, Vector3 at) where T : Behaviour, new()
    {
        var side = tile.CreateChild(typeof(T).Name);
        side.transform.localPosition = at;
        var box = side.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(0.15f, 0.2f, 0.15f);
        return side.AddComponent<T>();
    }

    internal static AudioSource Emitter(GameObject go, bool loop = false)
    {
        var s = go.AddComponent<AudioSource>();
        s.playOnAwake = false; s.loop = loop; s.spatialBlend = 1f; s.minDistance = 2f; s.maxDistance = 30f;
        return s;
    }
}
