using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using Engine.Logging;

namespace Engine.Prefs;

/// <summary>
/// The on-disk form of the entries: a small JSON document with a format number and a SHA-256 checksum of the
/// entries, so a cut-off or edited file is caught instead of half-read.
/// <code>
/// { "format": 1, "ints": { "Coins": 40 }, "strings": { "Name": "x" }, "checksum": "…" }
/// </code>
/// Text is stored as UTF-8; an unpaired surrogate comes back as U+FFFD (the checksum is taken the same way).
/// </summary>
internal static class PreferenceFile
{
    public const int FormatVersion = 1;

    /// <summary>Far above anything the game stores; a larger file is not ours.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    private const string FormatName = "format";
    private const string IntsName = "ints";
    private const string StringsName = "strings";
    private const string ChecksumName = "checksum";

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonDocumentOptions ReaderOptions = new()
    {
        MaxDepth = 4,
        CommentHandling = JsonCommentHandling.Disallow,
        AllowTrailingCommas = false,
    };

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    public static byte[] Write(PreferenceEntries entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber(FormatName, FormatVersion);
            writer.WriteStartObject(IntsName);
            foreach (var (key, value) in entries.Ints)
            {
                writer.WriteNumber(key, value);
            }

            writer.WriteEndObject();
            writer.WriteStartObject(StringsName);
            foreach (var (key, value) in entries.Strings)
            {
                writer.WriteString(key, value);
            }

            writer.WriteEndObject();
            writer.WriteString(ChecksumName, Checksum(entries));
            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads a whole file into <paramref name="into"/>; on failure <paramref name="problem"/> says why and nothing is kept.
    /// A leading UTF-8 byte-order mark, as some editors write, is passed over.
    /// </summary>
    public static bool TryRead(byte[] data, PreferenceEntries into, out string problem)
    {
        into.Clear();
        var text = new ReadOnlyMemory<byte>(data);
        if (text.Span.StartsWith(ByteOrderMark))
        {
            text = text[ByteOrderMark.Length..];
        }

        if (!Utf8.IsValid(text.Span))
        {
            // Checked first: the parser takes such bytes inside a text and only reading the text throws.
            problem = "not UTF-8 text";
        }
        else
        {
            try
            {
                using var document = JsonDocument.Parse(text, ReaderOptions);
                problem = ReadDocument(document.RootElement, into);
            }
            catch (JsonException error)
            {
                problem = "not a readable document (" + LogText.Outside(error.Message) + ")";
            }
        }

        if (problem.Length > 0)
        {
            into.Clear();
            return false;
        }

        return true;
    }

    /// <summary>SHA-256 over the format number and every entry in key order, each with its kind and lengths, as lowercase hex.</summary>
    public static string Checksum(PreferenceEntries entries)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(number, FormatVersion);
        hash.AppendData(number);
        foreach (var (key, value) in entries.Ints)
        {
            hash.AppendData("i"u8);
            AppendText(hash, key);
            BinaryPrimitives.WriteInt32LittleEndian(number, value);
            hash.AppendData(number);
        }

        foreach (var (key, value) in entries.Strings)
        {
            hash.AppendData("s"u8);
            AppendText(hash, key);
            AppendText(hash, value);
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    private static string ReadDocument(JsonElement root, PreferenceEntries into)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return "the document is not an object";
        }

        if (!root.TryGetProperty(FormatName, out var format) || format.ValueKind != JsonValueKind.Number || !format.TryGetInt32(out int version))
        {
            return "no format number";
        }

        if (version != FormatVersion)
        {
            return $"format {version} is not known";
        }

        if (!root.TryGetProperty(IntsName, out var ints) || ints.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty(StringsName, out var strings) || strings.ValueKind != JsonValueKind.Object)
        {
            return "the entries are missing";
        }

        foreach (var entry in ints.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out int value))
            {
                return $"entry \"{LogText.Outside(entry.Name)}\" is not a 32-bit integer";
            }

            if (into.HasKey(entry.Name))
            {
                return $"entry \"{LogText.Outside(entry.Name)}\" appears twice";
            }

            into.SetInt(entry.Name, value);
        }

        foreach (var entry in strings.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.String)
            {
                return $"entry \"{LogText.Outside(entry.Name)}\" is not text";
            }

            if (into.HasKey(entry.Name))
            {
                return $"entry \"{LogText.Outside(entry.Name)}\" appears twice";
            }

            into.SetString(entry.Name, entry.Value.GetString()!);
        }

        if (!root.TryGetProperty(ChecksumName, out var checksum) || checksum.ValueKind != JsonValueKind.String)
        {
            return "no checksum";
        }

        return string.Equals(checksum.GetString(), Checksum(into), StringComparison.Ordinal) ? "" : "the checksum does not match";
    }

    private static void AppendText(IncrementalHash hash, string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        Span<byte> length = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(length, bytes.Length);
        hash.AppendData(length);
        hash.AppendData(bytes);
    }
}
