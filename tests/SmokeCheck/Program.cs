using StbImageSharp;

// Checks that a screenshot is a real picture: the expected size, many colours rather than a blank or a single fill,
// and no band of black rows where nothing was drawn.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SmokeCheck FILE.png");
    return 2;
}
if (!File.Exists(args[0]))
{
    Console.Error.WriteLine($"no screenshot at {args[0]}");
    return 1;
}
var image = ImageResult.FromMemory(File.ReadAllBytes(args[0]), ColorComponents.RedGreenBlue);
var colours = new HashSet<int>();
for (int i = 0; i + 2 < image.Data.Length; i += 3) colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
// A frame drawn before the window's surface took its size leaves whole rows black.
int blackRows = 0;
for (int y = 0; y < image.Height; y++)
{
    var row = image.Data.AsSpan(y * image.Width * 3, image.Width * 3);
    if (!row.ContainsAnyExcept((byte)0)) blackRows++;
}
Console.WriteLine($"{args[0]}: {image.Width}x{image.Height}, {colours.Count} colours, {blackRows} black rows");
return image.Width >= 200 && image.Height >= 200 && colours.Count >= 64 && blackRows * 8 < image.Height ? 0 : 1;
