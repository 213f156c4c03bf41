using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>
/// A sprite drawn the first time it is asked for, once even when several threads ask at the same time, unless a copy
/// kept from an earlier start is handed to it first.
/// </summary>
internal sealed class LazySprite(Func<Sprite> draw)
{
    private readonly Lock gate = new();
    private Sprite? sprite;

    public Sprite Value => Volatile.Read(ref sprite) ?? Draw();

    public static LazySprite[] Many(int count, Func<int, Sprite> draw)
    {
        var result = new LazySprite[count];
        for (int i = 0; i < count; i++)
        {
            int index = i;
            result[i] = new LazySprite(() => draw(index));
        }

        return result;
    }

    /// <summary>Takes <paramref name="kept"/> instead of drawing; false when it was drawn already.</summary>
    public bool Keep(Sprite kept)
    {
        lock (gate)
        {
            if (sprite is not null)
            {
                return false;
            }

            Volatile.Write(ref sprite, kept);
            return true;
        }
    }

    private Sprite Draw()
    {
        lock (gate)
        {
            if (sprite is null)
            {
                Volatile.Write(ref sprite, draw());
            }

            return sprite;
        }
    }
}
