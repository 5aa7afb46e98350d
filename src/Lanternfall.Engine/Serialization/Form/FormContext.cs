using System.Text.Json;
using Lanternfall.Engine.Logging;
using Lanternfall.Engine.Objects;

namespace Lanternfall.Engine.Serialization.Form;

/// <summary>What one read or write needs besides the value: mode, source text and how faults are handled.</summary>
internal sealed class FormContext
{
    public FormContext(FormMode mode, string recordName)
    {
        Mode = mode;
        RecordName = recordName;
    }

    public FormMode Mode { get; }

    /// <summary>Type name reported in errors.</summary>
    public string RecordName { get; }

    /// <summary>The text being read; errors count lines in it.</summary>
    public ReadOnlyMemory<byte> Source { get; set; }

    /// <summary>Snapshots find referenced objects through this.</summary>
    public Func<int, EngineObject?>? Resolve { get; set; }

    /// <summary>
    /// A value of the wrong shape: plain records refuse the whole text; snapshots warn and keep
    /// the field as it was. The reader has already consumed the value.
    /// </summary>
    public void Mismatch(string ownerName, string fieldName, Type expected, long tokenStart)
    {
        if (Mode == FormMode.Snapshot)
        {
            Log.Warning($"Snapshot: field {fieldName} of {ownerName} expects {expected.Name}; kept default");
            return;
        }

        throw Fault(tokenStart, $"field {fieldName} of {ownerName} expects {expected.Name}");
    }

    public JsonFormException Fault(long byteOffset, string reason)
    {
        var span = Source.Span;
        var end = (int)Math.Min(byteOffset, span.Length);
        long line = 1;
        var lineStart = 0;
        for (var i = 0; i < end; i++)
        {
            if (span[i] == (byte)'\n')
            {
                line++;
                lineStart = i + 1;
            }
        }

        return new JsonFormException(RecordName, line, byteOffset - lineStart + 1, byteOffset, reason);
    }

    public JsonFormException Fault(JsonException e) =>
        new(RecordName, (e.LineNumber ?? 0) + 1, (e.BytePositionInLine ?? 0) + 1, OffsetOf(e.LineNumber ?? 0, e.BytePositionInLine ?? 0), e.Message, e);

    private long OffsetOf(long line, long bytePosition)
    {
        var span = Source.Span;
        long current = 0;
        var i = 0;
        while (current < line && i < span.Length)
        {
            if (span[i++] == (byte)'\n')
            {
                current++;
            }
        }

        return i + bytePosition;
    }
}
