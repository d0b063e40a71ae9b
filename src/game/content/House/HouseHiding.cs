using System.Numerics;
using Creakhouse.Game.Content.Days;
using Creakhouse.Game.Content.Hunter;
using Creakhouse.Game.Content.Sounds;
using Creakhouse.Game.Days;
using Creakhouse.Game.Player;
using Creakhouse.Platform;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// The hiding places: under the three beds, in the two coffins and in the car. Each button gets its
/// view, the player, the Hunter and the controls it hides; each volume beside a place shows its button.
/// </summary>
public static class HouseHiding
{
    /// <summary>How fast a bed view turns to the Hunter once she has found the player, radians per second.</summary>
    public const float BedViewTurnSpeed = 2.5f;

    /// <summary>Each hiding place: its button's object, the volume beside it, its view and how the camera faces in it.</summary>
    private static (GameObject button, string volume, string view, float cameraYaw)[] Places(DaysScene d) => new[]
    {
        (d.bedButtons[0], "BedTrigger1", "BedCam1", -90f),
        (d.bedButtons[1], "BedTrigger2", "BedCam2", -90f),
        (d.bedButtons[2], "BedTrigger3", "BedCam3", -90f),
        (d.coffinButton1, "CoffinTrigger", "InCoffin", -180f),
        (d.coffinButton2, "CoffinTriggerBY", "InCoffinBY", -180f),
        (d.carButton, "CarTrigger", "InCar", 0f),
    };

    public static void Build(Scene scene, HouseScene house, HunterBuilder hunter, DaysScene d)
    {
        Texture2D hide = HidingIcons.Hide(), leave = HidingIcons.Leave();
        foreach (var (go, volume, viewName, cameraYaw) in Places(d))
        {
            if (!GameObject.Alive(go) || go.GetComponent<HidingPlaceButton>() is not { } button) continue;
            if (!house.points.TryGetValue(viewName, out var view)) continue;
            Face(view, cameraYaw);
            button.PlaceView(view);
            button.hideTexture = hide;
            button.UnhideTexture = leave;
            Wire(scene, house, hunter, d, button);
            if (house.volumes.TryGetValue(volume, out var v)) v.AddComponent<bedTrigger>().button = go;
        }
        BedViews(house, hunter, d);
        Lids(house, hunter, d);
        // The crawl hole's own volume already hides him there (and only once he is inside the low passage),
        // so the wider hiding volume beside it stays bare: it would hide a player standing at the cell wall.
        if (house.volumes.TryGetValue("GardeTrigger", out var wardrobe)) wardrobe.AddComponent<gardeTrigger>().vorla = hunter?.root;
        if (house.volumes.TryGetValue("ClosePrisonDoorSimple", out var cell))
        {
            var inCell = cell.AddComponent<closePrisonDoorSimple>();
            inCell.vorla = hunter?.root;
            inCell.prisonDoor = house.objects.GetValueOrDefault(HouseSenses.PrisonDoorName);
        }
    }

    // The lids close flat over the player and open as far as the Hunter throws them open.
    private static void Lids(HouseScene house, HunterBuilder hunter, DaysScene d)
    {
        float open = Game.Hunter.EnemyAIVorla.CoffinLidOpen.X, openBY = Game.Hunter.EnemyAIVorla.CoffinLidOpenBY.X;
        var lid = Lid(house, "Coffin", "CoffinLock", open);
        var lidBY = Lid(house, "CoffinBackyard", "CoffinLockBY", openBY);
        if (d.coffinButton1?.GetComponent<coffinButton>() is { } inside) { inside.coffinLock = lid; inside.lockRotXNer = 0f; inside.lockRotXUpp = open; }
        if (d.coffinButton2?.GetComponent<coffinButtonBackyard>() is { } yard) { yard.coffinLock = lidBY; yard.lockRotXNer = 0f; yard.lockRotXUpp = openBY; }
        if (hunter?.brain is { } brain) { brain.coffinLock ??= lid; brain.coffinLockBY ??= lidBY; }
    }

    // A coffin's lid on its hinge across one end: the end it swings open over, by the sign of its open pitch.
    private static GameObject Lid(HouseScene house, string coffin, string name, float openPitch)
    {
        var f = house.plan.furniture.FirstOrDefault(x => x.name == coffin);
        if (f == null || !house.objects.TryGetValue(coffin, out var body)) return null;
        float end = openPitch < 0f ? -1.45f : 1.45f;
        var hinge = body.scene.CreateObject(coffin + "Hinge", body.transform.parent);
        hinge.transform.position = f.Local(0f, 0.7f, end);
        hinge.transform.eulerAngles = new Vector3(0f, f.yaw, 0f);
        var lid = body.scene.CreateObject(name, hinge.transform);
        lid.transform.localPosition = Vector3.Zero;
        float toward = -MathF.Sign(end);
        var wood = lid.AddComponent<MeshRenderer>();
        wood.mesh = new MeshBuilder().Box(new Vector3(0f, 0.05f, toward * 1.45f), new Vector3(1.3f, 0.1f, 2.9f)).Build(name);
        wood.sharedMaterial = house.materials[Surface.DarkWood];
        var brass = lid.CreateChild("Cross").AddComponent<MeshRenderer>();
        brass.mesh = new MeshBuilder()
            .Box(new Vector3(0f, 0.11f, toward * 1.45f - 0.4f), new Vector3(0.12f, 0.02f, 1.0f))
            .Box(new Vector3(0f, 0.11f, toward * 1.45f - 0.7f), new Vector3(0.6f, 0.02f, 0.12f)).Build(name + "Cross");
        brass.sharedMaterial = house.materials[Surface.Brass];
        return lid;
    }

    // The house faces each view into its hiding place; a pivot holds that facing so that the view
    // itself takes the hiding place's own camera angles (the bed views all look out along -90°).
    private static void Face(GameObject view, float cameraYaw)
    {
        float turn = Mathx.Wrap360(view.transform.eulerAngles.Y - cameraYaw);
        if (MathF.Abs(turn) < 0.01f || MathF.Abs(turn - 360f) < 0.01f) return;
        var pivot = view.scene.CreateObject(view.name + "Pivot", view.transform.parent);
        pivot.transform.position = view.transform.position;
        pivot.transform.eulerAngles = new Vector3(0f, turn, 0f);
        view.transform.SetParent(pivot.transform);
    }

    private static void Wire(Scene scene, HouseScene house, HunterBuilder hunter, DaysScene d, HidingPlaceButton b)
    {
        b.player = d.player.player;
        b.vorla = hunter?.root;
        b.joystick = d.joystick;
        b.crouchButton = d.crouchButton;
        b.soundHolder = house.soundEffects;
        b.dropButtonHolder = d.dropButtonHolder;
        b.shootButtonHolder = d.shootButtonHolder;
        b.shootGunButtonHolder = Named(scene, "ShootGunButtonHolder");
        b.pickupButton = Named(scene, "PickUpButton");
        b.openDoorButton = Named(scene, HouseDoors.OpenButtonName);
        b.mittenRing = d.mittPrick;
        b.button = b.gameObject.GetComponent<UIImage>();
        // The faces carry the faint square of the game's buttons themselves.
        if (b.button != null) { b.button.color = Color.white; b.button.texture = b.hideTexture; }
    }

    private static GameObject Named(Scene scene, string name) => scene.FindAllByName(name).FirstOrDefault();

    // Under a bed the player can still look around; the view turns to her when she finds him.
    private static void BedViews(HouseScene house, HunterBuilder hunter, DaysScene d)
    {
        for (int i = 0; i < 3; i++)
        {
            var view = house.points[$"BedCam{i + 1}"];
            var look = view.AddComponent<CameraFollowExample>();
            look.player = view.transform;
            look.playerActive = d.player.player;
            // The bed's own capture cue sounds from under it.
            var bank = SoundRig.BedBank(view.scene, $"BedSoundHolder{i + 1}", view.transform.position);
            if (hunter?.brain is { } brain)
            {
                if (i == 0) brain.soundHolder1 = bank; else if (i == 1) brain.soundHolder2 = bank; else brain.soundHolder3 = bank;
            }
            if (view.GetComponent<BedView>() is { } eyes)
            {
                eyes.vorla = hunter?.root.transform;
                eyes.speed = BedViewTurnSpeed;
                eyes.playerStopscript = look;
            }
        }
        // The capture under a bed puts each view back the way it faces now, inside its pivot.
        if (d.underBed is { } caught)
        {
            caught.bedCam1Rest = house.points["BedCam1"].transform.localEulerAngles;
            caught.bedCam2Rest = house.points["BedCam2"].transform.localEulerAngles;
            caught.bedCam3Rest = house.points["BedCam3"].transform.localEulerAngles;
        }
    }
}
