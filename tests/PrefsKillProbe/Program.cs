using System.Security.Cryptography;
using ZanyxMerge.Platform;

// Usage: PrefsKillProbe <prefs.db>
// Each round rewrites every blob with the next generation and flushes, then prints the generation it
// committed. Each blob is "generation:sha256(payload):payload", so a reader can tell a whole value from
// a torn one, and a round's blobs from a mix of rounds.
const int BlobCount = 4;

using var store = PreferenceStore.Open(args[0]);
if (!store.IsPersistent) return 1;
for (int generation = store.GetInt("generation") + 1; ; generation++)
{
    for (int blob = 0; blob < BlobCount; blob++) store.SetString($"blob{blob}", MakeBlob(generation, blob));
    store.SetInt("generation", generation);
    store.Flush();
    Console.Out.WriteLine(generation);
    Console.Out.Flush();
}

static string MakeBlob(int generation, int blob)
{
    var bytes = new byte[50_000];
    new Random(generation * BlobCount + blob).NextBytes(bytes);
    var payload = Convert.ToHexString(bytes);
    return $"{generation}:{Convert.ToHexString(SHA256.HashData(System.Text.Encoding.ASCII.GetBytes(payload)))}:{payload}";
}
