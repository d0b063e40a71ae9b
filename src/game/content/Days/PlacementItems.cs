using System.Numerics;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Content.Props;
using Creakhouse.Game.Content.Textures;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Days;

/// <summary>
/// What the placement groups, the painting-piece sets and the teddy show: the tools of each group at
/// its spots (docs/house.md), four torn pieces of canvas per set, and the teddy on its shelf with the
/// template its morning reset copies. Every model carries its item's tag; picking it up is the hand's.
/// </summary>
internal static class PlacementItems
{
    private static readonly Material Iron = new(Material.Opaque, new Color(0.42f, 0.42f, 0.45f, 1f), "itemIron") { mainTexture = PropTextures.Brushed };
    private static readonly Material Handle = new(Material.Opaque, new Color(0.5f, 0.32f, 0.18f, 1f), "itemHandle") { mainTexture = PropTextures.Grain };
    private static readonly Material RedGrip = new(Material.Opaque, new Color(0.62f, 0.1f, 0.07f, 1f), "itemRedGrip") { mainTexture = PropTextures.Ribbed };
    internal static readonly Material Brass = new(Material.Opaque, new Color(0.8f, 0.64f, 0.3f, 1f), "itemBrass") { mainTexture = PropTextures.Worn };
    private static readonly Material Paper = new(Material.Opaque, new Color(0.92f, 0.9f, 0.82f, 1f), "itemPaper") { mainTexture = PropTextures.Note };
    private static readonly Material Ink = new(Material.Opaque, new Color(0.08f, 0.08f, 0.12f, 1f), "itemInk");
    internal static readonly Material Copper = new(Material.Opaque, new Color(0.8f, 0.5f, 0.25f, 1f), "itemCopper") { mainTexture = PropTextures.Worn };
    private static readonly Material Plush = new(Material.Opaque, new Color(0.62f, 0.42f, 0.26f, 1f), "itemPlush") { mainTexture = PropTextures.Plush };
    // Each torn piece shows its own quarter of the torn painting's picture.
    private static readonly Material[] Canvas = Enumerable.Range(0, 4).Select(i => new Material(Material.Opaque, new Color(0.9f, 0.85f, 0.78f, 1f), "itemCanvas" + (i + 1))
    {
        mainTexture = Paintings.Get(PaintedPictures.Torn), mainTextureScale = new Vector2(0.7f), mainTextureOffset = new Vector2(0.25f + 0.5f * (i % 2), 0.25f + 0.5f * (i / 2)),
    }).ToArray();

    public static void Build(Scene scene, HouseScene house, DaysScene d)
    {
        foreach (var (group, spots) in HouseLayout.Groups)
            for (int i = 0; i < spots.Length; i++)
            {
                string name = i == 0 ? group : $"{group}_{HouseLayout.MemberSuffix(group, i)}";
                var spot = house.points[name];
                var items = spots[i].item.Split('+');
                for (int k = 0; k < items.Length; k++)
                    Model(scene, items[k], spot.transform, new Vector3((k - (items.Length - 1) / 2f) * 0.45f, 0f, 0f));
                spot.SetActive(false);
                d.groups[name] = spot;
            }

        for (int s = 0; s < 3; s++)
        {
            var set = d.pieceSets[s] = scene.CreateObject($"tavelBitPlace{s + 1}");
            for (int i = 0; i < 4; i++)
            {
                var spot = house.points[$"tavelBitPlace{s + 1}_tb{i + 1}"];
                spot.transform.SetParent(set.transform);
                Model(scene, $"tb{i + 1}", spot.transform, Vector3.Zero);
            }
            set.SetActive(false);
        }

        // The weapon-cabinet key, the crowbar and the can each lie at one of their places, drawn at the start.
        var gc = house.gameController;
        GameObject[] Places(string prefix, int n, string item) => Enumerable.Range(1, n).Select(i =>
        {
            var place = house.points[prefix + i];
            Model(scene, item, place.transform, Vector3.Zero);
            place.SetActive(false);
            return place;
        }).ToArray();
        var keys = Places("keyPlace", 3, "weaponkey");
        var key = gc.AddComponent<Game.Days.RandomKeyPlace>();
        key.keyPlace1 = keys[0]; key.keyPlace2 = keys[1]; key.keyPlace3 = keys[2];
        var bars = Places("kofotPlace", 3, "Kofot");
        var bar = gc.AddComponent<Game.Days.RandomKofotPlace>();
        bar.kofotPlace1 = bars[0]; bar.kofotPlace2 = bars[1]; bar.kofotPlace3 = bars[2];
        var cans = Places("dunkPlace", 4, "Dunk");
        var can = gc.AddComponent<Game.Days.RandomDunkPlace>();
        can.dunkPlace1 = cans[0]; can.dunkPlace2 = cans[1]; can.dunkPlace3 = cans[2]; can.dunkPlace4 = cans[3];
        // The code note and the battery each wait at five places; the front door's lock checker shows one.
        d.codeNotePlaces = Places("padlockCodePL", 5, "dpadlockCode");
        d.batteryPlaces = Places("battery", 5, "battery");
        // The safe key lies in the kitchen.
        Model(scene, "safekey", house.points["SafeKeyHome"].transform, Vector3.Zero);
        // The car key lies in bedroom 3's wardrobe.
        Model(scene, "carkey", house.points["CarKeyHome"].transform, Vector3.Zero);

        d.teddyTemplate = Teddy(GameObject.CreateTemplate("Teddy"));
        var home = house.points["TeddyPos"].transform;
        d.teddy = Teddy(scene.CreateObject("Teddy"));
        d.teddy.transform.position = home.position;
        d.teddy.transform.rotation = home.rotation;
    }

    private static void Model(Scene scene, string item, Transform at, Vector3 offset)
    {
        var go = scene.CreateObject(item, at);
        go.tag = char.IsLower(item[0]) ? item : "Untagged";
        go.transform.localPosition = offset;
        var (mesh, material, trim, trimMaterial) = Shape(item);
        Draw(go, mesh.Build(item), material);
        if (trim != null) Draw(go.CreateChild(item + "Grip"), trim.Build(item + "Grip"), trimMaterial);
        // A small box to hit with the look ray; the models are too thin to aim at otherwise.
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(0.5f, 0.3f, 0.5f);
        box.center = new Vector3(0f, 0.1f, 0f);
    }

    private static (MeshBuilder, Material, MeshBuilder, Material) Shape(string item) => item switch
    {
        "hammer" => (PropShapes.HammerHead(), Iron, PropShapes.HammerHandle(), Handle),
        "avbitare" => (PropShapes.CutterJaws(), Iron, PropShapes.CutterHandles(), RedGrip),
        "screwdriver" => (PropShapes.ScrewdriverShaft(), Iron, PropShapes.ScrewdriverHandle(), RedGrip),
        "exitkey" => (PropShapes.Key(0.2f), Iron, null, null),
        "weaponkey" => (PropShapes.Key(0.14f), Iron, null, null),
        "Kofot" => (PropShapes.Crowbar(), RedGrip, null, null),
        "Dunk" => (PropShapes.Can(), Iron, null, null),
        "hanglockkey" => (PropShapes.Key(0.12f), Brass, null, null),
        "carkey" => (PropShapes.CarKeyBlade(), Iron, PropShapes.CarKeyHead(), RedGrip),
        "safekey" => (PropShapes.Key(0.16f), Brass, PropShapes.KeyTag(), Iron),
        // A folded sheet with four big digits written across it.
        "dpadlockCode" => (PropShapes.FoldedSheet(), Paper, Digits(), Ink),
        // A big round cell standing up, its copper top showing.
        "battery" => (PropShapes.BatteryBody(), Iron, PropShapes.BatteryCap(), Copper),
        "teddy" => (PropShapes.Teddy(), Plush, null, null),
        _ => (PropShapes.CanvasPiece(item[^1], 17f * item.Length), Canvas[Math.Clamp(item[^1] - '1', 0, 3)], null, null),
    };

    private static MeshBuilder Digits()
    {
        var m = new MeshBuilder();
        for (int i = 0; i < 4; i++)
        {
            float x = -0.06f + i * 0.04f;
            m.Box(new(x, 0.0065f, 0f), new(0.008f, 0.001f, 0.06f), new Vector3(0f, 12f + (i % 2) * 15f, 0f));
            m.Box(new(x + 0.01f, 0.0065f, 0.02f), new(0.02f, 0.001f, 0.008f), new Vector3(0f, 12f, 0f));
        }
        return m;
    }

    internal static MeshBuilder Key(float length) => PropShapes.Key(length);

    private static void Draw(GameObject go, Mesh mesh, Material material)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
    }

    // A small brown bear sitting up: body, head, ears, arms.
    private static GameObject Teddy(GameObject go)
    {
        go.tag = "teddy";
        var mesh = PropShapes.Teddy();
        Draw(go, mesh.Build("Teddy"), Plush);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(0.4f, 0.55f, 0.3f);
        box.center = new Vector3(0f, 0.27f, 0f);
        return go;
    }
}
