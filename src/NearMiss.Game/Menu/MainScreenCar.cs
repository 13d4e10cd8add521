namespace NearMiss.Game;

/// <summary>The main screen's showcase car: it cruises ahead at a steady 10 m/s with its wheels turning.</summary>
public class MainScreenCar : MonoBehaviour
{
    public Transform? FL, FR, RL, RR;

    public const float WheelDegreesPerFrame = 2f;
    public const float Speed = 10f;

    protected override void Update()
    {
        // A fixed angle each frame, so the wheels turn faster when the frame rate is higher.
        Spin(FL);
        Spin(FR);
        Spin(RL);
        Spin(RR);
        transform.Translate(Vector3.UnitZ * (Speed * Time.deltaTime), Space.Self);
    }

    private static void Spin(Transform? wheel) => wheel?.Rotate(new Vector3(WheelDegreesPerFrame, 0f, 0f), Space.Self);
}
