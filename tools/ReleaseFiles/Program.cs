using System.Globalization;
using Engine.Rendering.Raster;
using Game.Content;

// Writes the files a release carries besides the program: the icon at every size as PNG, as a Windows .ico and a
// macOS .icns, and the Linux desktop entry.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: ReleaseFiles OUTPUT-FOLDER");
    return 2;
}

string output = args[0];
string pngFolder = Path.Combine(output, "icons");
Directory.CreateDirectory(pngFolder);

var images = GameIcon.Sizes.Select(size => new IconImage(size, PngOf(size))).ToList();
foreach (var image in images)
{
    File.WriteAllBytes(Path.Combine(pngFolder, string.Create(CultureInfo.InvariantCulture, $"tower-duel-{image.Size}.png")), image.Png);
}

File.WriteAllBytes(Path.Combine(output, "tower-duel.ico"), IcoFile.Write(images));
File.WriteAllBytes(Path.Combine(output, "tower-duel.icns"), IcnsFile.Write(images));
File.WriteAllText(Path.Combine(output, "tower-duel.desktop"), DesktopEntry.Text);
Console.WriteLine($"icons ({string.Join(", ", GameIcon.Sizes)}), tower-duel.ico, tower-duel.icns and tower-duel.desktop in {output}");
return 0;

static byte[] PngOf(int size)
{
    using var stream = new MemoryStream();
    GameIcon.Draw(size).WritePng(stream);
    return stream.ToArray();
}
