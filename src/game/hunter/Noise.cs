using Creakhouse.Platform;

namespace Creakhouse.Game.Hunter;

/// <summary>
/// What every noise in the house shares: raising the Hunter's hearing and the rotation of the two
/// noise markers, "TempNavObjects(Clone)" (the newest, where she goes) and "TempNavObjects(Clone)Old"
/// (the one before it, removed half a second after a newer one appears).
/// </summary>
public static class Noise
{
    public const string Marker = "TempNavObjects(Clone)", OldMarker = "TempNavObjects(Clone)Old";
    public const string ResetFloorTag = "resetfloor", ResetPointName = "ObjectResetPoint";
    /// <summary>How long the previous marker lingers after a newer one is made.</summary>
    public const float OldMarkerLinger = 0.5f;

    /// <summary>How a noise left the markers.</summary>
    public enum Rotation
    {
        /// <summary>The newest marker became the old one and a new marker was made.</summary>
        Renamed,
        /// <summary>Only an old marker was there: it is gone (and a new one made only for the falling house objects).</summary>
        OldRemoved,
        /// <summary>No marker was there: a new one was made.</summary>
        Fresh,
    }

    /// <summary>Whether a collider that came into a volume is there and carries <paramref name="tag"/>.</summary>
    public static bool Is(Collider other, string tag) => other != null && other.CompareTag(tag);

    /// <summary>The point fallen things are put back at ("ObjectResetPoint"), or <paramref name="fallback"/> when the scene has none.</summary>
    public static Transform ResetPoint(Behaviour member, Transform fallback) => member.gameObject.scene?.Find(ResetPointName)?.transform ?? fallback;

    /// <summary>A thing that fell out of the house is put back at the reset point.</summary>
    public static void PutBack(GameObject thing, Transform resetPoint)
    {
        if (GameObject.Alive(thing) && resetPoint != null && GameObject.Alive(resetPoint.gameObject)) thing.transform.position = resetPoint.position;
    }

    /// <summary>The Hunter's brain on an object, or null.</summary>
    public static EnemyAIVorla Hunter(GameObject vorla) => vorla.GetComponentIfAlive<EnemyAIVorla>();

    /// <summary>
    /// She hears the noise <paramref name="by"/> made: she goes to the newest marker, and any search pause ends (a
    /// falling object also restarts its count); what she heard is noted where she keeps it.
    /// </summary>
    public static void RaiseHearing(GameObject vorla, bool fallingObject, Behaviour by)
    {
        var h = Hunter(vorla);
        if (h == null) return;
        if (by != null) vorla.GetComponentIfAlive<HeardNoises>()?.Heard(by.transform.position, by.GetComponent<AudioSource>());
        h.vorlaHearObject = true;
        h.startTimerSearch = false;
        h.VorlaSearching = false;
        if (fallingObject) h.timerSearch = 0f;
    }

    /// <summary>
    /// Rotates the markers for a noise made by <paramref name="member"/> at its own place. A new marker
    /// comes with <paramref name="sound"/> on the member's emitter; a renamed old one goes half a second
    /// later. With only an old marker about, the falling house objects (<paramref name="alwaysMark"/>)
    /// still mark; the others leave no marker.
    /// </summary>
    public static Rotation Rotate(Behaviour member, Transform spawnObject, bool alwaysMark, AudioClip sound)
    {
        var scene = member.gameObject.scene;
        var newest = scene.Find(Marker);
        if (newest != null)
        {
            newest.name = OldMarker;
            Mark(member, spawnObject, sound);
            member.StartSequence(RemoveOldMarkerLater(member));
            return Rotation.Renamed;
        }
        var old = scene.Find(OldMarker);
        if (old != null)
        {
            Remove(member, old);
            if (alwaysMark) Mark(member, spawnObject, sound);
            return Rotation.OldRemoved;
        }
        Mark(member, spawnObject, sound);
        return Rotation.Fresh;
    }

    /// <summary>How long after a noise its maker's next step comes: the old marker's half second first, when there was one.</summary>
    public static float After(Rotation how, float seconds) => how == Rotation.Renamed ? OldMarkerLinger + seconds : seconds;

    // Half a second after a renaming the old marker goes (the first one found), on the member's own sequence.
    private static IEnumerator<Wait> RemoveOldMarkerLater(Behaviour member)
    {
        yield return Wait.Seconds(OldMarkerLinger);
        var old = member.gameObject.scene.Find(OldMarker);
        if (old != null) Remove(member, old);
    }

    /// <summary>Plays a clip once on the member's own emitter.</summary>
    public static void Play(Behaviour member, AudioClip clip)
    {
        if (clip == null) return;
        member.GetComponent<AudioSource>()?.PlayOneShot(clip);
    }

    /// <summary>The body of an object stops moving where it lies.</summary>
    public static void Freeze(GameObject go)
    {
        var rb = go.GetComponentIfAlive<Rigidbody>();
        if (rb != null) rb.isKinematic = true;
    }

    /// <summary>Switches off every collider on an object (not its children).</summary>
    public static void CollidersOff(GameObject go)
    {
        if (!GameObject.Alive(go)) return;
        foreach (var c in go.GetComponents<Collider>()) c.enabled = false;
    }

    /// <summary>Switches off the member's own trigger volume.</summary>
    public static void OwnColliderOff(Behaviour member) => CollidersOff(member.gameObject);

    /// <summary>The tidy-up knows a knocked-over object by the "(Clone)" after its name.</summary>
    public static void MarkKnockedOver(GameObject go)
    {
        if (GameObject.Alive(go)) go.name += "(Clone)";
    }

    /// <summary>The collisions between an object's colliders and the player's are ignored from now on.</summary>
    public static void IgnorePlayer(GameObject go, Collider player)
    {
        if (!GameObject.Alive(go) || player == null) return;
        var physics = go.scene.Physics;
        foreach (var c in go.GetComponents<Collider>()) physics.IgnoreCollision(c, player);
    }

    // Destroying waits for the end of the frame; switched off now, a lookup this frame no longer finds it.
    private static void Remove(Behaviour member, GameObject marker)
    {
        marker.SetActive(false);
        member.engine.Destroy(marker);
    }

    private static void Mark(Behaviour member, Transform spawnObject, AudioClip sound)
    {
        if (spawnObject != null) member.engine.Instantiate(spawnObject.gameObject, member.transform.position, member.transform.rotation);
        Play(member, sound);
    }
}
