/*
 * Turns the autopilot's or player's wishes into pedal and steering inputs once a frame, which
 * FixedUpdate reads at each physics step.
 */
namespace NearMiss.Game;

public partial class CarController
{
    protected override void Update()
    {
        // Runs before UpdateLights, so high beams the autopilot flashes while driving show this
        // same frame.
        ReadInput();
        float dt = Time.deltaTime;
        UpdateLights(dt);
        UpdateVisuals(dt);
    }

    /// <summary>The driver's wishes for the next physics steps: the autopilot's when it drives, else the player's.</summary>
    private void ReadInput()
    {
        float throttle = 0f, steer = 0f;
        if (canControl)
        {
            var pilot = GetComponent<Autopilot>();
            if (pilot != null && pilot.enabled) pilot.Drive(this, out throttle, out steer);
            else
            {
                throttle = Input.GetAxis("Vertical");
                steer = Input.GetAxis("Horizontal");
            }
        }
        // One signed value feeds both pedals: -0.4 gives throttle 0 and brake 0.4, never both.
        throttleInput = Mathf.Clamp01(throttle);
        brakeInput = Mathf.Clamp01(-throttle);
        steerInput = Mathf.Clamp(steer, -1f, 1f);
    }
}
