using System.Numerics;
using System.Reflection;
using Creakhouse.Game.Content.Days;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Content.Hunter;
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Game.Hunter;
using Creakhouse.Game.Items;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.Items;

/// <summary>
/// The hand in the house: the hand object that follows the eye with the held models in it, the drop
/// templates (each a falling body that calls the Hunter when it lands on the floor), the pick-up, drop
/// and place buttons, the centre ring, the item labels, the two vases, and the item models of the
/// house made solid so the look ray meets them.
/// </summary>
public static class ItemsBuilder
{
    public const string HandName = "Hand", DropPointName = "DropPoint", DropPointPlankaName = "DropPointPlanka",
        PickUpButtonName = "PickUpButton", DropButtonName = "DropButton", PlaceButtonName = "PlaceButton", RingName = "MittenRing";
    /// <summary>Where a held item sits in front of the eye.</summary>
    public static readonly Vector3 HeldOffset = new(0.35f, -0.3f, 0.6f);

    private static readonly Material VaseBlue = new(Material.Opaque, new Color(0.36f, 0.46f, 0.7f, 1f), "itemVaseBlue") { mainTexture = Textures.PropTextures.Worn };
    private static readonly Material VaseRed = new(Material.Opaque, new Color(0.68f, 0.3f, 0.24f, 1f), "itemVaseRed") { mainTexture = Textures.PropTextures.Worn };
    private static readonly Material Plain = new(Material.Opaque, new Color(0.92f, 0.9f, 0.82f, 1f), "itemNote") { mainTexture = Textures.PropTextures.Note };

    public static void Build(Scene scene, HouseScene house, HunterBuilder hunter)
    {
        var rig = house.player;
        if (rig == null) return;
        var hand = rig.eye.GetComponent<pickUp>() ?? rig.eye.AddComponent<pickUp>();
        hand.Vorla = hunter.root;
        hand.SeeRay = rig.eye;
        hand.soundHolder = house.soundEffects;
        hand.gameController = house.gameController;
        var click = SoundLibrary.Get("knappLjud");
        hand.plockaUppObject = click; hand.plockaUppNyckel = click; hand.pickUpTeddy = click;
        hand.plockaUppCrossbow = SoundLibrary.Get("crossbowLoad") ?? click;
        hand.klippKabel = SoundLibrary.Get("klippKabel"); hand.taBortPlanka = SoundLibrary.Get("taBortPlanka");
        hand.doorLocked = SoundLibrary.Get("doorLocked"); hand.safeDoordoorLocked = SoundLibrary.Get("safeDoordoorLocked");
        hand.safeDoorOpen = SoundLibrary.Get("safeDoorOpen"); hand.vapenDoorOpen = SoundLibrary.Get("vapenDoorOpen");
        hand.hitCam = SoundLibrary.Get("hitCam"); hand.placeBattery = SoundLibrary.Get("placeBattery");
        hand.placebrunnsvev = SoundLibrary.Get("placebrunnsvev"); hand.placeMelon = SoundLibrary.Get("placeMelon");
        hand.drarIspak = SoundLibrary.Get("drarIspak");

        Vases(scene);
        var models = WorldModels(scene);

        // Under the player, so it wakes with him and keeps its place at the eye whatever moved him before.
        var handObject = scene.CreateObject(HandName, rig.player.transform);
        handObject.transform.position = rig.eye.transform.position;
        handObject.transform.rotation = rig.eye.transform.rotation;
        handObject.AddComponent<handObjectMoves>().goFollow = rig.eye;
        var points = scene.CreateObject(DropPointName, rig.eye.transform);
        points.transform.localPosition = new Vector3(0f, -0.4f, 1.1f);
        hand.dropPoint = points;
        var plankPoint = scene.CreateObject(DropPointPlankaName, rig.player.transform);
        plankPoint.transform.localPosition = new Vector3(0f, 1.2f, 1.6f);
        hand.dropPointPlanka = plankPoint;

        var marker = HouseNoise.MarkerTemplate().transform;
        var thud = SoundLibrary.Get("ObjectLjud");
        foreach (var kind in ItemCatalogue.Items)
        {
            models.TryGetValue(kind.tag, out var model);
            var held = HeldModel(scene, handObject, kind, model);
            var template = DropTemplate(kind, model, marker, thud);
            SetSlot(hand, kind.name, held, template.transform);
        }

        Buttons(scene, hand, rig.eye);
        Labels(scene, hand);
    }

    // The first model of each item in the house, the placement groups' switched-off ones too.
    private static Dictionary<string, GameObject> WorldModels(Scene scene)
    {
        var found = new Dictionary<string, GameObject>();
        foreach (var go in scene.AllObjects)
        {
            // The attic plank is nailed up at first; knocked loose it is the plank item, and looks like it.
            string item = go.tag == UseTargetsBuilder.AtticPlankTag ? "plankawalk" : go.tag;
            if (ItemCatalogue.IndexOf(item) >= 0 && go.GetComponent<MeshRenderer>() != null && !found.ContainsKey(item)) found[item] = go;
        }
        // A model drawn only by its parts (the shotgun's pieces) stands for its item when nothing else does.
        foreach (var go in scene.AllObjects)
            if (ItemCatalogue.IndexOf(go.tag) >= 0 && !found.ContainsKey(go.tag) && go.GetComponentsInChildren<MeshRenderer>(true).Length > 0) found[go.tag] = go;
        foreach (var go in scene.AllObjects)
            if (found.ContainsKey(go.tag) && go.GetComponent<MeshRenderer>() != null) MakeSolid(go);
        return found;
    }

    // The models' aiming boxes are volumes the ray would pass through: solid, held still, out of the walk mesh.
    private static void MakeSolid(GameObject go)
    {
        foreach (var box in go.GetComponents<BoxCollider>()) box.isTrigger = false;
        if (go.GetComponent<BoxCollider>() == null) return;
        if (go.GetComponentInParent<Rigidbody>() == null) go.AddComponent<Rigidbody>().isKinematic = true;
    }

    private static void Vases(Scene scene)
    {
        Vase(scene, "vas", VaseBlue, On(scene, "LitetBordVR", new Vector3(-0.45f, 0f, 0.25f)) ?? new Vector3(-9.45f, HouseLevels.Ground + 0.82f, -4.55f));
        Vase(scene, "vas2", VaseRed, On(scene, "LandingChest", Vector3.Zero) ?? new Vector3(-3.4f, HouseLevels.Upper + 1.22f, -8.95f));
    }

    // A spot on top of a piece of furniture, the given way off its middle; none when it is not in the house.
    private static Vector3? On(Scene scene, string furniture, Vector3 off)
    {
        var go = scene.FindAllByName(furniture).FirstOrDefault();
        if (go == null) return null;
        var renderers = go.GetComponentsInChildren<MeshRenderer>(true);
        if (renderers.Length == 0) return null;
        var b = renderers[0].bounds;
        foreach (var r in renderers) b.Encapsulate(r.bounds);
        return new Vector3(b.center.X + off.X, b.max.Y + 0.02f, b.center.Z + off.Z);
    }

    private static GameObject Vase(Scene scene, string tag, Material material, Vector3 at)
    {
        var go = scene.CreateObject(tag);
        go.tag = tag;
        go.transform.position = at;
        VaseShape(go, material);
        return go;
    }

    private static void VaseShape(GameObject go, Material material)
    {
        var mesh = Props.PropShapes.Vase().Build(go.name);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh; r.sharedMaterial = material;
        var box = go.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.17f, 0f);
        box.size = new Vector3(0.2f, 0.34f, 0.2f);
    }

    // The held model: the item's own look, small in front of the eye, shown only while held.
    private static GameObject HeldModel(Scene scene, GameObject handObject, ItemKind kind, GameObject model)
    {
        var held = scene.CreateObject(kind.name, handObject.transform);
        held.transform.localPosition = HeldOffset;
        held.transform.localRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f);
        held.transform.localScale = new Vector3(0.6f);
        CopyLook(model, held, kind);
        held.SetActive(false);
        return held;
    }

    // The drop template: the item's look on a falling body whose landing on the floor calls her.
    private static GameObject DropTemplate(ItemKind kind, GameObject model, Transform marker, AudioClip thud)
    {
        var t = GameObject.CreateTemplate(model != null ? model.name : kind.tag);
        t.tag = kind.tag;
        CopyLook(model, t, kind);
        var (centre, size) = ItemDropBoxes.For(kind.tag);
        var box = t.AddComponent<BoxCollider>();
        box.center = centre;
        box.size = size;
        HouseNoise.Falling<HandObjectFalls>(t, false, 1f, null, marker, thud);
        return t;
    }

    private static void CopyLook(GameObject from, GameObject to, ItemKind kind)
    {
        if (from == null)
        {
            if (kind.tag is "vas" or "vas2") { VaseLookOnly(to, kind.tag == "vas" ? VaseBlue : VaseRed); return; }
            // The note has no model in the house: a folded sheet of written paper.
            var r = to.AddComponent<MeshRenderer>();
            r.mesh = Props.PropShapes.FoldedSheet(0f).Build(kind.name);
            r.sharedMaterial = Plain;
            return;
        }
        if (from.GetComponent<MeshRenderer>() == null) { PartsAsOne(from, to); return; }
        foreach (var src in from.GetComponentsInChildren<MeshRenderer>(true))
        {
            var target = src.gameObject == from ? to : to.CreateChild(src.gameObject.name);
            if (target != to) { target.transform.localPosition = src.transform.localPosition; target.transform.localRotation = src.transform.localRotation; }
            var r = target.AddComponent<MeshRenderer>();
            r.mesh = src.mesh; r.sharedMaterial = src.sharedMaterial;
        }
    }

    // The parts' meshes merged into one on the copy itself, in the first part's material: the copy keeps one object.
    private static void PartsAsOne(GameObject from, GameObject to)
    {
        var parts = from.GetComponentsInChildren<MeshRenderer>(true);
        var mb = new MeshBuilder();
        Matrix4x4.Invert(from.transform.localToWorldMatrix, out var toFrom);
        foreach (var part in parts) mb.Append(part.mesh, part.transform.localToWorldMatrix * toFrom);
        var r = to.AddComponent<MeshRenderer>();
        r.mesh = mb.Build(to.name);
        r.sharedMaterial = parts[0].sharedMaterial;
    }

    private static void VaseLookOnly(GameObject to, Material material)
    {
        var r = to.AddComponent<MeshRenderer>();
        r.mesh = Props.PropShapes.Vase().Build(to.name);
        r.sharedMaterial = material;
    }

    private static void SetSlot(pickUp hand, string name, GameObject held, Transform template)
    {
        var (heldField, templateField) = SlotFields(name);
        heldField.SetValue(hand, held);
        templateField.SetValue(hand, template);
    }

    /// <summary>
    /// The hand's fields of an item: its held model (the item's name) and its drop template ("new" and
    /// the name, its first letter either case). A name the hand lacks stops the build, so an item can
    /// never be left without its model or template in the house.
    /// </summary>
    internal static (FieldInfo held, FieldInfo template) SlotFields(string name)
    {
        var t = typeof(pickUp);
        var held = t.GetField(name);
        if (held == null || held.FieldType != typeof(GameObject))
            throw new InvalidOperationException($"the hand has no held model \"{name}\" for the item of that name");
        var template = t.GetField("new" + char.ToUpperInvariant(name[0]) + name[1..]) ?? t.GetField("new" + name);
        if (template == null || template.FieldType != typeof(Transform))
            throw new InvalidOperationException($"the hand has no drop template \"new{name}\" for the item \"{name}\"");
        return (held, template);
    }

    private static void Buttons(Scene scene, pickUp hand, GameObject holder)
    {
        var pick = Faced(DaysUi.Button(scene, PickUpButtonName, new Vector2(1f, 0f), new Vector2(-200f, 330f), 110f, action: "use"), ItemIcons.Take());
        pick.AddComponent<SeeObjects>().handHolder = holder;
        pick.SetActive(false);
        hand.pickUpButton = pick;
        // The place button comes first, so the drop key lays the plank while the hole is highlighted.
        var place = Faced(DaysUi.Button(scene, PlaceButtonName, new Vector2(1f, 0f), new Vector2(-330f, 330f), 110f, action: "drop"), ItemIcons.Place());
        place.AddComponent<placePlankaHole>().handHolder = holder;
        place.SetActive(false);
        hand.placeObjectButton = place;
        // Under the day's drop holder, so hiding and the capture take it off the screen with the other controls.
        var dropHolder = scene.FindAllByName("DropButtonHolder").FirstOrDefault()?.transform;
        var drop = Faced(DaysUi.Button(scene, DropButtonName, new Vector2(1f, 0f), new Vector2(-330f, 200f), 110f, dropHolder, "drop"), ItemIcons.Drop());
        drop.AddComponent<dropObjects>().handHolder = holder;
        drop.SetActive(false);
        hand.dropObjectButton = drop;

        var ring = scene.CreateObject(RingName);
        var img = ring.AddComponent<UIImage>();
        img.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(26f, 26f));
        img.cornerRadius = 13f;
        img.color = new Color(1f, 1f, 1f, 0.35f);
        img.raycastTarget = false;
        ring.SetActive(false);
        hand.mittenRing = ring;
    }

    // The face carries its own faint square, as the open button's does.
    private static GameObject Faced(UIImage button, Texture2D face)
    {
        button.texture = face;
        button.color = Color.white;
        button.cornerRadius = 0f;
        return button.gameObject;
    }

    private static readonly Dictionary<string, string> Wording = new()
    {
        ["hangLockKeyText"] = "Padlock key", ["padlockCodeText"] = "A code on a note", ["hammerText"] = "Hammer", ["safeKeyText"] = "Safe key",
        ["AvbitarTongText"] = "Wire cutter", ["HusnyckelText"] = "House key", ["CrossbowText"] = "Crossbow", ["TranquilizerDartText"] = "Tranquilizer dart",
        ["weaponKeyText"] = "Cabinet key", ["screwdriverText"] = "Screwdriver", ["plankText"] = "Plank", ["batteryText"] = "Battery",
        ["tavelbitText"] = "A piece of a painting", ["playhouseKeyText"] = "Playhouse key", ["melonText"] = "Melon", ["teddyText"] = "Teddy bear",
        ["cogwheelText"] = "Cogwheel", ["winchhandleText"] = "Winch handle", ["PartOfShotgunText"] = "Part of a shotgun", ["ShotgunText"] = "Shotgun",
        ["AmmoText"] = "Shotgun shell", ["carKeyText"] = "Car key",
    };

    private static void Labels(Scene scene, pickUp hand)
    {
        foreach (var label in ItemCatalogue.Labels)
        {
            var text = DaysUi.Notice(scene, label, Wording[label], 420f);
            text.fontSize = 28f;
            text.gameObject.SetActive(false);
            typeof(pickUp).GetField(label)!.SetValue(hand, text.gameObject);
        }
        foreach (var (name, words) in Messages)
        {
            // Below the drop button, which is shown while the hand holds what the message is about.
            var text = DaysUi.Notice(scene, name, words, MessageHeight);
            text.gameObject.SetActive(false);
            typeof(pickUp).GetField(name)!.SetValue(hand, text.gameObject);
        }
    }

    /// <summary>The bottom of the hand's messages, reference pixels up from the screen's foot.</summary>
    internal const float MessageHeight = 130f;

    private static readonly (string name, string words)[] Messages =
    {
        ("somethingInsideMelonText", "Something rattles inside the melon"),
        ("ShotgunLoadedText", "The shotgun is already loaded"), ("NeedShotgunText", "You need a shotgun for this"),
        ("NeedhangLockKeyText", "It needs the padlock key"), ("NeedpadlockCodeText", "It needs a code"),
        ("NeedhammerText", "You need a hammer"), ("NeedsafeKeyText", "It needs the safe key"),
        ("NeedAvbitarTongText", "You need something to cut it with"), ("NeedHusnyckelText", "It needs the house key"),
        ("NeedCrossbowText", "You need a crossbow for this"), ("NeedweaponKeyText", "It needs the cabinet key"),
        ("NeedscrewdriverText", "You need a screwdriver"), ("NeedbatteryText", "Something is missing here: a battery"),
        ("NeedplayhouseKeyText", "It needs the playhouse key"), ("cutThingsHereText", "Things can be cut here"),
        ("NeedWinchhandleText", "The winch has no handle"), ("NeedFindSwitchText", "Find the switch first"),
        ("missinTavelbitarText", "Pieces of the painting are missing"), ("NeedcarKeyText", "It needs the car key"),
        ("CantopenDoorYetText", "The door cannot be opened yet"), ("SomethingMissingHereText", "Something is missing here"),
    };
}
