using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

// What lies under her feet: on a stair she reaches further, and her steps sound of the ground she walks.
public sealed partial class EnemyAIVorla
{
    public const string StairColliderName = "StairColliderC", FloorColliderName = "Golv";
    /// <summary>How far below checkGround her floor probe looks.</summary>
    public const float FloorReach = 5f;
    public const float StairAttackDistance = 4.5f, FloorAttackDistance = 4f;

    // Step 15: the floor probe below checkGround.
    private void FloorProbe()
    {
        if (!GameObject.Alive(checkGround) || !Physics.Raycast(checkGround.transform.position, -Mathx.Up, out var hit, FloorReach)) return;
        var ground = hit.gameObject;
        if (ground == null) return;
        var steps = Footstep;
        if (ground.name == StairColliderName)
        {
            if (!seeStairs) { seeStairs = true; attackDistance = StairAttackDistance; }
        }
        else if (ground.name == FloorColliderName && seeStairs)
        {
            seeStairs = false;
            attackDistance = FloorAttackDistance;
            if (steps != null) steps.walkGrus = false;
        }
        if (steps == null) return;
        if (ground.CompareTag(Tags.Gravel)) steps.walkGrus = true;
        else if (ground.CompareTag(Tags.Floor)) steps.walkGrus = false;
    }

    private VorlaFootstep _footstep;
    private VorlaFootstep Footstep
    {
        get
        {
            if (_footstep != null && !_footstep.IsDestroyed && _footstep.gameObject == animationHolder) return _footstep;
            _footstep = animationHolder.GetComponentIfAlive<VorlaFootstep>();
            return _footstep;
        }
    }
}
