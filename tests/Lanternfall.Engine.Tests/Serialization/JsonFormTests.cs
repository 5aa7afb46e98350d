/*
 * Pins down how JsonForm turns records into JSON text and back. Write and WriteUtf8 emit compact
 * text, Read and ReadUtf8 build new instances, and Overwrite changes an existing one. The nested
 * types isolate separate aspects: Kinds mixes written and skipped fields, Floats and Defaults
 * cover number text and missing keys, and Node covers recursion. Expected output is compared in
 * full, so field order, spacing and number format are part of the contract.
 */
using System.Text;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Tests.Serialization;

public class JsonFormTests : TestBase
{
    /// <summary>
    /// False, zero and empty lists are written out rather than dropped. The static limits, the
    /// dictionary and the callback have no key here.
    /// </summary>
    private const string ChapterJson =
        "{\"chapterRecordModels\":["
        + "{\"chapterID\":{\"round\":0,\"chapter\":0},\"isAvailable\":true,\"isUnlock\":true,\"isFinish\":false},"
        + "{\"chapterID\":{\"round\":0,\"chapter\":1},\"isAvailable\":false,\"isUnlock\":false,\"isFinish\":false}],"
        + "\"chapterEndRecordModel\":[{\"chapterID\":{\"round\":0,\"chapter\":0},\"id\":1,\"isUnlock\":true}],"
        + "\"chapterDeathEndRecordModel\":[]}";

    /// <summary>
    /// The dictionary and the callback are filled, so their absence from the text shows that they
    /// are skipped and not merely empty.
    /// </summary>
    private static ShapeChapterRecord SampleRecord()
    {
        var record = new ShapeChapterRecord();
        record.chapterRecordModels.Add(new ShapeChapterModel { chapterID = new(0, 0), isAvailable = true, isUnlock = true });
        record.chapterRecordModels.Add(new ShapeChapterModel { chapterID = new(0, 1) });
        record.chapterEndRecordModel.Add(new ShapeEndModel { chapterID = new(0, 0), id = 1, isUnlock = true });
        record.chapterEndRecordModelDictionary["000001"] = record.chapterEndRecordModel[0];
        record.OnChapterRecordUnlock = _ => { };
        return record;
    }

    [Fact]
    public void Chapter_record_is_written_as_exact_compact_utf8_without_maps_statics_or_callbacks()
    {
        var bytes = JsonForm.WriteUtf8(SampleRecord());

        Assert.Equal(Encoding.UTF8.GetBytes(ChapterJson), bytes);
        // 0xEF is the first byte of the UTF-8 byte order mark; the output must start with the
        // opening brace instead.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Equal(ChapterJson, JsonForm.Write(SampleRecord()));
    }

    [Fact]
    public void Chapter_record_reads_back_into_new_nested_instances()
    {
        var read = JsonForm.Read<ShapeChapterRecord>(ChapterJson);

        Assert.Equal(2, read.chapterRecordModels.Count);
        Assert.True(read.chapterRecordModels[0].isUnlock);
        Assert.Equal(1, read.chapterRecordModels[1].chapterID.chapter);
        Assert.Equal(1, read.chapterEndRecordModel[0].id);
        Assert.Empty(read.chapterDeathEndRecordModel);
        // The dictionary is empty and the callback null because their keys are missing from the
        // text and a new record starts that way.
        Assert.Empty(read.chapterEndRecordModelDictionary);
        Assert.Null(read.OnChapterRecordUnlock);
        Assert.Equal(ChapterJson, JsonForm.Write(read));
    }

    public enum Mood
    {
        Calm = 0,
        /// <summary>
        /// Enums are written as their number, so this member appears as 7 in the text.
        /// </summary>
        Afraid = 7,
    }

    public class BaseRecord
    {
        public int fromBase = 1;
    }

    /// <summary>
    /// Without [Serializable], a field of this type is left out of the text. Kinds and BaseRecord
    /// lack the attribute too, but they are written as the root record and its base.
    /// </summary>
    public class NotSerializable
    {
        public int x = 5;
    }

    /// <summary>
    /// Public instance fields of supported kinds are written. The const, static, readonly, event,
    /// [NonSerialized], dictionary and plain private fields are not; a private field gets in
    /// through [Saved], as marked does.
    /// </summary>
    public class Kinds : BaseRecord
    {
        public const int Constant = 3;
        public static int shared = 4;
        public readonly int fixedValue = 6;
        public bool flag = true;
        public int number = -12;
        public float ratio = 0.1f;
        public string text = "\"鬼\" <a&b>";
        public Mood mood = Mood.Afraid;
        public int[] numbers = { 1, 2 };
        public List<string> words = new() { "a" };
        public NotSerializable other = new();
        public Dictionary<int, int> map = new() { [1] = 1 };
        public event Action? Changed;
        [NonSerialized]
        public int skipped = 8;
        [Saved]
        private int marked = 9;
        private int hidden = 10;

        public int Sum() => marked + hidden + fixedValue + Constant + shared;

        public void Raise() => Changed?.Invoke();
    }

    [Fact]
    public void Only_saved_fields_of_carried_kinds_are_written_base_first_in_declaration_order()
    {
        var json = JsonForm.Write(new Kinds());

        // Quotes are escaped, while the non-ASCII character and <, & and > stay as they are.
        Assert.Equal(
            "{\"fromBase\":1,\"flag\":true,\"number\":-12,\"ratio\":0.1,\"text\":\"\\\"鬼\\\" <a&b>\",\"mood\":7,"
            + "\"numbers\":[1,2],\"words\":[\"a\"],\"marked\":9}",
            json);
    }

    public class Floats
    {
        public float value;
    }

    /// <summary>
    /// The third of one needs eight digits to read back as the same float, while 0.1f needs only
    /// one. JSON has no literal for NaN or infinity, so they travel as quoted names that the reader
    /// must accept for a float field.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(3f, "3")]
    [InlineData(-2.5f, "-2.5")]
    [InlineData(1f / 3f, "0.33333334")]
    [InlineData(16777216f, "16777216")]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    public void Floats_use_the_shortest_text_that_reads_back_exactly(float value, string expected)
    {
        var json = JsonForm.Write(new Floats { value = value });

        Assert.Equal($"{{\"value\":{expected}}}", json);
        // Equality is exact, without a tolerance. xUnit treats NaN as equal to NaN, so that row
        // holds too.
        Assert.Equal(value, JsonForm.Read<Floats>(json).value);
    }

    public class Defaults
    {
        public int count = 5;
        public string? name = "initial";
        public List<int>? values = new() { 1 };
        public ShapeChapterId? id = new(2, 3);

        /// <summary>
        /// Being private, it is out of reach for the tests, which get their instances from
        /// JsonForm.Read. The reader must run it for the initial values above to appear.
        /// </summary>
        private Defaults()
        {
        }
    }

    [Fact]
    public void Reading_ignores_unknown_keys_keeps_new_instance_values_for_missing_ones_and_takes_nulls()
    {
        // The unknown value is nested, so the reader has to skip a whole subtree to reach name. A
        // missing key keeps the initial value, as count stays 5, whereas an explicit null replaces
        // it.
        var read = JsonForm.Read<Defaults>("{\"ghost\":{\"deep\":[1,{\"x\":2}]},\"name\":null,\"values\":null}");

        Assert.Equal(5, read.count);
        Assert.Null(read.name);
        Assert.Null(read.values);
        Assert.Equal(3, read.id!.chapter);
    }

    [Fact]
    public void Overwrite_changes_only_the_keys_present_and_replaces_nested_objects()
    {
        var target = JsonForm.Read<Defaults>("{}");
        var nested = target.id;

        JsonForm.Overwrite(target, "{\"count\":9,\"id\":{\"round\":4}}");

        Assert.Equal(9, target.count);
        Assert.Equal("initial", target.name);
        // The nested object is rebuilt, not merged: chapter ends at 0 from a new ShapeChapterId
        // instead of keeping the earlier 3.
        Assert.NotSame(nested, target.id);
        Assert.Equal(4, target.id!.round);
        Assert.Equal(0, target.id.chapter);
    }

    [Fact]
    public void Text_with_a_byte_order_mark_still_reads()
    {
        // The mark is not part of JSON, so the reader has to step over it before the opening
        // brace.
        var bytes = Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes("{\"count\":2}")).ToArray();

        Assert.Equal(2, JsonForm.ReadUtf8<Defaults>(bytes).count);
    }

    /// <summary>
    /// Lines and bytes count from 1. In {"count":1,} the brace after the comma is byte 12. A wrong
    /// element is reported at the start of its list, so [1,true] gives byte 11 for the bracket, not
    /// 14 for true. Text that ends too early is reported one past its last byte: ten bytes give 11.
    /// </summary>
    [Theory]
    [InlineData("", 1, 1)]
    [InlineData("[1]", 1, 1)]
    [InlineData("{\"count\":1,}", 1, 12)]
    [InlineData("{\n  \"count\": \"many\"\n}", 2, 12)]
    [InlineData("{\n\"count\":2.5}", 2, 9)]
    [InlineData("{\"values\":[1,true]}", 1, 11)]
    [InlineData("{\"count\":1} {}", 1, 13)]
    [InlineData("{\"count\":1", 1, 11)]
    public void Malformed_text_names_the_record_and_where(string json, int line, int bytePosition)
    {
        var e = Assert.Throws<JsonFormException>(() => JsonForm.Read<Defaults>(json));

        Assert.Equal("Defaults", e.RecordType);
        Assert.Equal(line, e.Line);
        Assert.Equal(bytePosition, e.BytePositionInLine);
        Assert.StartsWith($"Defaults: malformed JSON at line {line}, byte {bytePosition}", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Kinds_round_trip_including_enums_arrays_and_saved_private_fields()
    {
        // The changed values differ from the initializers, so a field lost on the way would fall
        // back to its default and alter the second text.
        var source = new Kinds { flag = false, number = int.MinValue, mood = Mood.Calm, numbers = [], words = ["x", "y"] };

        var json = JsonForm.Write(source);
        var read = JsonForm.Read<Kinds>(json);

        Assert.Equal(json, JsonForm.Write(read));
        Assert.Equal(int.MinValue, read.number);
        Assert.Equal(new[] { "x", "y" }, read.words);
    }

    /// <summary>
    /// Refers to its own type through a list and a direct field, so the type is cyclic even when
    /// the data is a finite tree.
    /// </summary>
    [Serializable]
    public class Node
    {
        public string name = string.Empty;
        public List<Node> children = new();
        public Node? next;
    }

    [Fact]
    public void Self_referencing_record_types_nest_as_deep_as_their_data()
    {
        var root = new Node { name = "root", children = [new Node { name = "a", next = new Node { name = "b" } }] };

        var json = JsonForm.Write(root);

        Assert.Equal("{\"name\":\"root\",\"children\":[{\"name\":\"a\",\"children\":[],\"next\":{\"name\":\"b\",\"children\":[],\"next\":null}}],\"next\":null}", json);
        Assert.Equal("b", JsonForm.Read<Node>(json).children[0].next!.name);
    }

    [Fact]
    public void A_record_that_contains_itself_is_refused_with_its_name_and_the_writer_stays_usable()
    {
        var loop = new Node { name = "loop" };
        // The data now has no end, so the limit of 64 levels is what stops the write, with an
        // exception the caller can catch.
        loop.next = loop;

        var e = Assert.Throws<JsonFormException>(() => JsonForm.Write(loop));

        Assert.StartsWith("Node: nested deeper than 64 levels", e.Message, StringComparison.Ordinal);
        // A normal write straight after the failure shows that neither depth nor partial text
        // carries over.
        Assert.Equal("{\"name\":\"ok\",\"children\":[],\"next\":null}", JsonForm.Write(new Node { name = "ok" }));
    }
}
