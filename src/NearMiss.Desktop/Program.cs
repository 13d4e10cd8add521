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
            if (cl.Report != null)
                File.WriteAllText(cl.Report, RunReport.Write(session, outcome.frames, outcome.gameSeconds, outcome.wallSeconds, outcome.measures));
            exitCode = outcome.exitCode;
        }
        // The last flush happens as the session closes: a game that could not keep the progress must not say it ended well.
        if (session.Store.FlushProblem is { } problem)
        {
            Console.Error.WriteLine($"Progress could not be saved to '{options.SaveDir}': {problem}");
            if (exitCode == 0) exitCode = SaveFailedExitCode;
        }
        return exitCode;
    }

    /// <summary>The save folder could not be used, or the progress could not be written to it.</summary>
    public const int SaveFailedExitCode = 4;
}
