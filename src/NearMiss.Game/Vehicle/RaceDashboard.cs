namespace NearMiss.Game;

/// <summary>
/// The race HUD: every frame it writes the run's figures of the spawned car into its texts, rewriting a text
/// only when its shown number changes. Captions and layout belong to the scene.
/// </summary>
public sealed class RaceDashboard : MonoBehaviour
{
    public Text? scoreText, timeLeftText, comboText, speedText, distanceText, highSpeedText, oppositeDirectionText,
        nearMissText;

    /// <summary>Filled image of the bomb gauge, 0 to 1.</summary>
    public Image? bombGauge;

    /// <summary>Shown only in the modes they belong to.</summary>
    public GameObject? timeLeftPanel, bombPanel, oppositeDirectionPanel;

    [NotCopied] public Quor_PlayerHandler? player;
    [NotCopied] public CarController? car;

    private readonly ShownNumber _score = new(0), _timeLeft = new(0), _combo = new(0, "x"), _speed = new(0),
        _distance = new(2, rounds: true), _highSpeed = new(1, rounds: true), _opposite = new(1, rounds: true),
        _nearMisses = new(0);

    protected override void OnEnable() => Quor_GamePlayHandler.OnPlayerSpawned += OnPlayerSpawned;

    protected override void OnDisable() => Quor_GamePlayHandler.OnPlayerSpawned -= OnPlayerSpawned;

    private void OnPlayerSpawned(GameObject spawned)
    {
        player = spawned.GetComponent<Quor_PlayerHandler>();
        car = spawned.GetComponent<CarController>();
        var mode = Quor_GamePlayHandler.Instance?.mode ?? Quor_GamePlayHandler.Mode.OneWay;
        timeLeftPanel?.SetActive(mode == Quor_GamePlayHandler.Mode.TimeAttack);
        bombPanel?.SetActive(mode == Quor_GamePlayHandler.Mode.Bomb);
        oppositeDirectionPanel?.SetActive(mode == Quor_GamePlayHandler.Mode.TwoWay);
    }

    protected override void LateUpdate()
    {
        if (player == null || player.destroyed) return;
        _score.Write(scoreText, player.score);
        // Time left rounds up: the clock shows 1 until it has run out completely.
        _timeLeft.Write(timeLeftText, MathF.Ceiling(player.timeLeft));
        WriteCombo();
        _speed.Write(speedText, car != null ? car.speed : player.speed);
        _distance.Write(distanceText, player.distance);
        _highSpeed.Write(highSpeedText, player.highSpeedTotal);
        _opposite.Write(oppositeDirectionText, player.opposideDirectionTotal);
        _nearMisses.Write(nearMissText, player.nearMisses);
        if (bombGauge != null) bombGauge.fillAmount = player.bombHealth / 100f;
    }

    // A single near miss is no combo yet; the label stays empty until the second one.
    private void WriteCombo()
    {
        if (comboText == null) return;
        if (player!.combo < 2)
        {
            if (comboText.text.Length != 0) comboText.text = "";
            _combo.Reset();
            return;
        }
        _combo.Write(comboText, player.combo);
    }
}
