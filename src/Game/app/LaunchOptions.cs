/*
 * Turns the executable's arguments into one object that the start-up code reads. Parse walks the
 * list once from left to right; small local functions take the value that follows an option and
 * check its form and range, and the first bad argument ends the parse with an exception whose
 * message is meant for the player. The setters are private, so callers can only read the result.
 * Whether a scene exists, a path can be used or two options go together is left to LaunchChecks,
 * which runs on the finished object.
 */
using System.Globalization;

namespace ZanyxMerge.Game.App;

/// <summary>The command line of the game executable.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// Written by hand, apart from the switch in Parse, so a new option needs its line here too.
    /// The indentation of the closing quotes is stripped from each line when printed.
    /// </summary>
    public const string Usage = """
        Zanyx Merge: drop, merge, score.

        Usage: ZanyxMerge [options]

          (no options)            play in a window
          --scene NAME            open this scene first (Loading, Home, Gameplay, Tournament, Hunting, Fruit, Gallery, Characters, ui-showcase, tournament-showcase, hunting-showcase, profile-showcase, gallery-showcase)
          --data-dir DIR          keep prefs, media and logs in DIR
          --screenshot FILE       write a PNG of the window after --after seconds, then exit
          --after SECONDS         when to take the screenshot (default 3)
          --window WxH            size of the window (or the headless screen) in pixels (default 540x960)
          --headless              run without a window, on a virtual clock
          --autoplay              let a bot play (in the window, or with --headless)
          --seconds N             game seconds a headless run lasts (default 60)
          --report FILE.json      write the figures of a headless run
          --seed N                seed of the bot and the game's draws
          --replay FILE           play a recorded game back (in the window, or with --headless --report)
          --speed N               speed of a replay in the window: 1, 2 or 4 (default 1)
          --bench NAME            run a benchmark and print one JSON line (physics, board, ui, tournament, video, start, switch)
          --dump-prefs            print every stored pref of the data folder as one JSON object, then exit
          --help                  show the options
        """;

    /// <summary>The longest headless run, in game seconds: about 115 days, so the frame count stays an int.</summary>
    public const float MaxSeconds = 10_000_000f;

    public bool Help { get; private set; }
    /// <summary>
    /// Null when not given, and GameApp then opens its first scene. The name is kept as typed;
    /// LaunchChecks looks it up.
    /// </summary>
    public string? Scene { get; private set; }
    public string? DataDir { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public float ScreenshotAfter { get; private set; } = 3f;
    public int WindowWidth { get; private set; } = 540;
    public int WindowHeight { get; private set; } = 960;
    public bool Headless { get; private set; }
    public bool Autoplay { get; private set; }
    public float Seconds { get; private set; } = 60f;
    public string? ReportPath { get; private set; }
    /// <summary>
    /// Null means no seed was given, which HeadlessRun replaces with 1; a given 0 is kept as a seed
    /// of its own.
    /// </summary>
    public int? Seed { get; private set; }
    public string? Bench { get; private set; }
    public bool DumpPrefs { get; private set; }
    public string? ReplayPath { get; private set; }
    public int ReplaySpeed { get; private set; } = 1;

    /// <summary>Bounds of each side given to --window, pixels.</summary>
    public const int MinWindowSide = 64, MaxWindowSide = 16384;

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a message for the player.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        // Starts from the property defaults, so an empty argument list is valid. A repeated option
        // overwrites the earlier value.
        var options = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Moves the loop's own index onto the value, so the loop does not read it as an
            // option: for --seed 7 --headless, i goes from 0 to 1 here and the loop then steps to
            // 2.
            string Value()
            {
                // Only a double dash marks a missing value. A single one passes, so -5 reaches the
                // number checks and is refused there with a clearer message.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new ArgumentException($"{arg} needs a value");
                return args[++i];
            }
            float Number()
            {
                var text = Value();
                // The invariant culture makes 2.5 read the same on every machine. NaN is not below
                // zero, so the finite check is what refuses it, along with infinity.
                if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v) || v < 0)
                    throw new ArgumentException($"{arg} needs a non-negative number, not '{text}'");
                return v;
            }
            // Whole numbers are read as such: through a float, 123456789 would become 123456792.
            int Count()
            {
                var text = Value();
                // NumberStyles.None accepts digits alone: a sign, a space or a decimal point
                // fails, as does a number too large for an int.
                if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int v))
                    throw new ArgumentException($"{arg} needs a whole number from 0 to {int.MaxValue}, not '{text}'");
                return v;
            }
            void Window()
            {
                var text = Value();
                var parts = text.Split('x', 'X');
                // The length is tested first, so parts[1] exists when it is read: 1280 gives one
                // part and 1x2x3 gives three, both refused. Neither side is stored until both have
                // passed.
                if (parts.Length != 2
                    || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                    || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
                    || w is < MinWindowSide or > MaxWindowSide || h is < MinWindowSide or > MaxWindowSide)
                    throw new ArgumentException($"{arg} needs a width and a height from {MinWindowSide} to {MaxWindowSide} pixels, as 1280x720, not '{text}'");
                options.WindowWidth = w;
                options.WindowHeight = h;
            }
            switch (arg)
            {
                case "--help" or "-h": options.Help = true; break;
                case "--scene": options.Scene = Value(); break;
                case "--data-dir":
                    // A blank folder would fall back to the player's real save.
                    options.DataDir = Value();
                    if (string.IsNullOrWhiteSpace(options.DataDir)) throw new ArgumentException("--data-dir needs a folder, not an empty name");
                    break;
                case "--screenshot": options.ScreenshotPath = Value(); break;
                case "--after": options.ScreenshotAfter = Number(); break;
                case "--window": Window(); break;
                case "--headless": options.Headless = true; break;
                case "--autoplay": options.Autoplay = true; break;
                case "--seconds":
                    options.Seconds = Number();
                    // At 60 frames a second the limit comes to about 600 million frames, well
                    // inside an int.
                    if (options.Seconds > MaxSeconds) throw new ArgumentException($"--seconds can be at most {MaxSeconds:0}, not {options.Seconds:0}");
                    break;
                case "--report": options.ReportPath = Value(); break;
                case "--seed": options.Seed = Count(); break;
                case "--bench": options.Bench = Value(); break;
                case "--dump-prefs": options.DumpPrefs = true; break;
                case "--replay": options.ReplayPath = Value(); break;
                case "--speed":
                    options.ReplaySpeed = Count();
                    if (options.ReplaySpeed is not (1 or 2 or 4)) throw new ArgumentException($"--speed is 1, 2 or 4, not {options.ReplaySpeed}");
                    break;
                default: throw new ArgumentException($"Unknown option '{arg}'");
            }
        }
        return options;
    }
}
