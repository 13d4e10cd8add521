namespace NearMiss.Game;

/// <summary>
/// The floating "+ points" label of a near miss: it rides on screen one metre beside the car, on the side of
/// the pass, plays its pop and hides itself when the animation ends.
/// </summary>
public sealed class NearMissLabel : MonoBehaviour
{
    public Text? label;
    public Animation? pop;
    [NotCopied] public Transform? target;
    [NotCopied] public NearMissSide side = NearMissSide.Right;

    /// <summary>Metres beside the car, and above the road, where the label sits.</summary>
    public float sideOffset = 1f, height = 1f;

    /// <summary>Metres in front of the camera the label is kept at least.</summary>
    public const float MinDepth = 3f;

    /// <summary>Metres below the eye a label brought forward sits.</summary>
    public const float HoodViewDrop = 0.8f;

    public void Show(Transform car, NearMissSide passSide)
    {
        target = car;
        side = passSide;
        Follow();
        pop?.Play();
    }

    public void SetText(string value)
    {
        if (label != null) label.text = value;
    }

    /// <summary>The pop's end message.</summary>
    public void Hide() => gameObject.SetActive(false);

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var cam = Camera.main;
        var rect = GetComponent<RectTransform>();
        if (target == null || cam == null || rect == null) return;
        var anchor = target.position + target.right * ((int)side * sideOffset) + new Vector3(0f, height, 0f);
        // From the hood the point beside the car lies behind the lens: it is carried forward into view.
        var eye = cam.transform;
        float depth = Vector3.Dot(anchor - eye.position, eye.forward);
        if (depth < MinDepth)
        {
            // Seen from the hood the car's side is behind the lens: the label comes forward, and drops below
            // the eye so it does not sit on the horizon among the far traffic.
            anchor += eye.forward * (MinDepth - depth);
            anchor.Y = MathF.Min(anchor.Y, eye.position.Y - HoodViewDrop);
        }
        if (!CanvasProjection.TryProject(cam, anchor, out var point)) return;
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        // The label grows outward from its point beside the car, so none of it covers the car, and its pop
        // scales about that inner edge.
        bool right = side == NearMissSide.Right;
        rect.pivot = new Vector2(right ? 0f : 1f, 0.5f);
        if (label != null) label.alignment = right ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
        rect.anchoredPosition = point;
    }
}
