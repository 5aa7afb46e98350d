namespace Lanternfall.Engine.Serialization.Form;

/// <summary>
/// Plain records carry values only; snapshots also carry references to scene objects, components,
/// data assets and other shared objects, and every struct field.
/// </summary>
internal enum FormMode
{
    Plain = 0,
    Snapshot = 1,
}
