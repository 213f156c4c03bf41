namespace Engine.Logging;

/// <summary>
/// A console stream that drops what it cannot write: a full disk under a redirect or a closed pipe loses the game's
/// printed lines, never the game.
/// </summary>
public sealed class FailSafeWriter(TextWriter inner) : TextWriter
{
    public override System.Text.Encoding Encoding => inner.Encoding;

    public override IFormatProvider FormatProvider => inner.FormatProvider;

    public override void Write(char value) => Try(() => inner.Write(value));

    public override void Write(string? value) => Try(() => inner.Write(value));

    public override void WriteLine() => Try(inner.WriteLine);

    public override void WriteLine(string? value) => Try(() => inner.WriteLine(value));

    public override void Flush() => Try(inner.Flush);

    private static void Try(Action write)
    {
        try
        {
            write();
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            // Nobody can read this line any more; the game goes on.
        }
    }
}
