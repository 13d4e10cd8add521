using System.Collections;

namespace NearMiss.Game;

/// <summary>
/// What the race car and the showroom car share: the exchangeable parts of a car model and switching on
/// the ones the garage stored for it ("CAR" + <see cref="carIndex"/> + suffix). A stored index outside a
/// part's variants shows no part, keeps the paint, and falls back to the stock rim.
/// </summary>
public abstract class CarOutfit : MonoBehaviour
{
    private const int Variants = 10;

    /// <summary>The body; its mesh renderer receives the paint.</summary>
    public GameObject? body;
    public Material[] colors = [];

    /// <summary>Containers whose first ten children are the spoiler, hood and neon variants.</summary>
    public GameObject? spoiler, hood, neon;

    /// <summary>The four wheel objects (editor references; the outfitting does not use them).</summary>
    public GameObject? tyreFL, tyreFR, tyreRL, tyreRR;

    /// <summary>The car's garage number (1 to 15) in the saved keys.</summary>
    public int carIndex;

    public GameObject?[] spoilers = [], hoods = [], neons = [];

    /// <summary>The rim variants of each wheel position; index 0 is the stock rim.</summary>
    public GameObject?[] tyresFL = [], tyresFR = [], tyresRL = [], tyresRR = [];

    /// <summary>The race car's own performance, read from its controller at creation.</summary>
    public float defMaxSpeed, defHandling, defMaxBrake;

    protected override void Start()
    {
        spoilers = Children(spoiler);
        hoods = Children(hood);
        neons = Children(neon);
        ReadLevels();
        StartCoroutine(PrepareCar());
    }

    /// <summary>Outfits the car at once, then waits a frame and ends.</summary>
    public IEnumerator PrepareCar()
    {
        foreach (var set in new[] { spoilers, hoods, neons, tyresFL, tyresFR, tyresRL, tyresRR })
            ShowOnly(set, -1);
        if (Stored(CarKeys.Spoiler) is { } s)
            ShowOnly(spoilers, s);
        if (Stored(CarKeys.Hood) is { } h)
            ShowOnly(hoods, h);
        if (Stored(CarKeys.Neon) is { } n)
            ShowOnly(neons, n);
        var rim = Stored(CarKeys.Rim) ?? 0;
        foreach (var wheel in new[] { tyresFL, tyresFR, tyresRL, tyresRR })
            ShowOnly(wheel, rim >= 0 && rim < wheel.Length && wheel[rim] != null ? rim : 0);
        if (Stored(CarKeys.Paint) is { } paint)
            Paint(paint);
        ApplyPerformance();
        yield return null;
    }

    /// <summary>Puts paint entry <paramref name="index"/> on the body; an index outside the list changes nothing.</summary>
    public void Paint(int index)
    {
        if (index < 0 || index >= colors.Length || body == null)
            return;
        if (body.GetComponent<MeshRenderer>() is { } renderer)
            renderer.sharedMaterial = colors[index];
    }

    /// <summary>Race car: the stored upgrade levels, read at start.</summary>
    protected virtual void ReadLevels()
    {
    }

    /// <summary>Race car: the upgrade levels applied to the controller.</summary>
    protected virtual void ApplyPerformance()
    {
    }

    protected string Key(string suffix) => CarKeys.For(carIndex, suffix);

    private int? Stored(string suffix) => PlayerPrefs.HasKey(Key(suffix)) ? PlayerPrefs.GetInt(Key(suffix), 0) : null;

    /// <summary>Switches off the first ten variants and switches on the one at <paramref name="index"/>, if it exists.</summary>
    private static void ShowOnly(GameObject?[] set, int index)
    {
        for (var i = 0; i < set.Length && i < Variants; i++)
            set[i]?.SetActive(false);
        if (index >= 0 && index < set.Length)
            set[index]?.SetActive(true);
    }

    private static GameObject?[] Children(GameObject? container)
    {
        if (container == null)
            return [];
        var t = container.transform;
        var result = new GameObject?[t.childCount];
        for (var i = 0; i < result.Length && i < Variants; i++)
            result[i] = t.GetChild(i).gameObject;
        return result;
    }
}
