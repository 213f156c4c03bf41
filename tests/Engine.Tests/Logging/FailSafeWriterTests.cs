/*
 * Checks that FailSafeWriter passes text on unchanged to a working writer and swallows the
 * failures of a broken one.
 */
using Engine.Logging;

namespace Engine.Tests.Logging;

public sealed class FailSafeWriterTests
{
    [Fact]
    public void WhatTheStreamTakesGoesThrough()
    {
        var inner = new StringWriter();
        var writer = new FailSafeWriter(inner);

        writer.WriteLine("battle 1");
        writer.Write(42);
        writer.Write('!');
        writer.Flush();

        Assert.Equal("battle 1" + Environment.NewLine + "42!", inner.ToString());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStreamThatFailsOrHasGoneLosesTheLinesWithoutAThrow(bool full)
    {
        TextWriter inner = full ? new FullWriter() : new StringWriter();
        if (!full)
        {
            // A disposed StringWriter throws ObjectDisposedException when written to, a different
            // type from the IOException of the full writer, so both kinds must be caught.
            inner.Dispose();
        }

        var writer = new FailSafeWriter(inner);

        var thrown = Record.Exception(() =>
        {
            writer.WriteLine("battle 1");
            writer.Write("coins");
            writer.WriteLine();
            writer.Flush();
        });

        Assert.Null(thrown);
    }

    private sealed class FullWriter : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// TextWriter's own overloads for strings and lines come down to this one, so overriding it
        /// alone makes them all fail. Flush needs its own override because the base version does
        /// nothing.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device");

        public override void Flush() => throw new IOException("No space left on device");
    }
}
