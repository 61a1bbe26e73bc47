using Emberwing.Game.Content;
using Emberwing.Tools;

// Usage: IconMaker FOLDER. Writes the icon the game paints for its window, at every size the systems ask for:
// FOLDER/hicolor/<n>x<n>/apps/emberwing.png (Linux), FOLDER/Emberwing.ico (Windows), FOLDER/Emberwing.icns (macOS).
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: IconMaker FOLDER");
    return 2;
}
var folder = args[0];
var png = new Dictionary<int, byte[]>();
byte[] Png(int size) => png.TryGetValue(size, out var bytes) ? bytes : png[size] = PngFile.Encode(GameIcon.Paint(size));

foreach (var size in (int[])[16, 24, 32, 48, 64, 128, 256, 512])
{
    var dir = Directory.CreateDirectory(Path.Combine(folder, "hicolor", $"{size}x{size}", "apps"));
    File.WriteAllBytes(Path.Combine(dir.FullName, "emberwing.png"), Png(size));
}
File.WriteAllBytes(Path.Combine(folder, "Emberwing.ico"), IconFiles.Ico([.. ((int[])[16, 24, 32, 48, 64, 128, 256]).Select(s => (s, Png(s)))]));
File.WriteAllBytes(Path.Combine(folder, "Emberwing.icns"), IconFiles.Icns([.. IconFiles.IcnsSizes.Select(e => (e.Type, Png(e.Pixels)))]));
Console.WriteLine($"icons written to {folder}");
return 0;
