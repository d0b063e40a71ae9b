using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

// Her part in the sauna: shut in with the steam on she falls when her countdown runs out; shut in
// without steam the door gives way after a while. Runs on every step, also while she strikes.
public sealed partial class EnemyAIVorla
{
    /// <summary>Seconds the door holds her with the steam off before it counts as locked, and then before it swings open by itself.</summary>
    public const float SaunaDoorHolds = 20f, SaunaDoorOpensAfter = 30f;

    // Step 20: the sauna.
    private void Sauna(float dt)
    {
        if (!vorlaInBastu) return;
        if (bastuswitchOn && bastuBomNere)
        {
            bastuTimer -= dt;
            bastuDoorTimer -= dt;
            if (bastuTimer <= 0f) SteamedDown();
            if (!bastuTimeOff && bastuDoorTimer <= 0f) SaunaDoorGivesWay();
        }
        if (!vorlaInBastu || bastuswitchOn) return;
        if (!bastuBomNere) { bastuDoorTimer = SaunaDoorHolds; return; }
        if (!bastuTimeOff)
        {
            bastuDoorTimer -= dt;
            if (bastuDoorTimer <= 0f) { SaunaDoorGivesWay(); StartbastuSafeTimer = true; }
        }
        if (!StartbastuSafeTimer) return;
        bastuSafeTimer += dt;
        if (bastuSafeTimer < SaunaDoorOpensAfter) return;
        StartbastuSafeTimer = false;
        if (GameObject.Alive(bastuDoor)) DoorClip(bastuDoor, "InnerdoorOpen");
    }

    // The heat takes her: she falls as from a bolt (without the bolt's own flinch).
    private void SteamedDown()
    {
        vorlaInBastu = false;
        bastuKilled = true;
        ragdollSpawn = true;
        AgentSpeed(0f);
        StartSequence(vorlaHitByArrow());
    }

    // From now on the barred door is a locked door to her probe, which she rattles and forces.
    private void SaunaDoorGivesWay()
    {
        bastuTimeOff = true;
        if (GameObject.Alive(bastuDoor)) bastuDoor.tag = "innerdoorLocked";
        if (Alive(bastuDoorCarv)) bastuDoorCarv.carving = false;
    }
}
