using Raylib_cs;

namespace NearMiss.Desktop;

/// <summary>
/// Pushes the engine's mix to the sound device through one stream. Without a device the game runs silent
/// and says so once.
/// </summary>
public sealed unsafe class DesktopAudio : IDisposable
{
    /// <summary>
    /// The device plays one buffer while the game refills the other: once a frame, and every few milliseconds
    /// while the window waits out a slow frame rate (the menu's 20 a second). A buffer has to outlast the
    /// longest stretch between refills, a frame at the slowest rate the window library paces, with room for a
    /// late one; a longer buffer would only delay every sound. 2048 frames is 46 ms.
    /// </summary>
    internal const int FramesPerBuffer = 2048;
    private readonly AudioMixer _mixer = new();
    private readonly float[] _buffer = new float[FramesPerBuffer * 2];
    private AudioStream _stream;
    private readonly bool _ready;

    public DesktopAudio()
    {
        Raylib.InitAudioDevice();
        _ready = Raylib.IsAudioDeviceReady();
        if (!_ready)
        {
            Debug.LogWarning("No audio device: the game runs silent.");
            return;
        }
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        _stream = Raylib.LoadAudioStream((uint)_mixer.SampleRate, 32, 2);
        Raylib.PlayAudioStream(_stream);
    }

    public bool Ready => _ready;

    /// <summary>Refills whichever device buffers have been played since the last frame.</summary>
    public void Update()
    {
        if (!_ready) return;
        int guard = 0;
        while (Raylib.IsAudioStreamProcessed(_stream) && guard++ < 4)
        {
            _mixer.Mix(_buffer);
            fixed (float* p = _buffer) Raylib.UpdateAudioStream(_stream, p, FramesPerBuffer);
        }
    }

    public void Dispose()
    {
        if (!_ready) return;
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }
}
