using NearMiss.Desktop.Rendering;

namespace NearMiss.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // --render-demo FILE [day|rain|night|snow] [TRAFFIC]: the renderer's test scene, saved as a picture.
        if (args.Length >= 2 && args[0] == "--render-demo")
        {
            var traffic = args.Length >= 4 && int.TryParse(args[3], out var n) ? n : 28;
            return RenderDemo.Run(args[1], args.Length >= 3 ? args[2] : "rain", traffic);
        }

        CommandLine cl;
        try
        {
            cl = CommandLine.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (cl.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (Problem(cl) is { } badLine)
        {
            Console.Error.WriteLine(badLine);
            return 2;
        }

        var options = new GameOptions
        {
            SaveDir = cl.SaveDir ?? DataFolder.Default(),
            Scene = cl.Scene,
            Mode = cl.Mode,
            Car = cl.Car,
            Level = cl.Level,
            Autopilot = cl.Autopilot,
            Seed = cl.Seed ?? Random.Shared.Next(),
        };

        // Before the first scene wakes, so a race started with --scene draws at this level from its first frame.
        if (cl.Quality is { } quality) Graphics.quality.SetQualityLevel(quality);

        GameSession session;
        try
        {
            session = GameSession.Start(options);
        }
        catch (SaveFolderInUseException e)
        {
            Console.Error.WriteLine(e.Message);
            if (!cl.Headless) RefusalWindow.Show(e.Message, cl.Seconds is > 0 and var s ? s : RefusalWindow.ShownSeconds);
            return 3;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The save folder '{options.SaveDir}' cannot be used: {e.Message}");
            Console.Error.WriteLine("Start the game with --save-dir and a folder it can write to.");
            return SaveFailedExitCode;
        }

        int exitCode;
        using (session)
        {
            if (!cl.Headless) Application.UrlOpener = DesktopBrowser.Open;
            var outcome = cl.Headless ? HeadlessHost.Run(session, cl.Seconds, cl.Soak) : WindowHost.Run(session, cl);
            exitCode = outcome.exitCode;
            if (cl.Report != null)
            {
                try
                {
                    File.WriteAllText(cl.Report, RunReport.Write(session, outcome.frames, outcome.gameSeconds, outcome.wallSeconds, outcome.measures));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Console.Error.WriteLine($"--report {cl.Report} could not be written: {e.Message}");
                    if (exitCode == 0) exitCode = 1;
                }
            }
        }
        // The last flush happens as the session closes: a game that could not keep the progress must not say it ended well.
        if (session.Store.FlushProblem is { } problem)
        {
            Console.Error.WriteLine($"Progress could not be saved to '{options.SaveDir}': {problem}");
            if (exitCode == 0) exitCode = SaveFailedExitCode;
        }
        return exitCode;
    }

    /// <summary>What makes a parsed command line unusable before anything starts: null when it is fine.</summary>
    public static string? Problem(CommandLine cl)
    {
        if (cl.Scene is { } scene && !SceneCatalog.BuildList().Any(s => s.Name == scene))
            return $"--scene {scene} is not a scene of the game; the scenes are: {string.Join(", ", SceneCatalog.BuildList().Select(s => s.Name))}.";
        if (cl.Headless && (cl.Play != null || cl.Screenshot != null))
            return "--play and --screenshot need the window: leave out --headless (and --soak).";
        if (cl.Play is { } play)
        {
            try
            {
                PlayScript.Parse(File.ReadAllText(play));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentException)
            {
                return $"--play {play}: {e.Message}";
            }
        }
        return null;
    }

    /// <summary>The save folder could not be used, or the progress could not be written to it.</summary>
    public const int SaveFailedExitCode = 4;
}
