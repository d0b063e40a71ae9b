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
        transform.position = target.position + vectOffset;
        transform.rotation = Mathx.Slerp(transform.rotation, target.rotation, speed * Time.deltaTime);
    }
}
