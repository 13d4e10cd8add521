namespace NearMiss.Game;

/// <summary>
/// The garage camera: glides towards the view of the customization category that is open. It eases
/// in a fixed share of the remaining way each physics step, so it never quite arrives and never
/// overshoots; its rotation is the scene's and stays put.
/// </summary>
public class SelectionCameraScript : MonoBehaviour
{
    public Transform? spoilerPosition, colorPosition, neonPosition, rimPosition, hoodPosition;

    /// <summary>Share of the remaining way per second of physics time.</summary>
    public const float GlideRate = 2f;

    protected override void FixedUpdate()
    {
        float share = Mathf.Clamp01(GlideRate * Time.fixedDeltaTime);
        // Normally one flag is set; if several are, each pulls in turn.
        if (MenuScript.spoiler) Glide(spoilerPosition, share);
        if (MenuScript.hood) Glide(hoodPosition, share);
        if (MenuScript.neon) Glide(neonPosition, share);
        if (MenuScript.rim) Glide(rimPosition, share);
        if (MenuScript.color) Glide(colorPosition, share);
    }

    private void Glide(Transform? target, float share)
    {
        if (target == null) return;
        transform.position = Vector3.Lerp(transform.position, target.position, share);
    }
}
