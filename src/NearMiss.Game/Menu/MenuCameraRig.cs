namespace NearMiss.Game;

/// <summary>
/// The main screen's camera rig: it circles slowly around the car it is given and keeps it in view,
/// set off to one side of the picture so the menu's buttons do not cover it.
/// </summary>
public class MenuCameraRig : MonoBehaviour
{
    public float distance = 10f;
    public float height = 2.4f;

    /// <summary>Degrees per second around the car; the start angle is <see cref="angle"/>.</summary>
    public float orbitSpeed = 6f;
    public float angle = 35f;

    /// <summary>How far the car sits right of the picture's centre, in metres at the car.</summary>
    public float sideShift = 2.8f;

    /// <summary>Share of the remaining way per second; high, since the car moves at a steady pace.</summary>
    public float follow = 8f;

    [NotCopied] public GameObject? target;

    private bool _placed;

    public void SetTarget(GameObject? car)
    {
        if (car == target) return;
        target = car;
        _placed = false;
    }

    protected override void LateUpdate()
    {
        if (target == null || target.destroyed) return;
        angle = Mathf.Repeat(angle + orbitSpeed * Time.deltaTime, 360f);
        var focus = target.transform.position + new Vector3(0f, 0.7f, 0f);
        var around = Rotations.Euler(0f, angle, 0f);
        var wanted = focus + Vector3.Transform(new Vector3(0f, height, -distance), around);
        var look = Rotations.LookRotation(focus - wanted, Vector3.UnitY);
        // Stepping left of the line to the car puts the car right of the picture's centre.
        wanted -= Vector3.Transform(Vector3.UnitX, look) * sideShift;

        float share = _placed ? Mathf.Clamp01(follow * Time.deltaTime) : 1f;
        _placed = true;
        transform.position = Vector3.Lerp(transform.position, wanted, share);
        transform.rotation = look;
    }
}
