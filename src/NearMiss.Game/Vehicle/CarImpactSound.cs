namespace NearMiss.Game;

/// <summary>
/// The bang of the player's car hitting something: louder the harder the hit, and one at a time. A crash
/// is rarely a single contact (the cars bounce, traffic piles in), and a bang for every touch would rattle.
/// </summary>
public sealed class CarImpactSound : MonoBehaviour
{
    public AudioSource? source;
    public AudioClip? crash;

    /// <summary>Relative speed (m/s) a contact needs to be heard, and the speed from which it is heard at full.</summary>
    public float hardHitSpeed = 5f, fullHitSpeed = 25f;

    /// <summary>Level of the lightest hit that is heard, and of the hardest.</summary>
    public float lightestVolume = 0.35f, hardestVolume = 0.8f;

    /// <summary>Seconds after a crash in which further hits stay silent.</summary>
    public float quietAfterCrash = 0.5f;

    [NotCopied] public float lastCrashAt = float.NegativeInfinity;

    protected override void OnCollisionEnter(Collision collision) => Hit(collision.relativeVelocity.Length());

    /// <summary>Plays the crash for a contact at this relative speed if it is hard enough; true if it did.</summary>
    public bool Hit(float relativeSpeed)
    {
        if (source == null || crash == null || relativeSpeed < hardHitSpeed) return false;
        if (Time.time - lastCrashAt < quietAfterCrash) return false;
        lastCrashAt = Time.time;
        source.PlayOneShot(crash, VolumeFor(relativeSpeed));
        return true;
    }

    public float VolumeFor(float relativeSpeed) =>
        Mathf.Lerp(lightestVolume, hardestVolume, Mathf.InverseLerp(hardHitSpeed, fullHitSpeed, relativeSpeed));
}
