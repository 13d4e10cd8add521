namespace NearMiss.Game;

/// <summary>
/// The main screen's camera: hands the showcase car (the object tagged "Respawn") to the camera rig on
/// this object, every frame, so a showcase car that appears later is picked up.
/// </summary>
public class CamMainMenu : MonoBehaviour
{
    public const string ShowcaseTag = "Respawn";

    public GameObject? temp;

    protected override void Update()
    {
        if (temp == null || temp.destroyed) temp = GameObject.FindWithTag(ShowcaseTag);
        if (temp == null) return;
        GetComponent<MenuCameraRig>()?.SetTarget(temp);
    }
}
