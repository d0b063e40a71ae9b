using Creakhouse.Game.Common;
using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>
/// Gives the player's camera the field of view the player chose ("video.fov"), at the start and
/// whenever the option changes; the capture's zoom works on the camera in between.
/// </summary>
public sealed class FieldOfViewOption : Behaviour
{
    public Camera view;
    private int _applied = -1;

    protected override void Start() { view ??= GetComponent<Camera>(); Apply(); }

    protected override void Update()
    {
        if (PlayerOptions.Fov.Read(Settings) != _applied) Apply();
    }

    private void Apply()
    {
        _applied = PlayerOptions.Fov.Read(Settings);
        if (view != null) view.fieldOfView = _applied;
    }
}
