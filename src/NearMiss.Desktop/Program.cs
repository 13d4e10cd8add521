using NearMiss.Desktop.Rendering;

namespace NearMiss.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // --render-demo FILE [day|rain|night|snow] [TRAFFIC]: draw the renderer's test scene and save it.
        if (args.Length >= 2 && args[0] == "--render-demo")
        {
            var traffic = args.Length >= 4 && int.TryParse(args[3], out var n) ? n : 28;
            return RenderDemo.Run(args[1], args.Length >= 3 ? args[2] : "rain", traffic);
        }
        return 0;
    }
}
