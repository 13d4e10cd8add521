namespace NearMiss.Game;

/// <summary>
/// Keeps a finite stretch of road and roadside under the main screen's showcase car: the stretch jumps
/// forward by whole repeats of its pattern, so the jump cannot be seen and the road never ends.
/// </summary>
public class MenuRoadLoop : MonoBehaviour
{
    public Transform? follow;

    /// <summary>Metres after which the stretch's pattern repeats.</summary>
    public float repeat = 40f;

    protected override void LateUpdate()
    {
        if (follow == null || repeat <= 0f) return;
        var p = transform.position;
        float z = MathF.Floor(follow.position.Z / repeat) * repeat;
        if (z != p.Z) transform.position = new Vector3(p.X, p.Y, z);
    }
}
