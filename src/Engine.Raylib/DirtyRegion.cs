namespace Engine.Raylib;

/// <summary>
/// The parts of the screen that changed, as a few boxes: changes far apart (a gift wobbling in a panel, an icon at
/// the top of the screen) stay apart instead of making one box over everything between them. Boxes that touch are
/// joined; past <see cref="MaxBoxes"/>, the two whose join adds least area are joined.
/// </summary>
internal sealed class DirtyRegion
{
    public const int MaxBoxes = 4;

    private readonly ScreenBox[] boxes = new ScreenBox[MaxBoxes + 1];

    public int Count { get; private set; }

    public ScreenBox this[int index] => boxes[index];

    public long Area
    {
        get
        {
            long area = 0;
            for (int i = 0; i < Count; i++)
            {
                area += boxes[i].Area;
            }

            return area;
        }
    }

    public void Clear() => Count = 0;

    public void Add(ScreenBox box)
    {
        if (box.IsEmpty)
        {
            return;
        }

        // Swallow every box it touches, then look again: the grown box may touch others.
        for (int i = 0; i < Count; i++)
        {
            if (Touches(boxes[i], box))
            {
                box = box.Union(boxes[i]);
                boxes[i] = boxes[--Count];
                i = -1;
            }
        }

        boxes[Count++] = box;
        if (Count > MaxBoxes)
        {
            JoinCheapestPair();
        }
    }

    /// <summary>Keeps only what lies on the screen.</summary>
    public void ClipTo(ScreenBox screen)
    {
        int kept = 0;
        for (int i = 0; i < Count; i++)
        {
            var box = boxes[i].Intersect(screen);
            if (!box.IsEmpty)
            {
                boxes[kept++] = box;
            }
        }

        Count = kept;
    }

    private static bool Touches(ScreenBox a, ScreenBox b) =>
        a.Left <= b.Right && b.Left <= a.Right && a.Top <= b.Bottom && b.Top <= a.Bottom;

    private void JoinCheapestPair()
    {
        int first = 0, second = 1;
        long least = long.MaxValue;
        for (int i = 0; i < Count; i++)
        {
            for (int j = i + 1; j < Count; j++)
            {
                long added = boxes[i].Union(boxes[j]).Area - boxes[i].Area - boxes[j].Area;
                if (added < least)
                {
                    (least, first, second) = (added, i, j);
                }
            }
        }

        var joined = boxes[first].Union(boxes[second]);
        boxes[second] = boxes[--Count];
        boxes[first] = joined;

        // The join may now touch another box.
        var merged = boxes[first];
        boxes[first] = boxes[--Count];
        Add(merged);
    }
}
