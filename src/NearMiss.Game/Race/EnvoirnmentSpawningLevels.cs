namespace NearMiss.Game;

/// <summary>Switches on one of the first five scenery variants when its scene opens.</summary>
public class EnvoirnmentSpawningLevels : MonoBehaviour
{
    public const int Choices = 5;

    /// <summary>The scenery variants, normally all off in the scene; at least five.</summary>
    public GameObject?[] envoirnment = [];

    protected override void Awake()
    {
        // Five choices whatever the array holds: later entries are never picked.
        int index = Rng.Range(0, Choices);
        if (index < envoirnment.Length) envoirnment[index]?.SetActive(true);
    }
}
