/*
 * Writes an enum as a JSON number and rebuilds it by reinterpreting bits at the width of its
 * underlying type, without boxing the value. Writing widens to 64 bits with or without a sign, as
 * Unsigned says; reading parses 64 bits and FromBits takes the low ones. Values aren't checked
 * against the names the enum declares.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Lanternfall.Engine.Serialization.Form;

/// <summary>Enumerations travel as their integer values.</summary>
internal sealed class EnumCodec<TEnum> : ValueCodec<TEnum>
    where TEnum : struct, Enum
{
    /// <summary>
    /// Worked out once per enum type, as each closed generic type has its own statics. A
    /// ulong-backed value above long.MaxValue would come out negative on the signed path.
    /// </summary>
    private static readonly bool Unsigned = Type.GetTypeCode(Enum.GetUnderlyingType(typeof(TEnum))) is
        TypeCode.Byte or TypeCode.UInt16 or TypeCode.UInt32 or TypeCode.UInt64;

    public override void Write(Utf8JsonWriter writer, TEnum value, FormContext context)
    {
        if (Unsigned)
        {
            writer.WriteNumberValue(ToUnsigned(value));
        }
        else
        {
            writer.WriteNumberValue(ToSigned(value));
        }
    }

    public override bool TryRead(ref Utf8JsonReader reader, FormContext context, out TEnum value)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            // Negative numbers and fractions make TryGetUInt64 return false, and so end at the
            // skip below.
            if (Unsigned && reader.TryGetUInt64(out var u))
            {
                value = FromBits(u);
                return true;
            }

            if (!Unsigned && reader.TryGetInt64(out var s))
            {
                value = FromBits(unchecked((ulong)s));
                return true;
            }
        }

        reader.Skip();
        value = default;
        return false;
    }

    /// <summary>
    /// Reading at the exact width lets the widening extend the sign: an sbyte-backed -1 becomes
    /// -1L, not 255.
    /// </summary>
    private static long ToSigned(TEnum value) => Unsafe.SizeOf<TEnum>() switch
    {
        1 => Unsafe.As<TEnum, sbyte>(ref value),
        2 => Unsafe.As<TEnum, short>(ref value),
        4 => Unsafe.As<TEnum, int>(ref value),
        _ => Unsafe.As<TEnum, long>(ref value),
    };

    private static ulong ToUnsigned(TEnum value) => Unsafe.SizeOf<TEnum>() switch
    {
        1 => Unsafe.As<TEnum, byte>(ref value),
        2 => Unsafe.As<TEnum, ushort>(ref value),
        4 => Unsafe.As<TEnum, uint>(ref value),
        _ => Unsafe.As<TEnum, ulong>(ref value),
    };

    /// <summary>
    /// Sign survives the trip through ulong: -1 arrives as all ones, and the low byte 0xFF is -1
    /// again in an sbyte-backed enum.
    /// </summary>
    private static TEnum FromBits(ulong bits)
    {
        switch (Unsafe.SizeOf<TEnum>())
        {
            case 1:
                var b = (byte)bits;
                return Unsafe.As<byte, TEnum>(ref b);
            case 2:
                var s = (ushort)bits;
                return Unsafe.As<ushort, TEnum>(ref s);
            case 4:
                var i = (uint)bits;
                return Unsafe.As<uint, TEnum>(ref i);
            default:
                return Unsafe.As<ulong, TEnum>(ref bits);
        }
    }
}
