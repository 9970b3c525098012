using System.Globalization;

namespace ZanyxMerge.Game.Economy;

public static class CalcUtils
{
    private static readonly string[] Units = ["", "K", "M", "B", "T"];

    /// <summary>
    /// An amount in at most three digits and a unit: 1234 is "1.2K", 12345 "12K", 999999 "999K" (cut, never
    /// rounded up into the next unit). Past T the units are two letters: aa, ab, … az, ba, …
    /// </summary>
    public static string FormatNumber(double value)
    {
        if (!(value >= 1)) return "0";
        if (value < 1000) return Truncate2(value).ToString("0", CultureInfo.InvariantCulture);
        int n = (int)(Math.Log(value) / Math.Log(1000));
        string unit = n < Units.Length
            ? Units[n]
            : string.Concat((char)('a' + (n - 5) / 26), (char)('a' + (n - 5) % 26));
        string mantissa = Truncate2(value / Math.Pow(1000, n)).ToString("0.##", CultureInfo.InvariantCulture);
        if (mantissa.Length > 3) mantissa = mantissa.Substring(0, mantissa.IndexOf('.') == 2 ? 2 : 3);
        return mantissa + unit;
    }

    private static double Truncate2(double value) => Math.Truncate(value * 100) / 100;
}
