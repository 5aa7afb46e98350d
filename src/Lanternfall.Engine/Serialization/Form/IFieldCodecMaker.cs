using System.Reflection;

namespace Lanternfall.Engine.Serialization.Form;

/// <summary>A value codec as seen by a record model: it makes the field codec for a field of its type.</summary>
internal interface IFieldCodecMaker
{
    FieldCodec MakeField(FieldInfo field);
}
