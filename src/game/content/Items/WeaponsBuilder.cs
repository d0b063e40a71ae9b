/*
 * Puts the crossbow, the shotgun and their ammunition into the game in two passes, with shared
 * look methods so that an item lying in the house and the weapon in the hand are drawn from the
 * same meshes. Place makes the pickups and returns a Bench of hidden workbench objects, which Arm
 * needs later. Arm finds the hand on the player's eye, makes the arrow template, then sets up the
 * crossbow, the shotgun and the bench volume in turn. The hand and the firing components hold
 * references to the same loaded, unloaded and ammunition objects, so a replaced object must be
 * handed to both. A missing house point, workbench or held model skips its step without an
 * exception.
 */
using System.Numerics;
using Creakhouse.Game.Content.Days;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Content.Hunter;
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Game.Hunter;
using Creakhouse.Game.Items;
using Creakhouse.Platform;
using static Creakhouse.Game.Content.Items.WeaponModels;

namespace Creakhouse.Game.Content.Items;

/// <summary>
/// The crossbow and the shotgun in the house. <see cref="Place"/> (before the hand is built, so the
/// hand copies their looks) lays the crossbow and two arrows in the weapon cabinet, the shotgun's parts
/// in the safe, the playhouse and the attic, a shell in the car's glove compartment, and at the workbench
/// the parts' places, the assembled gun and more shells, hidden. <see cref="Arm"/> (after) gives the
/// hand the weapons' own held models, the fire buttons, the two firing components, the flying arrow and
/// the arrow item, and the bench's volume that takes the parts.
/// </summary>
public static class WeaponsBuilder
{
    public const string ShootArrowButtonName = "ShootArrowButton", ShootGunButtonName = "ShootGunButton", ShootAction = "shoot",
        FlyingArrowName = "FlyingArrow", ArrowItemName = "Arrow", BenchVolumeName = "DeliverShotgunParts", BulletSpawnName = "BulletSpawn", ShootGunButtonHolderName = "ShootGunButtonHolder",
        ShotNoiseName = "ShotNoise", NoisePointName = "NoiceDP";
    /// <summary>How far a hit arrow sinks into her.</summary>
    public const float ArrowDepth = 0.12f;

    /// <summary>What <see cref="Place"/> made that <see cref="Arm"/> wires.</summary>
    public sealed class Bench
    {
        /// <summary>
        /// These stay null when the house plan has no workbench; Arm tests part1 alone, so the five
        /// must be filled together.
        /// </summary>
        public GameObject part1, part2, part3, shotgun, moreAmmo;
        /// <summary>
        /// World corners of the delivery volume, meaningful once part1 is set.
        /// </summary>
        public Vector3 volumeMin, volumeMax;
    }

    /// <summary>
    /// Returns a Bench in every case, an empty one when there is no workbench, so the caller can
    /// pass it on to Arm unchecked.
    /// </summary>
    public static Bench Place(Scene scene, HouseScene house)
    {
        // Makes one pickup as a child of its home point, so size and centre are measured in that
        // point's frame. The tag doubles as the object's name.
        GameObject At(string point, string tag, Action<GameObject> look, Vector3 size, Vector3 centre)
        {
            // A house without this point simply lacks the item; the callers below ignore the
            // result, so null does no harm.
            if (!house.points.TryGetValue(point, out var home)) return null;
            var go = scene.CreateObject(tag, home.transform);
            go.tag = tag;
            look(go);
            Aim(go, size, centre);
            return go;
        }
        // The look box is placed by its middle: 0.16 high around 0.07 reaches from -0.01 to 0.15,
        // just under the resting surface to above the bow.
        At("ArmborstHome", "armborst", CrossbowLook(drawn: false), new(0.7f, 0.16f, 0.8f), new(0f, 0.07f, 0.05f));
        At("ArrowHome", "arrow", BoltLook, new(0.1f, 0.08f, 0.5f), new(0f, 0.02f, 0f));
        At("ArrowHome2", "arrow", BoltLook, new(0.1f, 0.08f, 0.5f), new(0f, 0.02f, 0f));
        // The loose parts pass 0 to the mesh builders, where the assembled gun uses their
        // defaults; the same builders serve both.
        At("ShotgunPart1Home", "shotgunp1", go => BarrelsLook(go), new(0.3f, 0.2f, 0.7f), new(0f, 0.09f, 0.2f));
        At("ShotgunPart2Home", "shotgunp2", go => Part(go, "Stock", GunStock(0f), Stock), new(0.2f, 0.2f, 0.5f), new(0f, 0.08f, 0f));
        At("ShotgunPart3Home", "shotgunp3", go => Part(go, "Action", Action(0f), Steel), new(0.25f, 0.2f, 0.25f), new(0f, 0.07f, 0f));
        At("AmmoHome", "ammo", ShellLook, new(0.2f, 0.15f, 0.2f), new(0f, 0.05f, 0f));

        var bench = new Bench();
        var f = house.plan.furniture.FirstOrDefault(x => x.name == "GarageWorkbench");
        // The cabinet, safe and other pickups are already placed by now; without a workbench just
        // the bench objects are left out.
        if (f == null) return bench;
        // Unlike At, this sets a world position from the furniture's anchor and leaves the object
        // inactive, to be revealed later.
        GameObject OnBench(string name, string anchor, string tag, Action<GameObject> look)
        {
            var go = scene.CreateObject(name);
            go.transform.position = f.At(anchor);
            // YawAt gives degrees and the quaternion wants radians, so 90 becomes about 1.571.
            go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, f.YawAt(anchor) * MathF.PI / 180f);
            go.tag = tag;
            look(go);
            go.SetActive(false);
            return go;
        }
        // The three table parts are for show: they get no look box and no item tag, while the
        // finished gun below gets both.
        bench.part1 = OnBench("ShotgunPart1Table", WeaponAnchor.Part1, "Untagged", go => BarrelsLook(go));
        bench.part2 = OnBench("ShotgunPart2Table", WeaponAnchor.Part2, "Untagged", go => Part(go, "Stock", GunStock(0f), Stock));
        bench.part3 = OnBench("ShotgunPart3Table", WeaponAnchor.Part3, "Untagged", go => Part(go, "Action", Action(0f), Steel));
        bench.shotgun = OnBench("Shotgun", WeaponAnchor.Shotgun, "shotgun", ShotgunLook);
        Aim(bench.shotgun, new(0.3f, 0.2f, 1.3f), new(0f, 0.08f, 0f));
        // Has no look of its own: it is the parent that hides or shows both shells with a single
        // switch.
        bench.moreAmmo = OnBench("MoreAmmo", WeaponAnchor.Shell1, "Untagged", _ => { });
        foreach (var (i, anchor) in new[] { (1, WeaponAnchor.Shell1), (2, WeaponAnchor.Shell2) })
        {
            var shell = bench.moreAmmo.CreateChild("ammo" + i);
            // Set in world space because the parent already stands at the first shell's anchor; a
            // local position would add that offset twice.
            shell.transform.position = f.At(anchor);
            shell.tag = "ammo";
            ShellLook(shell);
            Aim(shell, new(0.12f, 0.15f, 0.12f), new(0f, 0.05f, 0f));
        }
        (bench.volumeMin, bench.volumeMax) = f.Span(WeaponAnchor.Delivery);
        return bench;
    }

    /// <summary>
    /// Needs the hand with its held models, part models and drop button already set, since they are
    /// read here once and passed on. Each weapon is skipped on its own if the hand has no model for
    /// it.
    /// </summary>
    public static void Arm(Scene scene, HouseScene house, HunterBuilder hunter, DaysScene d, Bench bench)
    {
        var rig = house.player;
        var hand = rig?.eye.GetComponent<pickUp>();
        // Covers both a house without a player and an eye without the hand component, as the
        // null-conditional chain yields null for either.
        if (hand == null) return;
        var marker = HouseNoise.MarkerTemplate().transform;

        // The arrow item, dropped or left behind by a hit: falling on the floor calls her.
        var arrowItem = GameObject.CreateTemplate(ArrowItemName);
        arrowItem.tag = "arrow";
        BoltLook(arrowItem);
        var box = arrowItem.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.015f, 0f); box.size = new Vector3(0.1f, 0.06f, 0.5f);
        HouseNoise.Falling<arrowFalls>(arrowItem, false, 0.2f, hunter.root, marker, SoundLibrary.Get("ObjectLjud"));
        // The same template is given to the flying arrow in Crossbow, so a dropped arrow and one
        // left by a hit behave alike.
        hand.newArrow = arrowItem.transform;

        Crossbow(scene, house, hand, arrowItem, d.shootButtonHolder);
        // The argument passed as marker is the noise pellet's template, not the marker made above,
        // which the pellet carries itself. Both arguments are built even if Shotgun then returns
        // early.
        Shotgun(scene, house, hunter, hand, ShotNoise(hunter, marker), scene.CreateObject(ShootGunButtonHolderName));
        if (bench.part1 != null) Workbench(scene, house, hand, bench);
    }

    private static void Crossbow(Scene scene, HouseScene house, pickUp hand, GameObject arrowItem, GameObject holder)
    {
        var rig = house.player;
        if (hand.armborst == null) return;
        // Everything that follows hangs on this pivot, so it is laid out with +Z as the shooting
        // direction.
        var held = Forward(hand.armborst);
        var unloaded = held.CreateChild("ArmborstOladdad");
        CrossbowLook(drawn: false)(unloaded);
        var loaded = held.CreateChild("Armborstladdad");
        CrossbowLook(drawn: true)(loaded);
        // The weapon starts unloaded: the undrawn bow shows, the drawn bow and its bolt wait
        // hidden.
        loaded.SetActive(false);
        var bolt = held.CreateChild("ArrowArmborst");
        bolt.transform.localPosition = new Vector3(0f, 0.07f, 0.12f);
        BoltLook(bolt);
        bolt.SetActive(false);
        var beam = AimBeam(held, "ShootArrowRay", 0.09f);
        hand.ArmborstOladdad = unloaded; hand.Armborstladdad = loaded; hand.arrowArmborst = bolt; hand.shootArrowRay = beam;

        var flying = GameObject.CreateTemplate(FlyingArrowName);
        flying.tag = "arrow";
        BoltLook(flying);
        var solid = flying.AddComponent<BoxCollider>();
        solid.center = new Vector3(0f, 0.012f, 0f); solid.size = new Vector3(0.04f, 0.04f, 0.45f);
        // The trigger is wider than the solid box and reaches further ahead. Along Z the solid
        // spans -0.225 to 0.225 and the trigger -0.225 to 0.325, so a target ahead is touched 0.1
        // before the solid box meets it.
        var touch = flying.AddComponent<BoxCollider>();
        touch.isTrigger = true; touch.center = new Vector3(0f, 0.012f, 0.05f); touch.size = new Vector3(0.12f, 0.12f, 0.55f);
        var body = flying.AddComponent<Rigidbody>();
        // Continuous collision checks the path between physics steps; without it a slim, fast
        // arrow could pass through a thin wall.
        body.mass = 0.1f; body.continuous = true;
        var hit = flying.AddComponent<arrowHit>();
        hit.depth = ArrowDepth; hit.arrow = arrowItem.transform; hit.shooter = rig.mover;

        var spawn = rig.eye.CreateChild(BulletSpawnName);
        // Set 0.7 ahead of the eye and a little to the side and below, so the arrow leaves from
        // about the weapon and not from the middle of the view.
        spawn.transform.localPosition = new Vector3(0.15f, -0.15f, 0.7f);
        var shoot = rig.eye.AddComponent<ShootArrow>();
        shoot.SeeRay = rig.eye; shoot.arrow = flying; shoot.bulletSpawn = spawn.transform; shoot.arrowCheckHolder = rig.eye;
        shoot.laddad = loaded; shoot.Oladdad = unloaded; shoot.Arrow = bolt; shoot.soundHolder = house.soundEffects;
        var button = FireButton(scene, ShootArrowButtonName, ItemIcons.ShootArrow(), holder);
        // The button finds ShootArrow through its holder, so this must be the object that carries
        // the component, here the eye.
        button.AddComponent<shootArrowButton>().shootHolder = rig.eye;
        shoot.shootButton = button;
        hand.arrowButton = button;
    }

    private static void Shotgun(Scene scene, HouseScene house, HunterBuilder hunter, pickUp hand, Transform marker, GameObject holder)
    {
        var rig = house.player;
        if (hand.oldShotgun == null) return;
        var held = Forward(hand.oldShotgun);
        // The gun's clips play on this object and the recoil on the held model above it, so a kick
        // of the barrels and a jump of the whole gun can run together.
        var gun = held.CreateChild("OldShotgunAnim");
        // ShotgunClips turns a child by the name "Barrels"; rename it here and the clips lose
        // their target. Its origin is the hinge, and the tubes and the shell are its children so
        // that they swing with it.
        var barrels = gun.CreateChild("Barrels");
        barrels.transform.localPosition = new Vector3(0f, 0.09f, -0.08f);
        Part(barrels, "Tubes", Barrels(0.38f, 0.62f, 0f), Steel);
        var shell = barrels.CreateChild("Ammo");
        shell.transform.localPosition = new Vector3(0.02f, 0f, 0.0f);
        // A quarter turn about X takes the shell's upright Y axis to +Z, along the barrels.
        shell.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        ShellLook(shell);
        shell.SetActive(false);
        Part(gun, "Stock", GunStock(), Stock);
        Part(gun, "Action", Action(), Steel);
        var clips = gun.AddComponent<Animation>();
        foreach (var c in ShotgunClips()) clips.AddClip(c);
        // Sits on the held model itself, which shootGun receives as playerShootAnim; the clip
        // keeps the model's 90 degree yaw throughout.
        var recoil = hand.oldShotgun.AddComponent<Animation>();
        recoil.AddClip(RecoilClip());
        var beam = AimBeam(held, "ShootRay", 0.1f);
        hand.oldShotgunAnim = gun; hand.ammo = shell; hand.shootRay = beam;

        var shoot = rig.eye.AddComponent<shootGun>();
        shoot.SeeRay1 = rig.eye; shoot.Vorla = hunter.root; shoot.playerShootAnim = hand.oldShotgun; shoot.ammoCheckHolder = rig.eye;
        shoot.shotgunAnim = gun; shoot.soundHolder = house.soundEffects; shoot.vorlaHearSound = marker; var noisePoint = rig.player.CreateChild(NoisePointName);
        // Held 0.2 above the player's origin so that the pellet has a short fall, since its
        // landing is what makes the noise.
        noisePoint.transform.localPosition = new Vector3(0f, 0.2f, 0.6f);
        shoot.noiceDP = noisePoint;
        var button = FireButton(scene, ShootGunButtonName, ItemIcons.ShootGun(), holder);
        button.AddComponent<shootGunButton>().shootHolder = rig.eye;
        shoot.shootButton = button;
        hand.shootButton = button;
    }

    // The bang's noise: an unseen pellet dropped at the player's feet that, landing on the floor, calls
    // her and leaves her a marker, and is gone a few seconds later.
    private static Transform ShotNoise(HunterBuilder hunter, Transform marker)
    {
        var t = GameObject.CreateTemplate(ShotNoiseName);
        var box = t.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.03f, 0f); box.size = new Vector3(0.06f);
        // Uses the falling setup as the arrow item does, but with no sound clip and with a
        // component that removes the pellet afterwards.
        HouseNoise.Falling<ObjectFallFloorDestroys>(t, false, 0.1f, hunter.root, marker, null);
        return t.transform;
    }

    /// <summary>
    /// Runs after the null check on part1 in Arm, so the bench objects and the volume's corners are
    /// filled in.
    /// </summary>
    private static void Workbench(Scene scene, HouseScene house, pickUp hand, Bench bench)
    {
        var volume = scene.CreateObject(BenchVolumeName);
        // The corners become a middle and a size: from (1, 0, 2) to (2, 1, 4) gives a position of
        // (1.5, 0.5, 3) and a box of (1, 1, 2).
        volume.transform.position = (bench.volumeMin + bench.volumeMax) * 0.5f;
        var box = volume.AddComponent<BoxCollider>();
        box.isTrigger = true; box.size = bench.volumeMax - bench.volumeMin;
        var source = volume.AddComponent<AudioSource>();
        source.playOnAwake = false; source.spatialBlend = 1f; source.minDistance = 2f;
        var d = volume.AddComponent<DeliverShotgunParts>();
        d.Player = house.player.eye;
        d.shotgunPart1Table = bench.part1; d.shotgunPart2Table = bench.part2; d.shotgunPart3Table = bench.part3;
        // Pairs each hand model with the table part of the same number; a swapped pair would
        // reveal the wrong piece on the bench.
        d.shotgunPart1Hand = hand.gunDel1; d.shotgunPart2Hand = hand.gunDel2; d.shotgunPart3Hand = hand.gunDel3;
        d.dropObjectButton = hand.dropObjectButton;
        d.Shotgun = bench.shotgun; d.moreAmmo = bench.moreAmmo;
        d.placeObjectSound = SoundLibrary.Get("placeGunPart");
    }

    // The hand copied the house model's look onto the held model, turned across the view; a weapon
    // shows its own parts instead, pointing where the player looks, its grip at the hand.
    private static GameObject Forward(GameObject held)
    {
        // Must come before the weapon's own parts are added, or their renderers would be switched
        // off too. The renderers are disabled and not the object, as an inactive parent would hide
        // the new parts as well. Passing true includes inactive children.
        foreach (var r in held.GetComponentsInChildren<MeshRenderer>(true)) r.enabled = false;
        var pivot = held.CreateChild("Forward");
        // Undoes the held model's yaw: the 90 degrees kept in RecoilClip and -90 here add up to 0,
        // straight ahead.
        pivot.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        pivot.transform.localPosition = new Vector3(0f, 0f, 0f);
        return pivot;
    }

    // A thin red line from the weapon forward: where it will shoot.
    private static GameObject AimBeam(GameObject held, string name, float y)
    {
        var beam = held.CreateChild(name);
        // A length of 3.4 around 2.2 runs from 0.5 to 3.9, so the line begins clear of the grip.
        Draw(beam, new MeshBuilder().Box(new(0f, y, 2.2f), new(0.004f, 0.004f, 3.4f)), WeaponModels.Beam);
        beam.SetActive(false);
        return beam;
    }

    private static GameObject FireButton(Scene scene, string name, Texture2D face, GameObject holder)
    {
        // Both weapons' buttons take the same place and the same action name, so they are meant to
        // be shown one at a time. A null holder leaves the button without a parent.
        var img = DaysUi.Button(scene, name, new Vector2(1f, 0f), new Vector2(-200f, 460f), 110f, holder?.transform, ShootAction);
        img.texture = face; img.color = Color.white; img.cornerRadius = 0f;
        img.showKey = true;
        // Starts hidden; the hand and the firing component each keep a reference to it.
        img.gameObject.SetActive(false);
        return img.gameObject;
    }

    // A solid box the look ray meets, held still so the walk mesh leaves it out.
    private static void Aim(GameObject go, Vector3 size, Vector3 centre)
    {
        var box = go.AddComponent<BoxCollider>();
        box.size = size; box.center = centre;
        // Kinematic, so gravity and knocks don't move the item from its place.
        go.AddComponent<Rigidbody>().isKinematic = true;
    }

    /// <summary>
    /// Returns a delegate and does not draw at once, so the result fits the look parameter of At;
    /// elsewhere it is called straight away with the object. Of the three meshes just the string
    /// depends on drawn.
    /// </summary>
    public static Action<GameObject> CrossbowLook(bool drawn) => go =>
    {
        Draw(go, CrossbowWood(), Stock);
        Part(go, "Limbs", CrossbowLimbs(), Steel);
        Part(go, "String", CrossbowString(drawn), Cord);
    };

    /// <summary>
    /// Shared by the cabinet arrows, the arrow item, the bolt on the bow and the flying arrow, so a
    /// change here shows in all of them, while their collider sizes are set separately.
    /// </summary>
    public static void BoltLook(GameObject go)
    {
        Draw(go, BoltShaft(), Stock);
        Part(go, "Head", BoltHead(), Steel);
        Part(go, "Vanes", BoltVanes(), Fletch);
    }

    private static void BarrelsLook(GameObject go) => Part(go, "Barrels", Barrels(0f), Steel);

    /// <summary>
    /// The assembled gun on the bench is one still model; the held gun is built from separate parts
    /// in Shotgun because its barrels must turn.
    /// </summary>
    private static void ShotgunLook(GameObject go)
    {
        Draw(go, Barrels(), Steel);
        Part(go, "Stock", GunStock(), Stock);
        Part(go, "Action", Action(), Steel);
    }

    /// <summary>
    /// Drawn upright, as the shells stand on the bench; the one in the barrels is turned by its own
    /// transform.
    /// </summary>
    public static void ShellLook(GameObject go)
    {
        Draw(go, ShellCase(), ShellRed);
        Part(go, "Head", ShellHead(), ShellBrass);
    }

    /// <summary>The gun's clips: "OpenEmpty" (the barrels drop open and stay), "Load" (open, the shell in, shut) and "Shoot" (a kick of the barrels).</summary>
    public static AnimationClip[] ShotgunClips() => new[]
    {
        new AnimationClip("OpenEmpty") { wrapMode = WrapMode.ClampForever }.Rotation("Barrels", (0f, Vector3.Zero), (0.25f, new(30f, 0f, 0f))),
        new AnimationClip("Load") { wrapMode = WrapMode.ClampForever }.Rotation("Barrels", (0f, new(30f, 0f, 0f)), (0.3f, new(30f, 0f, 0f)), (0.5f, Vector3.Zero)),
        new AnimationClip("Shoot") { wrapMode = WrapMode.Once }.Rotation("Barrels", (0f, Vector3.Zero), (0.06f, new(-6f, 0f, 0f)), (0.3f, Vector3.Zero)),
    };

    /// <summary>The player's arms taking the shot: the gun jumps up and back and settles.</summary>
    public static AnimationClip RecoilClip() => new AnimationClip("shootGun") { wrapMode = WrapMode.Once }
        .Position("", (0f, ItemsBuilder.HeldOffset), (0.05f, ItemsBuilder.HeldOffset + new Vector3(0f, 0.03f, -0.1f)), (0.35f, ItemsBuilder.HeldOffset))
        .Rotation("", (0f, new(0f, 90f, 0f)), (0.05f, new(0f, 90f, -12f)), (0.35f, new(0f, 90f, 0f)));
}
