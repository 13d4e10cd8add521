/*
 * Connects a script component to the engine: the flags here record how far its lifecycle has got,
 * and Lifecycle calls the empty virtuals from Awake to OnDestroy. Setting enabled leads to
 * OnEnable or OnDisable only once Awake has been called and the object is active. Timed calls and
 * coroutines are handed to the current EngineRuntime with this behaviour as owner, and destruction
 * cancels both.
 */
using System.Collections;

namespace NearMiss.Engine;

/// <summary>
/// A component with an enabled switch and the lifecycle callbacks. Callbacks are virtual; the engine only
/// schedules the per-frame ones a type actually overrides.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>
    /// Lifecycle sets this before it calls Awake, so a nested activation cannot run Awake twice;
    /// OnDestroy is skipped while it is false.
    /// </summary>
    internal bool awakened;
    internal bool started;
    /// <summary>
    /// True from just before OnEnable until just before OnDisable, which keeps the two callbacks
    /// paired.
    /// </summary>
    internal bool enabledLive;
    internal int updateSlot = -1, fixedSlot = -1, lateSlot = -1;
    internal Dictionary<string, Action>? invokeTargets;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            // Stored before the call because Lifecycle reads enabled to choose between Enable and
            // Disable.
            _enabled = value;
            Lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>
    /// An enabled behaviour on an inactive object gives false here, while enabled stays true.
    /// </summary>
    public bool isActiveAndEnabled => enabledLive;

    internal void SetEnabledSilently(bool value) => _enabled = value;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    public void Invoke(string methodName, float time) => EngineRuntime.Require().invokes.Add(this, methodName, time, -1f);

    public void InvokeRepeating(string methodName, float time, float repeatRate) =>
        EngineRuntime.Require().invokes.Add(this, methodName, time, repeatRate);

    public void CancelInvoke() => EngineRuntime.Require().invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => EngineRuntime.Require().invokes.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => EngineRuntime.Require().invokes.IsInvoking(this, methodName);

    public bool IsInvoking() => EngineRuntime.Require().invokes.IsInvoking(this, null);

    public Coroutine StartCoroutine(IEnumerator routine) => EngineRuntime.Require().coroutines.Start(this, routine);

    public Coroutine? StartCoroutine(string methodName)
    {
        var routine = Messages.CallForRoutine(this, methodName);
        return routine == null ? null : StartCoroutine(routine);
    }

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null) EngineRuntime.Require().coroutines.Stop(routine);
    }

    /// <summary>
    /// Lifecycle makes the same call on destruction, and stops the whole object's coroutines when
    /// it goes inactive; its Disable step does neither.
    /// </summary>
    public void StopAllCoroutines() => EngineRuntime.Require().coroutines.StopAll(this);
}

/// <summary>The usual name of a game script's base class.</summary>
public abstract class MonoBehaviour : Behaviour
{
}
