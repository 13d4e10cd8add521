namespace NearMiss.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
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
            Seed = cl.Seed,
        };

        GameSession session;
        try
        {
            session = GameSession.Start(options);
        }
        catch (SaveFolderInUseException e)
        {
            Console.Error.WriteLine(e.Message);
            return 3;
        }

        using (session)
        {
            var outcome = cl.Headless ? HeadlessHost.Run(session, cl.Seconds) : WindowHost.Run(session, cl);
            if (cl.Report != null)
                File.WriteAllText(cl.Report, RunReport.Write(session, outcome.frames, outcome.gameSeconds, outcome.wallSeconds));
            return outcome.exitCode;
        }
    }
}
