using Creakhouse.Game.Shell;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>The crossbow's fire button: a finger coming down on it asks the crossbow to shoot.</summary>
public class shootArrowButton : ReleaseButton
{
    /// <summary>The object carrying <see cref="ShootArrow"/>.</summary>
    public GameObject shootHolder;

    public shootArrowButton() => phase = TouchPhase.Began;

    protected override void Act()
    {
        if (shootHolder.GetComponentIfAlive<ShootArrow>() is { } bow) bow.shooting = true;
    }
}

/// <summary>The shotgun's fire button: a finger coming down on it asks the gun to shoot.</summary>
public class shootGunButton : ReleaseButton
{
    /// <summary>The object carrying <see cref="shootGun"/>.</summary>
    public GameObject shootHolder;

    public shootGunButton() => phase = TouchPhase.Began;

    protected override void Act()
    {
        if (shootHolder.GetComponentIfAlive<shootGun>() is { } gun) gun.shooting = true;
    }
}
