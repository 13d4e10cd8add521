namespace NearMiss.Game;

/// <summary>One entry of the road recipe: a segment model to lay, copy after copy.</summary>
[Serializable]
public sealed class RoadObjects
{
    public GameObject? roadObject;
}

/// <summary>
/// The endless road: copies of the segment models laid end to end along +z, each one moved to the front of
/// the chain once the camera has left it two segment lengths behind.
/// </summary>
public sealed class Quor_RoadPooling : MonoBehaviour
{
    public Camera? mainCamera;
    [NotCopied] public Transform? reference;
    public bool animateNow = true;
    public int roadAmountInPool = 10;
    [NotCopied] public float[] roadLength = [];
    public LayerMask asphaltLayer;
    public RoadObjects[] roadObjects = [];
    [NotCopied] public List<GameObject> roads = [];

    /// <summary>Half the drivable width of the road in x; the player's car keeps within it.</summary>
    public float roadWidth = 13.5f;

    [NotCopied] public int index;

    /// <summary>How far the asphalt of the first model reaches behind its own position (m).</summary>
    [NotCopied] public float rearOverhang;

    public const string RoadsParentName = "All Roads";

    protected override void Awake()
    {
        var cam = mainCamera ?? Camera.main;
        reference = cam?.transform;
        roadLength = new float[roadObjects.Length];
        for (int i = 0; i < roadObjects.Length; i++) roadLength[i] = GetRoadLength(i);
        rearOverhang = MeasureRearOverhang();
        CreateRoads();
    }

    protected override void Update()
    {
        if (animateNow) AnimateRoads();
    }

    public float GetRoadLength(int i)
    {
        var template = roadObjects[i].roadObject;
        if (template == null) return 0f;
        var copy = Instantiate(template, Vector3.Zero, Quaternion.Identity);
        float length = RoadMeasure.Length(copy, asphaltLayer);
        // At once, not at the end of the frame: the measuring copy must never be seen or hit.
        DestroyImmediate(copy);
        return length;
    }

    private float MeasureRearOverhang()
    {
        var template = roadObjects.Length > 0 ? roadObjects[0].roadObject : null;
        if (template == null) return 0f;
        var copy = Instantiate(template, Vector3.Zero, Quaternion.Identity);
        float overhang = -RoadMeasure.Extent(copy, asphaltLayer).min.Z;
        DestroyImmediate(copy);
        return overhang;
    }

    /// <summary>
    /// Where the chain of segments begins, behind the camera: the road only ever grows forward, so a car
    /// reversing far enough would leave it for empty space. Infinitely far back without any segment.
    /// </summary>
    public float RearEdge
    {
        get
        {
            float rear = float.PositiveInfinity;
            for (int k = 0; k < roads.Count; k++)
                if (roads[k] != null) rear = MathF.Min(rear, roads[k].transform.position.Z);
            return float.IsPositiveInfinity(rear) ? float.NegativeInfinity : rear - rearOverhang;
        }
    }

    public void CreateRoads()
    {
        var parent = new GameObject(RoadsParentName).transform;
        int entries = roadObjects.Length;
        for (int round = 0; round < roadAmountInPool; round++)
        {
            foreach (var entry in roadObjects)
            {
                var template = entry.roadObject;
                if (template == null) continue;
                // A copy carries its template's baked lighting values along with every other field.
                var copy = Instantiate(template, template.transform.position, template.transform.rotation);
                roads.Add(copy);
                copy.transform.SetParent(parent, true);
            }
        }

        index = 0;
        for (int k = 0; k < roads.Count; k++)
        {
            if (k > 0)
            {
                int previous = index == 0 ? entries - 1 : index - 1;
                var before = roads[k - 1].transform.position;
                var p = roads[k].transform.position;
                roads[k].transform.position = new Vector3(0f, p.Y, before.Z + roadLength[previous]);
            }
            index = (index + 1) % entries;
        }

        foreach (var entry in roadObjects)
            if (entry.roadObject is { activeSelf: true } template) template.SetActive(false);
        index = 0;
    }

    public void AnimateRoads()
    {
        if (reference == null || roadObjects.Length == 0) return;
        float cameraZ = reference.position.Z;
        int count = roads.Count;
        for (int k = 0; k < count; k++)
        {
            float length = roadLength[index];
            var t = roads[k].transform;
            var p = t.position;
            if (cameraZ > p.Z + 2f * length) t.position = new Vector3(0f, p.Y, p.Z + length * count);
            index = (index + 1) % roadObjects.Length;
        }
    }
}
