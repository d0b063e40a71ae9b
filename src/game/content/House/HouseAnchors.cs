using System.Numerics;

namespace Creakhouse.Game.Content.House;

/// <summary>
/// The places of a hiding place: where she stands to pull the player out, where he is put, the view from
/// inside, and the box beside it where its button shows.
/// </summary>
public static class HidingAnchor
{
    public const string Approach = "Approach", PulledOut = "PulledOut", View = "View", ButtonArea = "ButtonArea";
}

/// <summary>The names of the places every bed carries (see <see cref="FurnitureKit.BedAnchors"/>).</summary>
public static class BedAnchor
{
    public const string Approach = HidingAnchor.Approach, UnderCamera = "UnderCamera", Lying = "Lying", InBedCamera = "InBedCamera",
        PillowEye = "PillowEye", SittingUp = "SittingUp", TurningOut = "TurningOut", Rising = "Rising", StandingBeside = "StandingBeside",
        BloodOnPillow = "BloodOnPillow", BloodOnSheet = "BloodOnSheet", ClimbSound = "ClimbSound", FarSide = "FarSide",
        HunterWaits = "HunterWaits", HunterWaitsHead = "HunterWaitsHead", LeaningOver = "LeaningOver";

    /// <summary>The blood patches' sizes in the bed's frame.</summary>
    public static readonly Vector3 PillowBloodSize = new(0.6f, 0.02f, 0.7f), SheetBloodSize = new(0.5f, 0.02f, 0.9f);
}

/// <summary>The names of the guillotine's places: its blade, the space over its block, her place at the lever, and the end scene's camera and lamp.</summary>
public static class GuillotineAnchor
{
    public const string Blade = "Blade", AtLever = "AtLever", EndCamera = "EndCamera", EndCameraLook = "EndCameraLook",
        EndLamp = "EndLamp", DeathCamera = "DeathCamera", OverBlock = "OverBlock";
}

/// <summary>Where a lamp fitting's light sits (a little under a hanging shade, just over a table lamp's).</summary>
public static class LampAnchor
{
    public const string Light = "Light";
}

/// <summary>The boxes that belong to other fixtures: inside the walk-in wardrobe, in the cradle, over the pressure plate and the doorway it holds open.</summary>
public static class FixtureBox
{
    public const string Inside = "Inside", InCradle = "InCradle", Plate = "Plate";
    /// <summary>Where the ghost stands by the cradle, facing the room's door.</summary>
    public const string GhostByCradle = "GhostByCradle";
}

/// <summary>The weapons' places: the crossbow and its arrows in the weapon cabinet, the shotgun part in the safe, the shell in the car's glove box, the workbench's top and the box in front of it.</summary>
public static class WeaponAnchor
{
    public const string Crossbow = "Crossbow", Arrow1 = "Arrow1", Arrow2 = "Arrow2", InSafe = "InSafe",
        Part1 = "Part1", Part2 = "Part2", Part3 = "Part3", Shotgun = "Shotgun", Shell1 = "Shell1", Shell2 = "Shell2", Delivery = "Delivery",
        GloveBox = "GloveBox";
}
