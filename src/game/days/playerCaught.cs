using Creakhouse.Platform;

namespace Creakhouse.Game.Days;

/// <summary>
/// The player's capture, on "Player". The Hunter's strike raises <see cref="startFOV"/> and
/// <see cref="vorlaTakePlayer"/>; the capture sequences that turn the view towards her and end
/// the day read them. Until those sequences are in, the flags only record the strike.
/// </summary>
public class playerCaught : Behaviour
{
    /// <summary>Raised by the Hunter's capture; while set the view turns towards her.</summary>
    public bool vorlaTakePlayer;
    public Transform vorla, vorlaEye;
    public Transform playerEye;
    /// <summary>Turn rate of the eye, radians per second.</summary>
    public float speed;
    public GameObject joystick, swipe, duckaKnapp, playerHukaKnapp, optionButton;
    public GameObject footstepScriptHolder;
    public GameObject player;
    public GameObject dooropener;
    public GameObject seeHolder;
    public UIImage removeBar;
    public GameObject trapButton, trapBar;
    public GameObject playerStop;
    public GameObject MainCam;
    public Component playerStopscript;
    /// <summary>End and start of the capture zoom.</summary>
    public bool stopFOV, startFOV;
    public float timer;
    public GameObject soundHolder;
    public bool soundPlaying;
    public GameObject gameController;
    public GameObject bedButton1, bedButton2, bedButton3, CoffinButton1, CoffinButton2, CarButton;
}
