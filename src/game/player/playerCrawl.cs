using Creakhouse.Platform;

namespace Creakhouse.Game.Player;

/// <summary>
/// The crouch button's component. <see cref="PlayerHukarSig"/> says the player crouches (the
/// Hunter's eye reads it for her sight range); the Hunter's strike calls <see cref="standUp"/>.
/// The crouch itself comes with the crouch button.
/// </summary>
public class playerCrawl : Behaviour
{
    public GameObject player;
    public GameObject playerHead;
    public GameObject vorlaParent, vorla;
    public GameObject soundHolder;
    /// <summary>The player crouches.</summary>
    public bool PlayerHukarSig;
    public Texture2D standTexture, crouchTexture;
    public UIImage button;

    /// <summary>A crouching player stands up.</summary>
    public void standUp() => PlayerHukarSig = false;
}
