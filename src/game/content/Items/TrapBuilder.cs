using System.Numerics;
using Creakhouse.Game.Content.Days;
using Creakhouse.Game.Content.House;
using Creakhouse.Game.Content.Hunter;
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Game.Items;
using Creakhouse.Platform;
using static Creakhouse.Game.Content.Items.WeaponModels;

namespace Creakhouse.Game.Content.Items;

/// <summary>
/// The bear traps: the trap the Hunter leaves (an iron plate with two toothed jaws lying open, that
/// falls to the floor, snaps shut with the clip "Beartrap" and holds the player), the remove button and
/// its bar over the blood, the look that finds the trap holding him, and the two blood overlays.
/// </summary>
public static class TrapBuilder
{
    public const string TrapName = "BearTrap", StuckBloodName = "BloodScreenTrap", HitBloodName = "BloodScreenHit";
    /// <summary>The remove button and its bar draw over the blood.</summary>
    public const int OverBlood = DaysUi.BloodOrder + 5;

    public static void Build(Scene scene, HouseScene house, HunterBuilder hunter, DaysScene d)
    {
        var rig = house.player;
        if (rig == null) return;
        var crawl = scene.FindAllByName(HouseSenses.CrouchButtonName).FirstOrDefault();
        var trap = Template(house, hunter, d, crawl);
        hunter.brain.bearTrap = trap;

        // The remove button stays on the screen and is switched on only while the trap holding him is in view.
        var button = d.trapButton.GetComponent<UIImage>();
        button.texture = ItemIcons.RemoveTrap(); button.color = Color.white; button.cornerRadius = 0f;
        button.sortOrder = OverBlood;
        button.showKey = true;
        button.enabled = false;
        d.trapButton.SetActive(true);
        var bar = d.trapBar.GetComponent<UIImage>();
        bar.sortOrder = OverBlood;
        // Clear above the button, so neither hides the other.
        bar.anchoredPosition = new Vector2(0f, 245f);
        bar.color = new Color(0.85f, 0.8f, 0.75f, 0.85f);
        d.trapBar.SetActive(true);

        var see = rig.eye.AddComponent<seeBearTrap>();
        see.button = button; see.removeBar = bar; see.SeeRay = rig.eye;
        see.player = rig.player; see.joystick = d.joystick; see.crawlButton = crawl; see.crawlButtonParent = d.crouchButton;
        see.allBedButtons = d.allBedButtons; see.playerHead = rig.head;
        see.removeBeartrapSound = SoundLibrary.Get("removeBeartrap");
        var remove = d.trapButton.AddComponent<removeBeartrap>();
        remove.removeBar = bar; remove.rayHolder = rig.eye;

        var blood = house.gameController.GetComponent<playerInBeartrap>() ?? house.gameController.AddComponent<playerInBeartrap>();
        var stuck = DaysUi.Overlay(scene, StuckBloodName, new Color(0.5f, 0.5f, 0.5f, 1f), 0.5f, DaysUi.BloodOrder, texture: TitlePictures.BloodRim());
        var hit = DaysUi.Overlay(scene, HitBloodName, new Color(0.5f, 0.35f, 0.35f, 1f), 0.5f, DaysUi.BloodOrder, texture: TitlePictures.BloodRim());
        stuck.gameObject.SetActive(false); hit.gameObject.SetActive(false);
        blood.bloodScreen = stuck; blood.bloodScreenTexture = stuck.gameObject;
        blood.bloodScreenHit = hit; blood.bloodScreenHitTexture = hit.gameObject;
    }

    private static GameObject Template(HouseScene house, HunterBuilder hunter, DaysScene d, GameObject crawl)
    {
        var rig = house.player;
        var t = GameObject.CreateTemplate(TrapName);
        t.tag = BearTrap.ArmedTag;
        Part(t, "Plate", TrapPlate(), TrapIron);
        var front = Part(t, "JawFront", TrapJaw(), TrapIron);
        var back = Part(t, "JawBack", TrapJaw(), TrapIron);
        front.transform.localPosition = back.transform.localPosition = new Vector3(0f, 0.03f, 0f);
        back.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        var anim = t.AddComponent<Animation>();
        anim.AddClip(SnapClip());
        var solid = t.AddComponent<BoxCollider>();
        solid.center = new Vector3(0f, 0.05f, 0f); solid.size = new Vector3(0.56f, 0.1f, 0.5f);
        var touch = t.AddComponent<BoxCollider>();
        touch.isTrigger = true; touch.center = new Vector3(0f, 0.15f, 0f); touch.size = new Vector3(0.6f, 0.3f, 0.6f);
        t.AddComponent<Rigidbody>().mass = 4f;
        var source = t.AddComponent<AudioSource>();
        source.playOnAwake = false; source.spatialBlend = 1f; source.minDistance = 3f; source.maxDistance = 50f;
        var b = t.AddComponent<BearTrap>();
        b.spawnObject = HouseNoise.MarkerTemplate().transform;
        b.joystick = d.joystick; b.footstepScriptHolder = rig.eye; b.player = rig.player; b.playerHead = rig.head; b.VorlaEye = hunter.eye;
        b.crawlButtonParent = d.crouchButton; b.crawlButton = crawl; b.allBedButtons = d.allBedButtons;
        b.Vorla = hunter.root; b.gameController = house.gameController;
        b.ObjectLjud = SoundLibrary.Get("bearTrap");
        b.BeartrapOnFloor = SoundLibrary.Get("beartrapOnFloor");
        b.hunterBody = hunter.bodyCollider;
        return t;
    }

    /// <summary>The clip "Beartrap": both jaws spring up and meet over the plate.</summary>
    public static AnimationClip SnapClip() => new AnimationClip(BearTrap.SnapClip) { wrapMode = WrapMode.ClampForever }
        .Rotation("JawFront", (0f, Vector3.Zero), (0.07f, new(-88f, 0f, 0f)))
        .Rotation("JawBack", (0f, new(0f, 180f, 0f)), (0.07f, new(-88f, 180f, 0f)));
}
