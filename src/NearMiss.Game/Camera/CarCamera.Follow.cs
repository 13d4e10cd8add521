namespace NearMiss.Game;

public sealed partial class CarCamera
{
    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        if (playerCar == null || playerCar.destroyed)
        {
            var controller = FindObjectOfType<CarController>();
            playerCar = controller?.transform;
            playerRigid = controller?.rigid ?? controller?.GetComponent<Rigidbody>();
            return;
        }

        var ownBody = playerCar.GetComponent<Rigidbody>();
        if (playerRigid != ownBody) playerRigid = ownBody;
        cam ??= GetComponent<Camera>();

        if (playerRigid == null || Time.timeSinceLevelLoad < IntroSeconds)
            transform.position += new Vector3(0f, 0f, 3f * dt);
        else
        {
            fieldOfView = Mathf.Lerp(fieldOfView, targetFieldOfView, 3f * dt);
            if (cam != null) cam.fieldOfView = fieldOfView;
            if (!gameover) RunView(dt);
            else if (Time.timeScale >= 1f)
            {
                transform.position += new Vector3(0f, 0f, MathF.Max(glideSpeed, 0f) * dt);
                Shake(dt);
            }
            cameraMode = (CameraMode)cameraSwitchCount;
        }

        Bookkeeping(dt);
    }

    private void RunView(float dt)
    {
        switch (cameraMode)
        {
            case CameraMode.Top:
                TOP(dt);
                mirrors?.SetActive(false);
                break;
            case CameraMode.TPS:
                if (tpsCam != null) TPS(dt);
                else cameraSwitchCount = 0;
                break;
            case CameraMode.FPS:
                if (hoodCam != null)
                {
                    FPS(dt);
                    mirrors?.SetActive(true);
                }
                else cameraSwitchCount = 0;
                break;
        }
    }

    private void Bookkeeping(float dt)
    {
        var p = transform.position;
        if (audioListener != null && playerCar != null)
            audioListener.transform.position = new Vector3(playerCar.position.X, p.Y, p.Z);
        pastFollowerPosition = p;
        pastTargetPosition = targetPosition;
        // A pause after the crash holds the glide; its per-frame advance is kept so it goes on afterwards.
        if (!gameover || Time.timeScale >= 1f) currentT = p.Z - oldT;
        // The glide goes on at the speed of the last frames before the crash, per second rather than per
        // frame, so a frame that stalled just before the end does not send the camera racing past the wreck.
        if (!gameover && dt > 0f) glideSpeed = currentT / dt;
        oldT = p.Z;
    }

    /// <summary>Metres the camera jolts at the crash, and how fast that dies away (per second).</summary>
    public const float ShakeMetres = 0.3f, ShakeDecay = 7f;

    /// <summary>
    /// The crash jolts the view across and up and down for about half a second. Only the change of the jolt
    /// since the last frame is applied, so the glide's own path is left exactly where it was.
    /// </summary>
    private void Shake(float dt)
    {
        _shakeTime += dt;
        float fade = ShakeMetres * MathF.Exp(-ShakeDecay * _shakeTime);
        var jolt = fade < 0.002f ? Vector3.Zero : new Vector3(
            fade * MathF.Sin(_shakeTime * 2f * MathF.PI * 13f),
            0.6f * fade * MathF.Sin(_shakeTime * 2f * MathF.PI * 19f + 1f), 0f);
        transform.position += jolt - _shakeOffset;
        _shakeOffset = jolt;
    }
}
