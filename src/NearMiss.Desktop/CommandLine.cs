/*
 * Turns the argument list into an immutable record of options. Parse walks the list once from left
 * to right and swaps the record for an altered copy at each option, while its local helpers move
 * the loop's index past any value they consume. A missing value, a malformed or out-of-range
 * number and an unknown option all throw ArgumentException. Help only sets a flag; showing Usage
 * is left to the caller.
 */
using System.Globalization;

namespace NearMiss.Desktop;

/// <summary>The options of the game's command line; every one is optional.</summary>
public sealed record CommandLine
{
    public string? SaveDir { get; init; }
    public string? Scene { get; init; }
    /// <summary>
    /// Null means the option was not given, which stays distinct from mode 0.
    /// </summary>
    public int? Mode { get; init; }
    public int? Car { get; init; }
    public int? Level { get; init; }
    public bool Autopilot { get; init; }
    /// <summary>
    /// Zero is accepted and negative numbers are refused. The decimal separator is a point whatever
    /// the system's language, as in 2.5.
    /// </summary>
    public double? Seconds { get; init; }
    public bool Headless { get; init; }
    /// <summary>
    /// Parsing --soak sets Headless as well, and no option clears it again, so the order of the two
    /// does not matter.
    /// </summary>
    public bool Soak { get; init; }
    /// <summary>Null: a new seed each launch, so no two sessions play the same scenery and traffic.</summary>
    public int? Seed { get; init; }
    public string? Screenshot { get; init; }
    public string? Report { get; init; }
    public string? Play { get; init; }
    public bool Help { get; init; }
    public bool Uncapped { get; init; }
    public int? Quality { get; init; }

    /// <summary>
    /// The ranges written here are repeated as numbers in Parse; change both together.
    /// </summary>
    public const string Usage = """
        NearMiss [options]
          --save-dir DIR      folder of the saved progress
          --scene NAME        start in this scene
          --mode N            race mode (0 one-way, 1 two-way, 2 time attack, 3 bomb)
          --car N             car, 0-based
          --level N           challenge level, 1 to 40
          --autopilot         the built-in driver drives
          --seconds S         quit after S seconds of the loop's clock
          --headless          no window; fixed 1/60 s frames as fast as possible
          --seed N            seed every random draw (without it, a new seed each launch)
          --screenshot FILE   save a PNG of the last frame
          --report FILE       write a JSON report on exit
          --play FILE         run a scripted player
          --soak              headless, and play again after every game over (with --seconds)
          --uncapped          no frame-rate cap and no vertical sync: shows the window's headroom
          --quality N         graphics level, 0 to 5 (the menu sets its own at start)
        """;

    /// <summary>Parses the arguments; a wrong one is reported in the exception's message.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        // With no arguments this record is returned as it is, every option null or false.
        var c = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Advancing i here keeps the loop from reading the value as an option: for "--mode 2"
            // at i = 0 it returns args[1] and leaves i at 1, so the loop goes on at 2.
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{a} needs a value.");
            // Text such as 1.5 and numbers too large for an int fail alike; a minus sign is
            // allowed, so a seed may be negative.
            int NextInt() => int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
                ? v : throw new ArgumentException($"{a} needs a whole number.");
            // A repeated option overwrites the earlier one: "--mode 1 --mode 2" gives 2. Names are
            // matched exactly, case included.
            c = a switch
            {
                "--save-dir" => c with { SaveDir = Next() },
                "--scene" => c with { Scene = Next() },
                "--mode" => c with { Mode = InRange(NextInt(), 0, 3, a) },
                "--car" => c with { Car = InRange(NextInt(), 0, 14, a) },
                "--level" => c with { Level = InRange(NextInt(), 1, 40, a) },
                "--autopilot" => c with { Autopilot = true },
                "--seconds" => c with
                {
                    Seconds = double.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0
                        ? s : throw new ArgumentException("--seconds needs a number of seconds."),
                },
                "--headless" => c with { Headless = true },
                "--soak" => c with { Soak = true, Headless = true },
                "--seed" => c with { Seed = NextInt() },
                "--screenshot" => c with { Screenshot = Next() },
                "--report" => c with { Report = Next() },
                "--play" => c with { Play = Next() },
                "--uncapped" => c with { Uncapped = true },
                "--quality" => c with { Quality = InRange(NextInt(), 0, 5, a) },
                "--help" or "-h" => c with { Help = true },
                _ => throw new ArgumentException($"Unknown option {a}."),
            };
        }
        return c;
    }

    /// <summary>
    /// Both ends are allowed. The option's name goes into the message, so "--mode 4" reports
    /// "--mode must be 0 to 3."
    /// </summary>
    private static int InRange(int v, int lo, int hi, string name) =>
        v >= lo && v <= hi ? v : throw new ArgumentException($"{name} must be {lo} to {hi}.");
}
