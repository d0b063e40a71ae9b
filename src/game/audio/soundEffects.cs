/*
 * Hands one clip per method to SoundCue.At, which reads the bank's position at the moment of the
 * call and plays at volume 1 in the Effects group. The class holds only its clip fields, so the
 * calls need no order. A null clip, or a bank without an engine, makes a call do nothing.
 */
using Creakhouse.Platform;

namespace Creakhouse.Game.Audio;

/// <summary>The main sound bank (on "SoundEffects"): each operation plays its cue once where the bank stands.</summary>
public class soundEffects : Behaviour
{
    /// <summary>
    /// Nothing in this class assigns the clips; one left null silences only its own cue, without an
    /// error.
    /// </summary>
    public AudioClip PCaught;
    public AudioClip exitDoorOpen;
    public AudioClip playerHit;
    public AudioClip hukaSig;
    public AudioClip stand;
    public AudioClip bedNer;
    public AudioClip bedUpp;
    public AudioClip manakin;
    public AudioClip crossbowShoot;
    public AudioClip crossbowLoad;
    public AudioClip inCoffin;
    public AudioClip OutCoffin;
    public AudioClip landSound;
    public AudioClip landBRSound;
    public AudioClip fallFloor;
    public AudioClip placeTavelbit;
    public AudioClip gunShot;
    public AudioClip inCar;
    public AudioClip outCar;
    public AudioClip shotgunLoad;
    public AudioClip shotgunEmpty;
    public AudioClip pickUpLoaded;

    /// <summary>
    /// soundEffectsBeds has a method of the same name, so the bank a caller holds decides where the
    /// capture is heard.
    /// </summary>
    public void playerCaught() => SoundCue.At(this, PCaught);
    public void openExitDoor() => SoundCue.At(this, exitDoorOpen);
    public void playerGetHit() => SoundCue.At(this, playerHit);
    /// <summary>The player crouches.</summary>
    public void hukarSig() => SoundCue.At(this, hukaSig);
    public void standUp() => SoundCue.At(this, stand);
    public void underBed() => SoundCue.At(this, bedNer);
    public void fromBed() => SoundCue.At(this, bedUpp);
    public void manakinLook() => SoundCue.At(this, manakin);
    /// <summary>
    /// Differs from its clip field only in the first letter's case, as CrossbowLoad does.
    /// </summary>
    public void CrossbowShoot() => SoundCue.At(this, crossbowShoot);
    public void CrossbowLoad() => SoundCue.At(this, crossbowLoad);
    public void CoffinIn() => SoundCue.At(this, inCoffin);
    public void CoffinUt() => SoundCue.At(this, OutCoffin);
    public void playerLandSound() => SoundCue.At(this, landSound);
    /// <summary>
    /// With landBRSound null this stays silent; it does not fall back to landSound.
    /// </summary>
    public void playerLandBRSound() => SoundCue.At(this, landBRSound);
    public void playerFallFloor() => SoundCue.At(this, fallFloor);
    public void tavelbitPlace() => SoundCue.At(this, placeTavelbit);
    public void GunShoot() => SoundCue.At(this, gunShot);
    public void CarIn() => SoundCue.At(this, inCar);
    public void CarOut() => SoundCue.At(this, outCar);
    public void loadShotgun() => SoundCue.At(this, shotgunLoad);
    public void emptyShotgun() => SoundCue.At(this, shotgunEmpty);
    public void loadedPickup() => SoundCue.At(this, pickUpLoaded);
}
