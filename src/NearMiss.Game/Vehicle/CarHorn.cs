namespace NearMiss.Game;

/// <summary>
/// The player's horn on Space: one honk a press, while the car is the player's to drive. A press while it
/// still sounds is not heard again, so holding or hammering the key does not stack honks.
/// </summary>
public sealed class CarHorn : MonoBehaviour
{
    public const string SourceName = "Horn Sound";
    public const KeyCode Key = KeyCode.Space;

    public AudioSource? source;
    public CarController? car;
    public float volume = 0.6f;

    protected override void Update()
    {
        if (source?.clip == null || car is not { canControl: true } || Time.timeScale <= 0f) return;
        if (!Input.GetKeyDown(Key) || source.isPlaying) return;
        source.volume = volume;
        source.Play();
    }
}
