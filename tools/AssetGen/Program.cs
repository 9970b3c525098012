/*
 * Runs the asset generator from the command line. Main wraps Run, which reads the arguments, sets
 * the output folders and then takes one of three paths: contact sheet, gallery alone, or the
 * creatures followed by the other assets. Output.Source and Output.Root must be set before a
 * writer starts, because file paths are built from them and the font is read from Source.
 */
using System.Diagnostics;

namespace ZanyxMerge.AssetGen;

/// <summary>
/// Regenerates src/Game/Assets from code and one seed. Usage:
///   AssetGen [--out DIR] [--only THEME]     write every asset (or one theme's characters)
///   AssetGen --gallery                     write only the gallery (icons, results, clips, tables)
///   AssetGen --sheet FILE.png              write a contact sheet of every character, clip, zombie and effect
/// </summary>
internal static class Program
{
    public const ulong Seed = 0x5A4E59584D524745UL;

    /// <summary>
    /// Exit codes are 0 for success, 1 for a failure that Failure recognises and 2 for bad
    /// arguments; other exceptions go uncaught.
    /// </summary>
    private static int Main(string[] args)
    {
        try
        {
            return Run(args);
        }
        catch (Exception e) when (Failure(e) is { } failure)
        {
            // A missing tool or a tool that failed: say which, not a stack trace.
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <summary>
    /// Parallel loops wrap what their jobs throw in an AggregateException, so this looks inside,
    /// nested ones included, and returns the first match. Null makes the filter in Main decline the
    /// exception.
    /// </summary>
    private static InvalidOperationException? Failure(Exception e) =>
        e as InvalidOperationException ?? (e as AggregateException)?.Flatten().InnerExceptions.OfType<InvalidOperationException>().FirstOrDefault();

    private static int Run(string[] args)
    {
        string? outDir = null, sheet = null, only = null;
        bool galleryOnly = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard covers all three options and must come first: it keeps the ++i below
                // from running past the last argument.
                case "--out" or "--sheet" or "--only" when i + 1 == args.Length:
                    Console.Error.WriteLine($"{args[i]} needs a value");
                    return 2;
                case "--out": outDir = args[++i]; break;
                case "--sheet": sheet = args[++i]; break;
                case "--only": only = args[++i]; break;
                case "--gallery": galleryOnly = true; break;
                default:
                    Console.Error.WriteLine($"unknown argument {args[i]}");
                    return 2;
            }
        }
        if (only != null && Catalog.Themes.All(t => t.Key != only))
        {
            Console.Error.WriteLine($"no theme {only}; the themes are {string.Join(", ", Catalog.Themes.Select(t => t.Key))}");
            return 2;
        }
        Output.Source = Path.Combine(FindRepoRoot(), "src", "Game", "Assets");
        Output.Root = Path.GetFullPath(outDir ?? Output.Source);
        var clock = Stopwatch.StartNew();
        // The order here decides between options: --sheet wins over --gallery, and both return
        // before --only has any effect.
        if (sheet != null)
        {
            ContactSheet.Write(sheet);
            Console.WriteLine($"contact sheet written to {sheet}");
            return 0;
        }
        if (galleryOnly)
        {
            GalleryWriter.Write();
            Console.WriteLine($"{Output.Files} files written to {Output.Root} in {clock.Elapsed.TotalSeconds:F1} s");
            return 0;
        }
        var themes = Catalog.Themes.Where(t => only == null || t.Key == only).ToList();
        // Flattens themes and their levels 0 to 10 into one job list, so a single theme still
        // gives eleven jobs to run side by side. CharacterWriter.Write must therefore cope with
        // concurrent calls.
        Parallel.ForEach(themes.SelectMany(t => Enumerable.Range(0, 11).Select(l => (t, l))), job => CharacterWriter.Write(job.t, job.l));
        foreach (var t in themes)
        {
            CharacterWriter.WriteIcon(t);
            RigWriter.Write(t);
        }
        if (only == null)
        {
            Parallel.For(0, ZombieCast.All.Count, ZombieWriter.Write);
            BreakHitWriter.Write();
            ThemeUnlockWriter.Write();
            BoardArt.Write();
            IconArt.Write();
            ProfileArt.Write();
            FlagArt.Write();
            UiArt.Write();
            DataWriter.Write();
            GalleryWriter.Write();
            SkinWriter.Write();
            SfxBank.Write();
            VoiceSynth.Write();
            MusicSynth.Write();
        }
        Console.WriteLine($"{Output.Files} files written to {Output.Root} in {clock.Elapsed.TotalSeconds:F1} s");
        return 0;
    }

    /// <summary>
    /// Climbs from the working directory first, then from the program's own folder, and returns the
    /// nearest folder holding the solution: /repo/tools/AssetGen leads to /repo.
    /// </summary>
    private static string FindRepoRoot()
    {
        foreach (string start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "ZanyxMerge.sln")))
                {
                    return dir.FullName;
                }
            }
        }
        throw new InvalidOperationException("run the generator from inside the repository: it reads the committed font from src/Game/Assets");
    }
}
