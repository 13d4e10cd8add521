using System.Collections;

namespace NearMiss.Game;

/// <summary>
/// A garage showroom car: it wears the parts and paint stored for its car number, carries the figures of
/// the garage's three upgrade bars, and turns to present the part being shopped.
/// </summary>
public partial class MainMenuCarScript : MonoBehaviour
{
    // Shared with the race car's outfitting.
    public GameObject? body;
    public Material?[] colors = [];
    public GameObject? spoiler, hood, neon;

    /// <summary>The wheel objects; the rim variants below are what the garage switches.</summary>
    public GameObject? tyreFL, tyreFR, tyreRL, tyreRR;

    /// <summary>The garage's car number, 1 to 15: the number in this car's saved keys.</summary>
    public int carIndex = 1;

    public GameObject?[] spoilers = [], hoods = [], neons = [];
    public GameObject?[] tyresFL = [], tyresFR = [], tyresRL = [], tyresRR = [];

    /// <summary>Race car values; the showroom car has no drivetrain and leaves them alone.</summary>
    public float defMaxSpeed, defHandling, defMaxBrake;

    // The garage bars' figures, their starting values and (unused here) their tops.
    public float currentUpgradeSpeed, currentUpgradeHandling, currentUpgradeBrake;
    public float mintUpgradeSpeed, minUpgradeHandling, minUpgradeBrake;
    public float maxUpgradeSpeed, maxUpgradeHandling, maxUpgradeBrake;

    public const int Variants = 10;

    protected override void Awake()
    {
        currentUpgradeSpeed = StoredOr(CarKeys.Speed, mintUpgradeSpeed);
        currentUpgradeHandling = StoredOr(CarKeys.Handling, minUpgradeHandling);
        currentUpgradeBrake = StoredOr(CarKeys.Brakes, minUpgradeBrake);
    }

    protected override void Start()
    {
        spoilers = Children(spoiler);
        hoods = Children(hood);
        neons = Children(neon);
        StartCoroutine(PrepareCar());
    }

    /// <summary>Puts on the stored parts and paint; a part that was never stored stays off (the stock rim stays on).</summary>
    public IEnumerator PrepareCar()
    {
        foreach (var family in new[] { spoilers, hoods, neons, tyresFL, tyresFR, tyresRL, tyresRR })
            for (int i = 0; i < Variants; i++) Show(At(family, i), false);

        if (Stored(CarKeys.Spoiler, out int s)) Show(At(spoilers, s), true);
        if (Stored(CarKeys.Hood, out int h)) Show(At(hoods, h), true);
        if (Stored(CarKeys.Neon, out int n)) Show(At(neons, n), true);
        int rim = Stored(CarKeys.Rim, out int r) ? r : 0;
        foreach (var wheel in new[] { tyresFL, tyresFR, tyresRL, tyresRR }) Show(At(wheel, rim), true);
        if (Stored(CarKeys.Paint, out int p)) Paint(p);
        yield return null;
    }

    private void Paint(int index)
    {
        var renderer = body?.GetComponent<MeshRenderer>();
        var paint = index >= 0 && index < colors.Length ? colors[index] : null;
        if (renderer != null && paint != null) renderer.sharedMaterial = paint;
    }

    private string Key(string suffix) => CarKeys.For(carIndex, suffix);

    private float StoredOr(string suffix, float fallback) =>
        PlayerPrefs.HasKey(Key(suffix)) ? PlayerPrefs.GetFloat(Key(suffix)) : fallback;

    private bool Stored(string suffix, out int value)
    {
        bool has = PlayerPrefs.HasKey(Key(suffix));
        value = has ? PlayerPrefs.GetInt(Key(suffix)) : 0;
        return has;
    }

    private static GameObject?[] Children(GameObject? container)
    {
        if (container == null) return [];
        var t = container.transform;
        var list = new GameObject?[t.childCount];
        for (int i = 0; i < list.Length && i < Variants; i++) list[i] = t.GetChild(i).gameObject;
        return list;
    }

    private static GameObject? At(GameObject?[] items, int index) =>
        index >= 0 && index < items.Length ? items[index] : null;

    private static void Show(GameObject? part, bool on) => part?.SetActive(on);
}
