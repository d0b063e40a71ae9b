using System.Numerics;
using Creakhouse.Game.Content.Hunter;
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Game.Hunter;
using Creakhouse.Platform;
using static Creakhouse.Game.Content.House.HouseLevels;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// The noises of the house: the things that fall and can be knocked over (floor vases, the floor
/// lamp, the small table, plates, candlesticks, paintings, cardboard boxes, loose planks, the prison
/// cell's tins), the creaking boards, the alarm clock, and the noise marker they leave for the Hunter.
/// Each falling thing is a real body with a volume around it that meets the floor when it lands.
/// </summary>
public static class HouseNoise
{
    public const string MarkerTemplateName = "TempNavObjects", NoiseVolumeName = "NoiseVolume", BrushVolumeName = "BrushVolume";

    /// <summary>Everything the builder made, by name.</summary>
    public sealed class Made
    {
        public GameObject markerTemplate;
        public readonly Dictionary<string, GameObject> objects = new();
        public readonly GameObject[] prisonTins = new GameObject[4];
        public GameObject clock;
    }

    public static Made Build(Scene scene, HouseScene house, HunterBuilder hunter)
    {
        var made = new Made { markerTemplate = MarkerTemplate() };
        var marker = made.markerTemplate.transform;
        var vorla = hunter.root;
        var thud = SoundLibrary.Get("ObjectLjud");
        var heavy = SoundLibrary.Get("bodyFall") ?? thud;
        var parent = scene.CreateObject("NoiseMakers", house.root.transform);

        // The house's own pieces that fall: the tidy-up knows them by name.
        void Existing<T>(string name, bool standsOnFloor, float mass, AudioClip clip) where T : Behaviour, new()
        {
            if (!house.objects.TryGetValue(name, out var go)) return;
            made.objects[name] = go;
            Falling<T>(go, standsOnFloor, mass, vorla, marker, clip);
        }
        Existing<objectFallFloor>("LampaVR", true, 6f, heavy);
        Existing<ObjectFallFloorMultiple>("LitetBordVR", true, 8f, heavy);
        Existing<ObjectFallFloorMultiple>("LitetBordSR3", true, 8f, heavy);
        foreach (var plate in new[] { "Tallrik1", "Tallrik2", "Tallrik3" }) Existing<ObjectFallFloorDestroys>(plate, false, 0.5f, SoundLibrary.Get("pickUpLoaded") ?? thud);
        foreach (var stick in new[] { "LjusstakeHall", "LjusstakeHall2", "LjusstakeCellar" }) Existing<ljusstakeFallFloar>(stick, false, 1.5f, thud);
        foreach (var painting in new[] { "TavlaVR", "TavlaKitchen", "TavlaSR1", "TavlaSR3", "RumBVTavla", "LitenTavla1", "LitenTavla2", "LitenTavla3" })
        {
            Existing<objectsFallFloorTavla>(painting, false, 2f, thud);
            if (made.objects.TryGetValue(painting, out var go)) HangOnWall(go);
        }
        // A few paintings come down when the player brushes past them.
        foreach (var painting in new[] { "TavlaVR", "TavlaSR3", "LitenTavla2" })
            if (made.objects.TryGetValue(painting, out var go)) Brush(go, thud);

        // Props of their own.
        made.objects["GolvvasHall"] = Falling<objectFallFloor>(Prop(scene, parent, "GolvvasHall", new(-3.0f, Ground, -8.6f), new(0.45f, 1.1f, 0.45f), new Color(0.36f, 0.42f, 0.5f, 1f), FloorVase()), true, 4f, vorla, marker, heavy);
        made.objects["GolvvasUpper"] = Falling<objectFallFloor>(Prop(scene, parent, "GolvvasUpper", new(-2.2f, Upper, -6.8f), new(0.45f, 1.1f, 0.45f), new Color(0.45f, 0.3f, 0.25f, 1f), FloorVase()), true, 4f, vorla, marker, heavy);
        var cardboard = new Color(0.55f, 0.42f, 0.27f, 1f);
        made.objects["Kartong1"] = Falling<KartongMakeSound>(Prop(scene, parent, "Kartong1", new(7f, HouseLevels.Attic, -4.8f), new(0.8f, 0.7f, 0.7f), cardboard), true, 3f, vorla, marker, thud);
        made.objects["Kartong2"] = Falling<KartongMakeSound>(Prop(scene, parent, "Kartong2", new(-3.5f, Basement, 0.6f), new(0.9f, 0.6f, 0.7f), cardboard), true, 3f, vorla, marker, thud);
        made.objects["Kartong3"] = Falling<KartongMakeSound>(Prop(scene, parent, "Kartong3", new(22.8f, Ground, -2.5f), new(0.7f, 0.8f, 0.7f), cardboard), true, 3f, vorla, marker, thud);
        made.objects["LosaPlankor"] = Falling<PlanksMakesSound>(Prop(scene, parent, "LosaPlankor", new(16f, Ground, 3.35f), new(0.7f, 2.2f, 0.3f), new Color(0.42f, 0.33f, 0.22f, 1f)), true, 5f, vorla, marker, heavy);
        PrisonTins(scene, house, parent, vorla, marker, made, thud);

        CreakingBoards(house, vorla, marker);
        made.clock = Clock(scene, house, vorla, marker);
        return made;
    }

    /// <summary>The noise marker: an invisible point tagged "noiseobject", copied where a noise was made.</summary>
    public static GameObject MarkerTemplate()
    {
        var t = GameObject.CreateTemplate(MarkerTemplateName);
        t.tag = EnemyAIVorla.NoiseObjectTag;
        return t;
    }

    /// <summary>
    /// Makes an object a falling body with a noise maker on a volume around it. The volume of a thing
    /// that stands on the floor starts a little above the floor, so it meets the floor only when the
    /// thing tips over; a thing on a table or a wall meets the floor when it lands.
    /// </summary>
    public static GameObject Falling<T>(GameObject go, bool standsOnFloor, float mass, GameObject vorla, Transform marker, AudioClip clip) where T : Behaviour, new()
    {
        SolidFromMesh(go);
        var body = go.GetComponent<Rigidbody>() ?? go.AddComponent<Rigidbody>();
        body.mass = mass;
        var (min, max) = LocalBounds(go);
        const float margin = 0.08f;
        min -= new Vector3(margin); max += new Vector3(margin);
        if (standsOnFloor) min.Y += margin + 0.12f;
        var volume = go.CreateChild(NoiseVolumeName);
        var box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = (min + max) * 0.5f;
        box.size = max - min;
        var source = volume.AddComponent<AudioSource>();
        source.playOnAwake = false; source.spatialBlend = 1f; source.minDistance = 2f; source.maxDistance = 40f;
        var member = volume.AddComponent<T>();
        if (member is NoiseMaker maker) { maker.Vorla = vorla; maker.spawnObject = marker; }
        if (member is FallingNoiseMaker falling) { falling.ParentObject = go; falling.ObjectLjud = clip; }
        if (member is objectsFallFloorTavla painting) { painting.ParentObject = go; painting.ObjectLjud = new List<AudioClip> { clip }; }
        return go;
    }

    // A thing drawn without a solid part (a painting) gets one the size of its picture, so it lands.
    private static void SolidFromMesh(GameObject go)
    {
        if (go.GetComponents<BoxCollider>().Any(b => !b.isTrigger)) return;
        var mesh = go.GetComponent<MeshRenderer>()?.mesh;
        if (mesh == null) return;
        var box = go.AddComponent<BoxCollider>();
        box.center = mesh.bounds.center;
        box.size = Vector3.Max(mesh.bounds.size, new Vector3(0.04f));
    }

    private static (Vector3 min, Vector3 max) LocalBounds(GameObject go)
    {
        var boxes = go.GetComponents<BoxCollider>().Where(b => !b.isTrigger).ToArray();
        if (boxes.Length == 0) return (new Vector3(-0.2f), new Vector3(0.2f));
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var b in boxes)
        {
            min = Vector3.Min(min, b.center - b.size * 0.5f);
            max = Vector3.Max(max, b.center + b.size * 0.5f);
        }
        return (min, max);
    }

    // A painting hangs still on its wall until something takes it down.
    private static void HangOnWall(GameObject go)
    {
        var body = go.GetComponent<Rigidbody>();
        if (body != null) body.isKinematic = true;
    }

    // The volume in front of a painting that the player brushes through; the painting then comes down.
    private static void Brush(GameObject go, AudioClip clip)
    {
        var (min, max) = LocalBounds(go);
        var brush = go.CreateChild(BrushVolumeName);
        var box = brush.AddComponent<BoxCollider>();
        box.isTrigger = true;
        // The painting faces along its own +Z, away from the wall.
        box.center = new Vector3((min.X + max.X) * 0.5f, (min.Y + max.Y) * 0.5f - 0.6f, max.Z + 0.7f);
        box.size = new Vector3(max.X - min.X + 0.6f, max.Y - min.Y + 1.8f, 1.3f);
        var source = brush.AddComponent<AudioSource>();
        source.playOnAwake = false; source.spatialBlend = 1f;
        brush.AddComponent<disableKinematic>().sound = clip;
    }

    private static GameObject Prop(Scene scene, GameObject parent, string name, Vector3 feet, Vector3 size, Color colour, MeshBuilder shape = null)
    {
        var go = scene.CreateObject(name, parent.transform);
        go.transform.position = feet;
        var centre = new Vector3(0f, size.Y * 0.5f, 0f);
        go.AddComponent<BoxCollider>().center = centre;
        go.GetComponent<BoxCollider>().size = size;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = (shape ?? new MeshBuilder().Box(centre, size)).Build(name);
        r.sharedMaterial = new Material(Material.Opaque, colour, name);
        return go;
    }

    // A tall floor vase 1.1 high from its feet: a foot, a round belly, a narrow neck and a flared lip, so it reads as a vase and not a post.
    private static MeshBuilder FloorVase() => new MeshBuilder()
        .Cone(new Vector3(0f, 0.05f, 0f), 0.15f, 0.15f, 0.1f, 16)
        .Cone(new Vector3(0f, 0.3f, 0f), 0.15f, 0.22f, 0.4f, 16)
        .Cone(new Vector3(0f, 0.7f, 0f), 0.22f, 0.09f, 0.4f, 16)
        .Cone(new Vector3(0f, 0.96f, 0f), 0.09f, 0.08f, 0.12f, 16)
        .Cone(new Vector3(0f, 1.06f, 0f), 0.08f, 0.13f, 0.08f, 16);

    // The cell's four tins wait on a high shelf, switched off; the prison camera lets them drop one by one.
    private static void PrisonTins(Scene scene, HouseScene house, GameObject parent, GameObject vorla, Transform marker, Made made, AudioClip clip)
    {
        for (int i = 0; i < 4; i++)
        {
            var tin = Prop(scene, parent, $"NoiceObject{i + 1}", new(-13.2f + i * 0.6f, Basement + 2.6f, -9.3f), new(0.25f, 0.3f, 0.25f), new Color(0.5f, 0.5f, 0.52f, 1f));
            tin.AddComponent<Rigidbody>().mass = 0.4f;
            var box = tin.AddComponent<BoxCollider>();
            box.isTrigger = true; box.center = new Vector3(0f, 0.15f, 0f); box.size = new Vector3(0.41f, 0.46f, 0.41f);
            var source = tin.AddComponent<AudioSource>();
            source.playOnAwake = false; source.spatialBlend = 1f;
            source.clip = clip; source.playOnAwake = true;
            var m = tin.AddComponent<noiceObjectFalls>();
            m.Vorla = vorla; m.spawnObject = marker;
            tin.SetActive(false);
            made.prisonTins[i] = tin;
        }
        if (house.volumes.TryGetValue("CameraSeeTrigger", out var cell) && cell.GetComponent<cameraSeeTrigger>() is { } cam)
        {
            cam.noiceObject1 = made.prisonTins[0]; cam.noiceObject2 = made.prisonTins[1];
            cam.noiceObject3 = made.prisonTins[2]; cam.noiceObject4 = made.prisonTins[3];
        }
    }

    // Every creaking board of both sets calls her when the player steps on it.
    private static void CreakingBoards(HouseScene house, GameObject vorla, Transform marker)
    {
        var creaks = new[] { SoundLibrary.Get("floorCreak1"), SoundLibrary.Get("floorCreak2") };
        int k = 0;
        foreach (var v in house.plan.volumes.Where(v => v.purpose is "KnarrandeGolv" or "KnarrandeGolvExtreme"))
        {
            var go = house.volumes[v.name];
            var source = go.AddComponent<AudioSource>();
            source.playOnAwake = false; source.spatialBlend = 1f; source.minDistance = 2f;
            var hear = go.AddComponent<VorlaHear>();
            hear.Vorla = vorla; hear.spawnObject = marker; hear.PlayerLjud = creaks[k++ % creaks.Length];
        }
    }

    // The clock in the hall rings at a player walking past it, and its bell shakes.
    private static GameObject Clock(Scene scene, HouseScene house, GameObject vorla, Transform marker)
    {
        if (!house.objects.TryGetValue("Klocka", out var clock)) return null;
        var bell = clock.CreateChild("KlockaBell");
        bell.transform.localPosition = new Vector3(0f, 3.75f, 0f);
        var r = bell.AddComponent<MeshRenderer>();
        r.mesh = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.36f, 0.22f, 0.22f)).Build("KlockaBell");
        r.sharedMaterial = new Material(Material.Opaque, new Color(0.72f, 0.58f, 0.25f, 1f), "KlockaBell");
        var anim = clock.AddComponent<Animation>();
        anim.AddClip(RingClip());
        var source = clock.AddComponent<AudioSource>();
        source.playOnAwake = false; source.spatialBlend = 1f; source.minDistance = 3f; source.maxDistance = 60f;
        clock.AddComponent<klockaRinger>().klockljud = RingSound();

        var volume = scene.CreateObject("KlockaTrigger", clock.transform.parent);
        volume.transform.position = clock.transform.position + new Vector3(1.4f, 1.25f, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true; box.size = new Vector3(1.6f, 2.5f, 1.8f);
        var t = volume.AddComponent<klockaTrigger>();
        t.Vorla = vorla; t.spawnObject = marker; t.ljudHolder = clock;
        return clock;
    }

    /// <summary>The clock's clip "Klocka": its bell shakes for two seconds.</summary>
    public static AnimationClip RingClip()
    {
        var clip = new AnimationClip(klockaRinger.ClipName) { wrapMode = WrapMode.Once, length = 2f };
        var keys = new List<(float, Vector3)>();
        for (int i = 0; i <= 40; i++) keys.Add((i * 0.05f, new Vector3(0f, 0f, i == 40 ? 0f : (i % 2 == 0 ? 6f : -6f))));
        return clip.Rotation("KlockaBell", keys.ToArray());
    }

    /// <summary>The alarm: a hammer beating on a bell twenty-five times a second, for two seconds.</summary>
    public static AudioClip RingSound()
    {
        const int rate = SoundFactory.Rate;
        var data = new float[rate * 2];
        for (int i = 0; i < data.Length; i++)
        {
            float t = i / (float)rate;
            float beat = t * 25f % 1f;
            float strike = MathF.Exp(-beat * 9f);
            float tone = MathF.Sin(2f * MathF.PI * 2350f * t) * 0.6f + MathF.Sin(2f * MathF.PI * 3720f * t) * 0.25f + MathF.Sin(2f * MathF.PI * 1180f * t) * 0.15f;
            float fade = MathF.Min(1f, t * 40f) * MathF.Min(1f, (2f - t) * 6f);
            data[i] = tone * strike * fade * 0.45f;
        }
        return AudioClip.Create("klockljud", data, 1, rate);
    }
}
