namespace NearMiss.Game;

/// <summary>
/// The bomb van's timer: once the bomb is armed it beeps and flashes its warning lights, faster the emptier
/// the gauge, so the driver hears the danger without looking at the HUD. Dark and silent before arming,
/// after the run ends and while the game is paused.
/// </summary>
public sealed class BombBeeper : MonoBehaviour
{
    /// <summary>Seconds between beeps with a full gauge and with an empty one.</summary>
    public const float SlowInterval = 1f, FastInterval = 0.15f;

    /// <summary>Share of each interval the lights stay on after a beep.</summary>
    public const float FlashShare = 0.4f;

    public AudioSource? beeper;
    public GlowSprite[] warningLights = [];

    [NotCopied] public Quor_PlayerHandler? player;

    /// <summary>Beeps sounded this run.</summary>
    [NotCopied] public int beeps;

    [NotCopied] private float _sinceBeep;
    [NotCopied] private float _interval;
    [NotCopied] private bool _sounding, _lit;

    /// <summary>The beat for a gauge reading: a second at full health down to <see cref="FastInterval"/> near empty.</summary>
    public static float IntervalFor(float bombHealth) =>
        FastInterval + (SlowInterval - FastInterval) * Math.Clamp(bombHealth / 100f, 0f, 1f);

    protected override void Awake()
    {
        player = GetComponent<Quor_PlayerHandler>();
        _lit = true;
        SetLights(false);
    }

    protected override void Update()
    {
        if (player == null || !player.bombTriggered || player.gameOver || General.gameOver || Time.timeScale <= 0f)
        {
            Quiet();
            return;
        }
        if (!_sounding)
        {
            // The first beep comes the moment the bomb arms.
            _sounding = true;
            _sinceBeep = 0f;
            Beep();
        }
        else
        {
            _sinceBeep += Time.deltaTime;
            // The beat follows the gauge at once, so a hit that drains it is heard straight away.
            if (_sinceBeep >= IntervalFor(player.bombHealth))
            {
                _sinceBeep = 0f;
                Beep();
            }
        }
        SetLights(_sinceBeep < _interval * FlashShare);
    }

    private void Beep()
    {
        beeps++;
        _interval = IntervalFor(player!.bombHealth);
        if (beeper != null && beeper.clip != null) beeper.Play();
    }

    private void Quiet()
    {
        if (_sounding && beeper != null) beeper.Stop();
        _sounding = false;
        SetLights(false);
    }

    private void SetLights(bool on)
    {
        if (_lit == on) return;
        _lit = on;
        foreach (var light in warningLights)
            if (light != null) light.enabled = on;
    }
}
