using NearMiss.Desktop.Rendering;
using Raylib_cs;

namespace NearMiss.Desktop;

/// <summary>One window frame: feed input, tick the engine, draw the scene and its UI, play the sound.</summary>
public sealed class WindowFrame : IDisposable
{
    private readonly GameSession _session;
    private readonly SceneRenderer _scene = new();
    private readonly EdgeSmoothing _smoothing = new();
    private readonly DesktopAudio _audio = new();
    private readonly ScriptRunner? _script;
    private readonly HelpOverlay _help = new();
    private readonly WindowToast _toast = new();
    private readonly WindowToast _gameToast = new(row: 1);
    private readonly GameFont _font = FontLoader.Load();
    private readonly UiRenderer _ui;
    private readonly InputFeeder _input = new();

    public WindowFrame(GameSession session, CommandLine cl)
    {
        _session = session;
        _ui = new UiRenderer(_font.Font);
        NearMiss.Game.Host.PlayerToast.Sink = _gameToast.Show;
        if (cl.Play != null) _script = new ScriptRunner(PlayScript.Parse(File.ReadAllText(cl.Play)), new WindowScriptScreen(RequestScreenshot));
    }

    public string? ScriptFailure => _script?.Failure;
    public int drawCalls => _scene.drawCalls;
    public int meshTriangles => _scene.meshTriangles;
    public bool ScriptDone => _script is { Done: true, Failure: null };

    private readonly List<string> _shots = new();

    /// <summary>Saves the next drawn frame (read back before it is presented, when its pixels are certain).</summary>
    public void RequestScreenshot(string path) => _shots.Add(path);

    private readonly System.Diagnostics.Stopwatch _work = new();

    /// <summary>Milliseconds the last frame spent on its own work, before waiting for the frame-rate cap.</summary>
    public double workMs { get; private set; }

    /// <summary>Milliseconds of the last frame's work spent in the game itself (the engine tick), not drawing.</summary>
    public double tickMs { get; private set; }

    /// <summary>Refills the sound device's played buffers; also called while the window waits between frames.</summary>
    public void FeedSound() => _audio.Update();

    public void Run(float dt)
    {
        _work.Restart();
        KeyTaps.Collect();
        if (_script == null) _input.Update();
        else
        {
            // A scripted run is the only hand on the controls: the real mouse would fight it.
            Screen.width = Raylib.GetScreenWidth();
            Screen.height = Raylib.GetScreenHeight();
            InputFeed.BeginFrame();
            _script.BeforeTick(dt);
        }
        WindowKeys.Handle(_help);

        double tickStart = _work.Elapsed.TotalMilliseconds;
        _session.Runtime.Tick(dt);
        tickMs = _work.Elapsed.TotalMilliseconds - tickStart;
        _audio.Update();

        Raylib.BeginDrawing();
        // Only the world is smoothed: the UI's text and shapes are drawn smooth already.
        if (Graphics.quality.current.antiAliasing > 0 && _smoothing.Begin())
        {
            DrawScene();
            _smoothing.End();
        }
        else
        {
            _smoothing.ReleaseTexture();
            DrawScene();
        }
        _ui.Draw();
        _help.Draw(_font.Font);
        SaveProblemBanner.Draw(_font.Font, _session.Store.FlushProblem);
        _gameToast.Draw(_font.Font);
        bool playerShot = WindowKeys.ScreenshotRequested;
        if (playerShot) _shots.Add(Screenshots.PathFor(_session.Options.SaveDir ?? ".", _session.Runtime.clock.Now));
        if (_shots.Count > 0)
        {
            Rlgl.DrawRenderBatchActive();
            foreach (var shot in _shots)
            {
                bool saved = SaveShot(shot);
                if (playerShot && shot == _shots[^1]) _toast.Show(saved ? "已保存 " + shot : "无法保存 " + shot);
            }
            _shots.Clear();
        }
        // After the pictures, so the note is not in them.
        _toast.Draw(_font.Font);
        Rlgl.DrawRenderBatchActive();
        workMs = _work.Elapsed.TotalMilliseconds;
        Raylib.EndDrawing();
    }

    private static bool SaveShot(string path)
    {
        try
        {
            if (Screenshots.SaveLastFrame(path)) return true;
            Console.Error.WriteLine($"screenshot: {path} could not be written");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"screenshot: {path} could not be written: {e.Message}");
        }
        return false;
    }

    private void DrawScene()
    {
        if (!_scene.Draw()) Raylib.ClearBackground(new Raylib_cs.Color(12, 14, 22, 255));
    }

    public void Dispose()
    {
        NearMiss.Game.Host.PlayerToast.Sink = null;
        _smoothing.Dispose();
        _scene.Dispose();
        _audio.Dispose();
        _font.Dispose();
    }
}
