using System.Text;
using System.Text.Json;

namespace ZanyxMerge.AssetGen;

/// <summary>Writes indented JSON with numbers rounded so that files stay readable and stable.</summary>
internal static class JsonOut
{
    /// <summary>Writes a JSON file; <paramref name="indented"/> false keeps the many per-character rigs small.</summary>
    public static void Write(string relative, Action<Utf8JsonWriter> body, bool indented = true)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = indented }))
        {
            body(w);
        }
        Output.WriteText(relative, Encoding.UTF8.GetString(ms.ToArray()) + "\n");
    }

    // Adding zero turns a rounded -0 into 0, so files never show "-0".
    public static void Num(this Utf8JsonWriter w, string name, double value) => w.WriteNumber(name, Math.Round(value, 3) + 0.0);

    public static void Num(this Utf8JsonWriter w, double value) => w.WriteNumberValue(Math.Round(value, 3) + 0.0);
}
