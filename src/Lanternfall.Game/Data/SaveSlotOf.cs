/*
 * Binds one save file to a controller field through three delegates, so callers holding a plain
 * SaveSlot need not know the reference or record type. One delegate fetches the data reference,
 * one reaches the record inside it and one replaces the reference. Nothing fetched is cached: each
 * call goes through the delegates again.
 */
using Lanternfall.Engine.Data;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Game.Data;

/// <summary>A save slot of one reference type and one record type.</summary>
internal sealed class SaveSlotOf<TReference, TRecord> : SaveSlot
    where TReference : DataAsset, new()
    where TRecord : class, ISavedRecord<TRecord>
{
    private readonly Func<GameDataController, TReference?> reference;
    private readonly Action<GameDataController, TReference> assign;
    private readonly Func<TReference, TRecord> record;

    public SaveSlotOf(string fileName, Func<GameDataController, TReference?> reference, Action<GameDataController, TReference> assign,
        Func<TReference, TRecord> record)
        : base(fileName, typeof(TReference), typeof(TRecord))
    {
        this.reference = reference;
        this.assign = assign;
        this.record = record;
    }

    public override bool HasReference(GameDataController controller) => reference(controller) is not null;

    public override object? LiveRecord(GameDataController controller) => reference(controller) is { } found ? record(found) : null;

    public override void Load(GameDataController controller)
    {
        // Without a data reference the file is not read at all.
        if (reference(controller) is { } found)
        {
            record(found).Load(SaveLoadController.Load<TRecord>(FileName));
        }
    }

    /// <summary>
    /// A reference of another type throws InvalidCastException here, before the field is touched.
    /// </summary>
    public override void Assign(GameDataController controller, DataAsset reference) => assign(controller, (TReference)reference);

    public override DataAsset CreateReference() => new TReference();

    public override void WarmUp()
    {
        var path = SaveLoadController.PathOf(FileName);
        var bytes = File.Exists(path) ? File.ReadAllBytes(path) : JsonForm.WriteUtf8(Activator.CreateInstance<TRecord>());
        var read = JsonForm.ReadUtf8<TRecord>(bytes);
        _ = JsonForm.WriteUtf8(read);
        // Runs the record's own Load too, on a throwaway instance, so that path is exercised
        // without changing the live record.
        Activator.CreateInstance<TRecord>().Load(read);
    }
}
