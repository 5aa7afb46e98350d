using Lanternfall.Engine.Data;

namespace Lanternfall.Game.Data;

/// <summary>
/// One save file: its name, the controller field holding its data reference and the live record in that
/// reference. <see cref="GameDataController.Slots"/> lists them in the order of loading and saving.
/// </summary>
public abstract class SaveSlot
{
    protected SaveSlot(string fileName, Type referenceType, Type recordType)
    {
        FileName = fileName;
        ReferenceType = referenceType;
        RecordType = recordType;
    }

    public string FileName { get; }

    /// <summary>The type of the data reference; content registers the authored reference under its name.</summary>
    public Type ReferenceType { get; }

    /// <summary>The type of the record the file holds.</summary>
    public Type RecordType { get; }

    /// <summary>
    /// A slot from the controller's field (get and set) and the reference's record:
    /// <c>SaveSlot.Of("playerData.dat", c => c.playerDataReference, (c, r) => c.playerDataReference = r, r => r.playerData)</c>.
    /// </summary>
    public static SaveSlot Of<TReference, TRecord>(string fileName, Func<GameDataController, TReference?> reference,
        Action<GameDataController, TReference> assign, Func<TReference, TRecord> record)
        where TReference : DataAsset, new()
        where TRecord : class, ISavedRecord<TRecord> =>
        new SaveSlotOf<TReference, TRecord>(fileName, reference, assign, record);

    /// <summary>Whether the controller has this slot's data reference.</summary>
    public abstract bool HasReference(GameDataController controller);

    /// <summary>The controller's live record, or none when its data reference is missing.</summary>
    public abstract object? LiveRecord(GameDataController controller);

    /// <summary>Reads the file (none when missing or damaged) and gives it to the live record's Load.</summary>
    public abstract void Load(GameDataController controller);

    /// <summary>Sets the controller's field to a reference of this slot's type.</summary>
    public abstract void Assign(GameDataController controller, DataAsset reference);

    /// <summary>A reference holding a new, empty record (a slot without authored content).</summary>
    public abstract DataAsset CreateReference();

    /// <summary>
    /// Reads the file (or a new record when there is none) into a scratch record and writes it back to bytes,
    /// touching nothing live and no file (the start's warm-up); throws when the file is damaged.
    /// </summary>
    public abstract void WarmUp();

    public override string ToString() => FileName;
}
