/*
 * Runs the whole preview from the command line in one pass. Run first draws the pieces one by one
 * through Timed, collecting the sprites in a list, then times a second SceneryArt drawing its set
 * together. The collected list feeds the PNG files, the interface sheet and the optional crop,
 * while the battle mocks ask the first SceneryArt for its backgrounds again. A result of 0 means
 * success and 2 a wrong argument count or an unknown sprite name.
 */
using System.Diagnostics;
using Engine.Rendering;
using Engine.Rendering.Raster;
using Game.Content.Scenery;

namespace SceneryPreview;

/// <summary>
/// Draws every piece of scenery and interface art, prints how long each took, and saves each as a PNG, plus a sheet
/// of the interface pieces; optionally a magnified crop of one sprite.
/// </summary>
internal static class PreviewTool
{
    public static int Run(string[] args)
    {
        // Either the folder alone, or the folder plus the seven crop arguments, which makes 8.
        if (args.Length != 1 && args.Length != 8)
        {
            Console.Error.WriteLine("usage: SceneryPreview OUTPUT_FOLDER [SPRITE X Y WIDTH HEIGHT SCALE CROP_FILE]");
            return 2;
        }

        string folder = args[0];
        Directory.CreateDirectory(folder);

        // One at a time first, for the cost of each piece; then a fresh set all at once, as the game draws them.
        var art = new SceneryArt();
        var sprites = new List<Sprite>();
        var total = Stopwatch.StartNew();
        for (int i = 0; i < SceneryArt.BackgroundCount; i++)
        {
            // The lambda captures the loop variable itself, which works because Timed calls it
            // before i moves on.
            sprites.Add(Timed(() => art.Background(i)));
        }

        sprites.Add(Timed(() => art.Title));
        sprites.Add(Timed(() => art.Panel));
        foreach (var color in Enum.GetValues<ButtonColor>())
        {
            sprites.Add(Timed(() => art.Button(color)));
        }

        foreach (var icon in Enum.GetValues<Icon>())
        {
            sprites.Add(Timed(() => art.IconButton(icon)));
        }

        sprites.Add(Timed(() => art.HealthBarFrame));
        sprites.Add(Timed(() => art.HealthBarFill(true)));
        sprites.Add(Timed(() => art.HealthBarFill(false)));
        sprites.Add(Timed(() => art.GaugeFrame));
        sprites.Add(Timed(() => art.GaugeFill));
        sprites.Add(Timed(() => art.Coin));
        sprites.Add(Timed(() => art.Star(true)));
        sprites.Add(Timed(() => art.Star(false)));
        sprites.Add(Timed(() => art.Hand));
        sprites.Add(Timed(() => art.LoadingSpinner));
        Console.WriteLine($"one at a time: {total.Elapsed.TotalMilliseconds:F0} ms");
        // Restarting drops the time already counted, so the second figure covers only the combined
        // draw.
        total.Restart();
        int count = new SceneryArt().DrawAll().Count;
        Console.WriteLine($"all {count} at once: {total.Elapsed.TotalMilliseconds:F0} ms");

        foreach (var sprite in sprites)
        {
            // The sprite's name becomes the file name, so two sprites sharing a name would leave
            // only the later one's picture.
            using var file = File.Create(Path.Combine(folder, sprite.Name + ".png"));
            PngEncoder.Write(file, sprite.Width, sprite.Height, sprite.Pixels);
        }

        for (int i = 0; i < SceneryArt.BackgroundCount; i++)
        {
            BattleMock.Save(art.Background(i), Path.Combine(folder, $"battle-{i}.png"));
        }

        // Sprites wider than 512 pixels stay off the sheet, though they still have their own PNGs.
        Sheet.Save(sprites.FindAll(s => s.Width <= 512), 1200, Path.Combine(folder, "interface-sheet.png"));
        if (args.Length == 8)
        {
            // The name must match exactly, including case. The lookup comes last, so an unknown
            // name returns 2 with the other pictures already written.
            var sprite = sprites.Find(s => s.Name == args[1]);
            if (sprite is null)
            {
                Console.Error.WriteLine($"no sprite named {args[1]}");
                return 2;
            }

            Crop.Save(sprite, int.Parse(args[2]), int.Parse(args[3]), int.Parse(args[4]), int.Parse(args[5]), int.Parse(args[6]), args[7]);
        }

        return 0;
    }

    private static Sprite Timed(Func<Sprite> draw)
    {
        var clock = Stopwatch.StartNew();
        var sprite = draw();
        Console.WriteLine($"{sprite.Name,-28} {sprite.Width,5}x{sprite.Height,-5} {clock.Elapsed.TotalMilliseconds,7:F1} ms");
        return sprite;
    }
}
