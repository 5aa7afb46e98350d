namespace Lanternfall.Engine.Serialization;

/// <summary>Text that is not a valid JSON form of the record it was read into; names the record and where.</summary>
public sealed class JsonFormException : Exception
{
    public JsonFormException()
    {
        RecordType = string.Empty;
    }

    public JsonFormException(string message)
        : base(message)
    {
        RecordType = string.Empty;
    }

    public JsonFormException(string message, Exception inner)
        : base(message, inner)
    {
        RecordType = string.Empty;
    }

    public JsonFormException(string recordType, long line, long bytePositionInLine, long byteOffset, string reason, Exception? inner = null)
        : base($"{recordType}: malformed JSON at line {line}, byte {bytePositionInLine} (offset {byteOffset}): {reason}", inner)
    {
        RecordType = recordType;
        Line = line;
        BytePositionInLine = bytePositionInLine;
        ByteOffset = byteOffset;
        Reason = reason;
    }

    /// <summary>Name of the record type that was being read.</summary>
    public string RecordType { get; }

    /// <summary>One-based line of the fault.</summary>
    public long Line { get; }

    /// <summary>One-based byte position within that line.</summary>
    public long BytePositionInLine { get; }

    /// <summary>Zero-based byte offset from the start of the text.</summary>
    public long ByteOffset { get; }

    public string Reason { get; } = string.Empty;
}
