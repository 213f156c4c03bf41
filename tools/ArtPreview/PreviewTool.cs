using System.Diagnostics;
using Game.Content.Art;

namespace ArtPreview;

/// <summary>Draws all of the game's art, reports how long it took, and writes contact sheets and a mock battle to a folder.</summary>
internal static class PreviewTool
{
    public static int Run(string[] args)
    {
        if (args.Length is < 1 or > 2 || (args.Length == 2 && args[1] != "--timings"))
        {
            Console.Error.WriteLine("usage: ArtPreview OUTPUT_FOLDER [--timings]");
            return 2;
        }

        string folder = args[0];
        Directory.CreateDirectory(folder);

        if (args.Length == 2 && args[1] == "--timings")
        {
            // Cold, one thread: how long each kind takes including compiling its code.
            Timings.Print();
        }

        var clock = Stopwatch.StartNew();
        var art = new ArtLibrary();
        art.WarmUp();
        Console.WriteLine($"start-up warm-up (parallel, first run): {clock.Elapsed.TotalMilliseconds:F0} ms");
        Console.WriteLine($"  collections: gen0 {GC.CollectionCount(0)}, gen1 {GC.CollectionCount(1)}, gen2 {GC.CollectionCount(2)}; allocated {GC.GetTotalAllocatedBytes() / 1e6:F0} MB");

        clock.Restart();
        new ArtLibrary().WarmUp();
        Console.WriteLine($"warm-up again (parallel, compiled):      {clock.Elapsed.TotalMilliseconds:F0} ms");
        clock.Restart();
        int count = 0;
        long pixels = 0;
        foreach (var sprite in new ArtLibrary().All())
        {
            count++;
            pixels += sprite.Width * sprite.Height;
        }

        double serial = clock.Elapsed.TotalMilliseconds;
        Console.WriteLine($"one thread, compiled:                   {serial:F0} ms");
        Console.WriteLine($"{count} sprites, {pixels / 1e6:F1} megapixels");

        foreach (var sheet in Sheets.Build(art))
        {
            sheet.Save(folder);
        }

        // The battle backdrop is the scenery painter's; the still only borrows it to show the art in place.
        MockBattle.Save(art, new Game.Content.Scenery.SceneryArt().Background(0), Path.Combine(folder, "battle.png"));
        Console.WriteLine($"sheets written to {Path.GetFullPath(folder)}");
        return 0;
    }
}
