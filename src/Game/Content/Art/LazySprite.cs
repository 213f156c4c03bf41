using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>A sprite drawn the first time it is asked for, once even when several threads ask at the same time.</summary>
internal sealed class LazySprite(Func<Sprite> draw)
{
    private readonly Lazy<Sprite> sprite = new(draw, LazyThreadSafetyMode.ExecutionAndPublication);

    public Sprite Value => sprite.Value;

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
}
