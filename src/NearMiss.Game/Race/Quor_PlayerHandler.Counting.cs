namespace NearMiss.Game;

public partial class Quor_PlayerHandler
{
    /// <summary>Above this speed (km/h) the bomb arms and recharges; at or below it drains.</summary>
    public const float BombSpeed = 80f;

    /// <summary>Score per km/h per second: 5 points a second at 100 km/h.</summary>
    public const float ScorePerSpeedSecond = 0.05f;

    /// <summary>A near miss continues the combo when it comes sooner than this after the previous one.</summary>
    public const float ComboWindow = 2f;

    protected override void Update()
    {
        if (Application.vSync) Application.vSync = false;
        if (gameOver || !gameStarted) return;

        float dt = Time.deltaTime;
        speed = carController != null ? carController.speed : 0f;

        var position = transform.position;
        distance += Vector3.Distance(previousPosition, position) / 1000f;
        previousPosition = position;

        if (speed >= minimumSpeedForGainScore) score += speed * dt * ScorePerSpeedSecond;

        if (speed >= minimumSpeedForHighSpeed)
        {
            highSpeedCurrent += dt;
            highSpeedTotal += dt;
        }
        else highSpeedCurrent = 0f;

        var currentMode = mode;
        // The oncoming lanes of the two-way road are the ones left of the centre line.
        if (speed >= minimumSpeedForHighSpeed * 0.5f && position.X <= 0f && currentMode == Quor_GamePlayHandler.Mode.TwoWay)
        {
            opposideDirectionCurrent += dt;
            opposideDirectionTotal += dt;
        }
        else opposideDirectionCurrent = 0f;

        if (currentMode == Quor_GamePlayHandler.Mode.TimeAttack)
        {
            timeLeft -= dt;
            if (timeLeft < 0f)
            {
                timeLeft = 0f;
                OnGameOver(0f);
            }
        }

        comboTime += dt;

        if (currentMode == Quor_GamePlayHandler.Mode.Bomb) UpdateBomb(dt);

        // Frame times summed in single precision fall a hair short: 120 frames of 1/60 s make 1.9999988 s,
        // and a pass after two whole seconds must start a new combo.
        if (comboTime >= ComboWindow - 1e-4f) combo = 0;

        if (General.levelComplete) OnGameOver(1f);
    }

    private void UpdateBomb(float dt)
    {
        if (speed > BombSpeed)
        {
            if (!bombTriggered) bombTriggered = true;
            else bombHealth += dt * 5f;
        }
        else if (bombTriggered) bombHealth -= dt * 10f;

        bombHealth = Mathf.Clamp(bombHealth, 0f, 100f);
        if (bombHealth <= 0f) Explode();
    }

    /// <summary>Builds the blast before the run, so the moment the bomb goes off does not stall on making it and its bang.</summary>
    private static void PrepareExplosion() => Resources.Load(RaceSettings.Instance.explosionEffect);

    private void Explode()
    {
        var effect = Resources.Load(RaceSettings.Instance.explosionEffect);
        if (effect != null) Instantiate(effect, transform.position, transform.rotation);
        CarWreck.Scorch(gameObject);
        var body = GetComponent<Rigidbody>();
        if (body != null) body.isKinematic = true;
        OnGameOver(2f);
    }
}
