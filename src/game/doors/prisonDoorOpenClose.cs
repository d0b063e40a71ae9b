using Creakhouse.Platform;

namespace Creakhouse.Game.Doors;

/// <summary>
/// The prison cell's barred door. The prison camera locks it (<see cref="doorLocked"/>); its two
/// pins are pulled by the player (<see cref="sprint1Bort"/>, <see cref="sprint2Bort"/>).
/// </summary>
public class prisonDoorOpenClose : Behaviour
{
    public bool doorLocked;
    public bool sprint1Bort, sprint2Bort;
}
