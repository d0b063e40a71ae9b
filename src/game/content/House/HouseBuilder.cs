using System.Numerics;
using Creakhouse.Game.Audio;
using Creakhouse.Game.Content.Textures;
using Creakhouse.Game.Days;
using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// Turns the house plan into the scene: batched static meshes per room and surface, a static box collider
/// per solid piece, furniture that the game moves as objects of their own, the named points and volumes,
/// lamps and moonlight, the player (switched off until the start hands him control) and the game controller.
/// </summary>
public static partial class HouseBuilder
{
    public static HouseScene Build(Scene scene, HousePlan plan)
    {
        var materials = new HouseMaterials(new ProceduralTextures().PaintAll());
        var house = new HouseScene { plan = plan, materials = materials };
        house.root = scene.CreateObject("House");
        BuildStatic(scene, plan, materials, house);
        BuildObjects(scene, plan, materials, house);
        BuildDoors(scene, plan, materials, house);
        BuildPoints(scene, plan, house);
        BuildVolumes(scene, plan, house);
        BuildLights(scene, plan);
        BuildPlayer(scene, plan, house);
        WireVolumes(house);
        BuildController(scene, house);
        var culling = house.root.AddComponent<HouseRoomCulling>();
        culling.plan = plan;
        culling.zones = house.zones;
        return house;
    }

    /// <summary>The house and its plot as they are seen from outside: drawn only, without colliders, doors, points or people.</summary>
    public static HouseScene BuildScenery(Scene scene, HousePlan plan)
    {
        var materials = new HouseMaterials(new ProceduralTextures().PaintAll());
        var house = new HouseScene { plan = plan, materials = materials };
        house.root = scene.CreateObject("House");
        BuildStatic(scene, plan, materials, house, solid: false);
        BuildObjects(scene, plan, materials, house, solid: false);
        return house;
    }

    // Drawn pieces merged per zone and surface; each solid piece its own static collider.
    private static void BuildStatic(Scene scene, HousePlan plan, HouseMaterials materials, HouseScene house, bool solid = true)
    {
        var zones = new Dictionary<string, GameObject>();
        GameObject Zone(string zone)
        {
            if (!zones.TryGetValue(zone, out var z)) zones[zone] = z = scene.CreateObject(zone.Replace(':', '_'), house.root.transform);
            return z;
        }

        foreach (var group in plan.pieces.Where(p => !p.hidden && p.owner is not { separate: true })
                                         .GroupBy(p => (p.zone, p.surface)).OrderBy(g => g.Key.zone, StringComparer.Ordinal).ThenBy(g => g.Key.surface))
        {
            var mb = new MeshBuilder { uvPerMetre = materials.UvPerMetre(group.Key.surface) };
            foreach (var p in group) p.Draw(mb, p.center, p.Rotation);
            var go = scene.CreateObject(group.Key.surface.ToString(), Zone(group.Key.zone).transform);
            var r = go.AddComponent<MeshRenderer>();
            r.mesh = mb.Build($"{group.Key.zone}/{group.Key.surface}");
            r.sharedMaterial = materials[group.Key.surface];
            r.isStatic = true;
            house.triangles += r.mesh.triangleCount;
            house.Zone(group.Key.zone).Add(r);
        }

        foreach (var p in plan.pieces.Where(p => solid && p.body != PieceBody.None && p.owner is not { separate: true }))
        {
            var go = scene.CreateObject(p.name, Zone(p.zone).transform);
            go.tag = p.tag;
            go.transform.position = p.center;
            go.transform.rotation = p.Rotation;
            go.AddComponent<BoxCollider>().size = p.size;
            house.colliders++;
        }
    }

    // Furniture that is opened, knocked over or searched: an object of its own at its place.
    private static void BuildObjects(Scene scene, HousePlan plan, HouseMaterials materials, HouseScene house, bool solid = true)
    {
        var parent = scene.CreateObject("Furniture", house.root.transform);
        foreach (var f in plan.furniture.Where(f => f.separate))
        {
            var go = scene.CreateObject(f.name, parent.transform);
            go.transform.position = f.origin;
            go.transform.rotation = Quaternion.CreateFromYawPitchRoll(f.yaw * MathF.PI / 180f, 0, 0);
            var inverse = Quaternion.Inverse(go.transform.rotation);
            foreach (var bySurface in f.parts.GroupBy(p => p.surface))
            {
                var mb = new MeshBuilder { uvPerMetre = materials.UvPerMetre(bySurface.Key) };
                foreach (var p in bySurface) p.Draw(mb, Vector3.Transform(p.center - f.origin, inverse), Quaternion.Identity);
                var holder = bySurface.Key == f.parts[0].surface ? go : go.CreateChild(bySurface.Key.ToString());
                var r = holder.AddComponent<MeshRenderer>();
                r.mesh = mb.Build(f.name);
                r.sharedMaterial = bySurface.First().material ?? materials[bySurface.Key];
                house.triangles += r.mesh.triangleCount;
                house.Zone(f.zone).Add(r);
            }
            foreach (var c in plan.pieces.Where(p => solid && p.owner == f && p.body != PieceBody.None))
            {
                var box = go.AddComponent<BoxCollider>();
                box.center = Vector3.Transform(c.center - f.origin, inverse);
                var s = c.size;
                box.size = MathF.Abs(MathF.Abs(f.yaw % 180f) - 90f) < 1f ? new Vector3(s.Z, s.Y, s.X) : s;
                house.colliders++;
            }
            house.objects[f.name] = go;
        }
    }

    private static void BuildPoints(Scene scene, HousePlan plan, HouseScene house)
    {
        var parent = scene.CreateObject("Points", house.root.transform);
        foreach (var m in plan.markers)
        {
            var go = scene.CreateObject(m.name, parent.transform);
            go.transform.position = m.position;
            go.transform.eulerAngles = new Vector3(0f, m.yaw, 0f);
            if (m.kind == HouseLayout.Camera)
            {
                var cam = go.AddComponent<Camera>();
                cam.fieldOfView = 60f; cam.nearClipPlane = 0.05f; cam.farClipPlane = HouseFog.FarClipClear; cam.depth = 1f;
                go.SetActive(false);
            }
            house.points[m.name] = go;
        }
        // The five placement groups wait switched off; the day sequencer switches one on.
        foreach (var (group, spots) in HouseLayout.Groups)
            for (int i = 0; i < spots.Length; i++)
                house.points[i == 0 ? group : $"{group}_{HouseLayout.MemberSuffix(group, i)}"].SetActive(false);
    }

    private static void BuildVolumes(Scene scene, HousePlan plan, HouseScene house)
    {
        var parent = scene.CreateObject("Volumes", house.root.transform);
        foreach (var v in plan.volumes)
        {
            var go = scene.CreateObject(v.name, parent.transform);
            go.tag = v.tag;
            go.transform.position = v.center;
            var box = go.AddComponent<BoxCollider>();
            box.size = v.size;
            box.isTrigger = true;
            house.volumes[v.name] = go;
        }
        // The passage's hole collider blocks the window only while the player climbs through.
        var hole = house.volumes["HoleCollider"];
        hole.GetComponent<BoxCollider>().isTrigger = false;
        hole.SetActive(false);
        // The creaking boards of the two difficulty sets hang under their holders (the day sequencer picks one).
        foreach (var set in new[] { "KnarrandeGolv", "KnarrandeGolvExtreme" })
        {
            var holder = scene.CreateObject(set, parent.transform);
            foreach (var v in plan.volumes.Where(v => v.purpose == set)) house.volumes[v.name].transform.SetParent(holder.transform);
            house.volumes[set] = holder;
        }
    }

    private static void BuildLights(Scene scene, HousePlan plan)
    {
        var moon = scene.CreateObject("Moonlight");
        moon.transform.eulerAngles = new Vector3(35f, 210f, 0f);
        var light = moon.AddComponent<Light>();
        // The moon carries the yard; the walls and roof keep it out, so indoors only the lamps and the
        // faint ambient are left, and the rooms are pools of lamplight with dark between them.
        light.type = LightType.Directional; light.color = new Color(0.55f, 0.66f, 0.95f, 1f); light.intensity = 1.4f;
        var ambient = NightBrightness.HouseAmbient;
        RenderSettings.Of(scene).ambientLight = ambient;
        moon.AddComponent<NightBrightness>().ambient = ambient;

        var warm = new Color(1f, 0.72f, 0.42f, 1f);
        Lamp(scene, "LampHall", new(0f, 21.6f, -4f), warm, 1.1f, 9f);
        Lamp(scene, "LampHallNorth", new(-1f, 21.6f, 6.5f), warm, 0.7f, 8f);
        Lamp(scene, "LampLiving", new(-13.2f, 21.0f, -9.2f), warm, 1.3f, 11f);
        Lamp(scene, "LampKitchen", new(8.5f, 21.2f, -3.5f), warm, 0.8f, 11f);
        // The bedside lamp is the first light he wakes to: strong enough to read the room by.
        Lamp(scene, "LampBedroom1", new(13.2f, 25.2f, -8.2f), warm, 1.3f, 10f);
        Lamp(scene, "LampBedroom2", new(13.3f, 26.0f, 8.8f), warm, 0.7f, 8f);
        Lamp(scene, "LampUpperHall", new(0f, 26.5f, 2f), warm, 0.7f, 10f);
        Lamp(scene, "LampStudy", new(-8.4f, 21.0f, 8.9f), warm, 0.8f, 8f);
        Lamp(scene, "LampAttic", new(3f, 31.3f, 0f), warm, 0.6f, 12f);
        Lamp(scene, "CandleCellar", new(-8.5f, 15.4f, 3.0f), warm, 0.8f, 9f);
        Lamp(scene, "LampCellarStair", new(-12f, 16.9f, 11f), warm, 1.0f, 9f);
        Lamp(scene, "LampGarage", new(19f, 22.1f, 0f), new Color(0.85f, 0.8f, 0.6f, 1f), 0.6f, 11f);
        Lamp(scene, "LampStoreroom", new(1.5f, 16.9f, -5.5f), warm, 0.6f, 9f);
        // The sauna has no window or lamp; its stove glows, so the small room is not pitch black.
        Lamp(scene, "SaunaStoveGlow", new(11f, 20.3f, 8.4f), new Color(1f, 0.45f, 0.2f, 1f), 0.6f, 6f);
        Lamp(scene, "LampSewing", plan.Furniture("SewingLamp").At(LampAnchor.Light), warm, 0.9f, 7f);
        Lamp(scene, "LampPrison", plan.Furniture("PrisonBulb").At(LampAnchor.Light), new Color(0.9f, 0.85f, 0.7f, 1f), 0.65f, 7f);
        // The night sky's pale light falls in through bedroom 1's window onto the floor before the bed.
        WindowGlow(scene, "SkyThroughSR1Window", plan.openings.Single(o => o.name == "SR1Window"), light.color, 0.6f);
    }

    // A soft cone from a window's upper part down into its room.
    private static void WindowGlow(Scene scene, string name, HouseOpening window, Color color, float intensity)
    {
        var go = scene.CreateObject(name);
        var inside = window.Centre(0.3f) + new Vector3(0f, window.height * 0.8f, 0f);
        var inward = window.Centre(1f) - window.Centre(0f);
        go.transform.position = inside;
        go.transform.rotation = Mathx.LookRotation(Vector3.Normalize(inward) - new Vector3(0f, 0.8f, 0f));
        var l = go.AddComponent<Light>();
        l.type = LightType.Spot; l.color = color; l.intensity = intensity; l.range = 7f; l.spotAngle = 90f;
    }

    private static void Lamp(Scene scene, string name, Vector3 at, Color color, float intensity, float range)
    {
        var go = scene.CreateObject(name);
        go.transform.position = at;
        var l = go.AddComponent<Light>();
        l.type = LightType.Point; l.color = color; l.intensity = intensity; l.range = range;
    }
}

/// <summary>What the builder made, by name, for the scene's own wiring and for tests.</summary>
public sealed class HouseScene
{
    public HousePlan plan;
    /// <summary>The house's materials by surface, for the pieces built after the house itself.</summary>
    public HouseMaterials materials;
    public GameObject root;
    public readonly Dictionary<string, GameObject> objects = new();
    public readonly Dictionary<string, GameObject> points = new();
    public readonly Dictionary<string, GameObject> volumes = new();
    public PlayerRig player;
    public GameObject gameController, soundEffects;
    public Sounds.SoundObjects sounds;
    public GameObject roomToneHouse, roomToneCellar, roomToneTunnel, nightSound, crickets;
    public int triangles, colliders;
    /// <summary>The drawn renderers of each zone, for the culling by room.</summary>
    public readonly Dictionary<string, List<MeshRenderer>> zones = new();
    public List<MeshRenderer> Zone(string zone) => zones.TryGetValue(zone, out var l) ? l : zones[zone] = new List<MeshRenderer>();
}
