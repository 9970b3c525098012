using System.Text.RegularExpressions;

namespace ZanyxMerge.AssetGen;

/// <summary>
/// The country flags shipped with the game, so flags show offline: Debian's iso-flags-svg (public domain)
/// rendered by rsvg-convert at the width avatar rows ask for, with the set's licence beside them.
/// </summary>
internal static class FlagArt
{
    public const string SvgFolder = "/usr/share/iso-flags-svg/country-4x3";
    public const int Width = 64, Height = 48;

    private const string Licence = """
        Country flags in this folder: rendered at 64 x 48 pixels from Debian's iso-flags-svg package
        (version 1.0.2, upstream https://github.com/linuxmint/flags), files country-4x3/<code>.svg.

        License: public domain
         On October 30, 2003, Brett Roper dedicated to the public domain the works. Before making the
         dedication, Brett Roper represented that Brett Roper owned all copyrights in the work. By making
         the dedication, Brett Roper made an overt act of relinquishment in perpetuity of all present and
         future rights under copyright law, whether vested or contingent, in the works.

         Brett Roper understands that such relinquishment of all rights includes the relinquishment of all
         rights to enforce (by lawsuit or otherwise) those copyrights in the Work.

         Brett Roper recognizes that, once placed in the public domain, the works may be freely reproduced,
         distributed, transmitted, used, modified, built upon, or otherwise exploited by anyone for any
         purpose, commercial or non-commercial, and in any way, including by methods that have not yet been
         invented or conceived.

        """;

    public static void Write()
    {
        if (!Directory.Exists(SvgFolder))
            throw new InvalidOperationException($"{SvgFolder} is needed to render the flags and was not found; install iso-flags-svg (see tools/AssetGen/README.md)");
        var codes = Directory.GetFiles(SvgFolder, "*.svg")
            .Select(Path.GetFileNameWithoutExtension)
            .Where(name => Regex.IsMatch(name!, "^[a-z]{2}$"))
            .Order(StringComparer.Ordinal)
            .ToList();
        // One at a time: flags with lettering go through fontconfig, whose output differs when several renders race.
        foreach (var code in codes)
        {
            var png = ExternalTool.Run("rsvg-convert", ["-w", $"{Width}", "-h", $"{Height}", "-f", "png", Path.Combine(SvgFolder, code + ".svg")]);
            Output.WriteBytes($"Flags/{code}.png", png);
        }
        Output.WriteText("Flags/LICENSE.txt", Licence);
    }
}
