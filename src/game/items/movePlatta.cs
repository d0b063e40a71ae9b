using System.Numerics;
using Creakhouse.Platform;

namespace Creakhouse.Game.Items;

/// <summary>
/// The sliding-tile board's finger: a touch that begins on a tile (seen from the drawing camera,
/// within 8 units) slides that tile. A click does the same on the desktop.
/// </summary>
public sealed class movePlatta : Behaviour
{
    public const string TileTag = "platta";
    public const float Reach = 8f;
    /// <summary>The one layer the finger's ray passes through.</summary>
    public const int SkippedLayer = 2;

    protected override void Update()
    {
        var input = Input;
        for (int i = 0; i < input.touchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.phase != TouchPhase.Began) continue;
            var eye = Camera.Drawing(Scene);
            if (eye == null) return;
            var s = engine.Screen;
            var (origin, direction) = eye.ViewportPointToRay(new Vector2(touch.position.X / s.width, touch.position.Y / s.height));
            if (Physics.Raycast(origin, direction, out var hit, Reach, ~(1 << SkippedLayer)) && hit.gameObject.CompareTag(TileTag))
                hit.gameObject.GetComponent<plattaflyttas>()?.MovePlatta();
        }
    }
}
