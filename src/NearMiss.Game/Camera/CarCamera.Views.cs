namespace NearMiss.Game;

public sealed partial class CarCamera
{
    /// <summary>How far the follow has eased in: 0 when the intro drift ends, 1 a second later.</summary>
    private static float EaseIn => Mathf.Clamp(Time.timeSinceLevelLoad - IntroSeconds, 0f, 1f);

    private void TOP(float dt)
    {
        transform.rotation = Rotations.Lerp(transform.rotation, Rotations.Euler(rotation, 0f, 0f), 2f * dt);
        var car = playerCar!.position;
        var target = new Vector3(KeptInView(car.X), car.Y, car.Z) - transform.forward * distance;
        target.Y = height;
        // The follow settles a trail behind its target in the direction of travel. Backing up, that is ahead
        // of the car, right over it, and the car drops out of the bottom of the frame: the target steps back
        // by two trails so the car is framed as when it drives forward. Near a standstill the follow hardly
        // moves, so the step does not show.
        if (playerRigid is { } body && body.velocity.Z < 0f) target.Z -= 2f * FollowTrail;
        targetPosition = target;
        transform.position = SmoothApproach(pastFollowerPosition, pastTargetPosition, targetPosition, speed / 10f * EaseIn);
        targetFieldOfView = topFOV;
    }

    /// <summary>How far the settled top view trails its target: speed over rate, (v / 3.6) / (v / 10) m at any speed.</summary>
    public const float FollowTrail = 10f / 3.6f;

    /// <summary>Share of the frame's half-width the car's body may reach on the left before the top view leans over.</summary>
    public const float TopViewEdgeShare = 0.92f;

    /// <summary>On the right the bumper stops a little short of the speed card in the bottom corner.</summary>
    public static readonly float TopViewSpeedCardShare =
        1f - (RaceScene.SpeedCardSize.X - RaceScene.SpeedCardOffset.X) / (UIRect.ReferenceWidth * 0.5f) - 0.04f;

    /// <summary>
    /// The top view stays over the centre line while the car is well inside the frame, so the whole road is
    /// seen. In the outer lanes and on the hard shoulder the car would leave the frame (the road is wider than
    /// the view at the car), so there the view leans over just far enough to keep it in sight. The car's rear
    /// is nearest the camera, where the view is narrowest, so its roof and bumper corners set the limit.
    /// </summary>
    private float KeptInView(float carX)
    {
        float pitch = rotation * Mathf.Deg2Rad;
        float behind = MathF.Cos(pitch) * distance + FollowTrail;
        float front = behind + carBody.center.Z + carBody.size.Z * 0.5f;
        float rear = behind + carBody.center.Z - carBody.size.Z * 0.5f;
        float roof = carBody.center.Y + carBody.size.Y * 0.5f;
        float bumper = carBody.center.Y - carBody.size.Y * 0.5f;
        float tanHalf = MathF.Tan(topFOV * 0.5f * Mathf.Deg2Rad);
        float Depth(float y, float ahead) => (height - y) * MathF.Sin(pitch) + ahead * MathF.Cos(pitch);
        float RoomAt(float y, float ahead, float share)
        {
            // Every window shows at least the 16:9 width of view.
            float halfWide = Depth(y, ahead) * tanHalf * FieldOfView.ReferenceAspect;
            return share * halfWide - carBody.size.X * 0.5f;
        }
        float free = RoomAt(roof, rear, TopViewEdgeShare);
        if (carX > 0f) free = MathF.Min(free, RoomAt(bumper, rear, TopViewSpeedCardShare));
        else
        {
            // On the left the HUD's cards hang down the side: a corner of the body at a card's height stays
            // right of it. From the bomb van's higher, further view the whole body rises into their band.
            // Points along the body's left edges, so an edge that passes a card between two corners counts too.
            foreach (float y in (ReadOnlySpan<float>)[roof, bumper])
                for (int i = 0; i <= EdgeSamples; i++)
                {
                    float ahead = rear + (front - rear) * i / EdgeSamples;
                    float up = (y - height) * MathF.Cos(pitch) + ahead * MathF.Sin(pitch);
                    float canvasY = UIRect.ReferenceHeight * 0.5f * (1f - up / (Depth(y, ahead) * tanHalf));
                    foreach (var card in LeftCards)
                        if (canvasY >= card.Y && canvasY <= card.YMax)
                            free = MathF.Min(free, RoomAt(y, ahead, 1f - (card.XMax + CardMargin) / (UIRect.ReferenceWidth * 0.5f)));
                }
        }
        free = MathF.Max(free, 0f);
        return MathF.Sign(carX) * MathF.Max(MathF.Abs(carX) - free, 0f);
    }

    /// <summary>The HUD's cards down the left side, and the canvas pixels the body keeps clear of them.</summary>
    private static readonly UIRect[] LeftCards = [RaceScene.ScoreCardRect, RaceScene.FiguresColumnRect];

    private const float CardMargin = 12f;
    private const int EdgeSamples = 6;

    private void TPS(float dt)
    {
        transform.rotation = Rotations.Lerp(transform.rotation, Rotations.Euler(rotation * 0.25f, 0f, 0f), 2f * dt);
        var mount = tpsCam!.position;
        targetPosition = new Vector3(playerCar!.position.X, mount.Y, mount.Z);
        transform.position = SmoothApproach(pastFollowerPosition, pastTargetPosition, targetPosition, speed / 3f * EaseIn);
        targetFieldOfView = tpsFOV;
    }

    private void FPS(float dt)
    {
        transform.rotation = Rotations.Lerp(transform.rotation, Quaternion.Identity, 2f * dt);
        targetPosition = hoodCam!.position;
        transform.position = targetPosition;
        targetFieldOfView = fpsFOV;
    }

    /// <summary>
    /// Follows a target moving at constant velocity without lag and lets any other offset die away
    /// exponentially; a higher rate follows more tightly.
    /// </summary>
    public Vector3 SmoothApproach(Vector3 pastPosition, Vector3 pastTargetPosition, Vector3 targetPosition, float speed)
    {
        float t = Time.deltaTime * speed;
        if (MathF.Abs(Time.deltaTime) < 1e-6f || t == 0f) return transform.position;
        // target - v + (past - pastTarget + v)·e^-t with v = step / t, gathered so that a tiny rate (the
        // first frame after the intro) does not blow the target's step up into a huge v and lose the position.
        double decay = Math.Exp(-(double)t);
        double carried = t < 1e-4f ? 1.0 - t * (0.5 - t / 6.0) : (1.0 - decay) / t;
        return targetPosition - (targetPosition - pastTargetPosition) * (float)carried
            + (pastPosition - pastTargetPosition) * (float)decay;
    }
}
