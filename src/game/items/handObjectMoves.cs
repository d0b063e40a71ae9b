using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// The hand follows the eye at a fixed world-space offset and turns after it with a slight lag, so a
/// held item swings a little behind the view.
/// </summary>
public class handObjectMoves : Behaviour
{
    public Vector3 vectOffset;
    public GameObject goFollow;
    /// <summary>How fast the hand turns after what it follows (fraction per second).</summary>
    public float speed = 3f;

    protected override void Start()
    {
        if (GameObject.Alive(goFollow)) vectOffset = transform.position - goFollow.transform.position;
    }

    protected override void Update()
    {
        if (!GameObject.Alive(goFollow)) return;
        var target = goFollow.transform;
        // Standing still, the hand is where it was: unwritten, it and what it holds are not walked again.
        transform.SetPositionIfChanged(target.position + vectOffset);
        transform.SetRotationIfChanged(Mathx.Slerp(transform.rotation, target.rotation, speed * Time.deltaTime));
    }
}
