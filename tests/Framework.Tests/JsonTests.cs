/*
 * Pins down the JSON text that the serializer writes and the errors that its reader gives. Small
 * nested classes carry the attributes and field types under test; they are written to text,
 * compared with exact fragments and read back. Other tests feed malformed or very deep text to
 * GetPropertyTreeFromJson, the step that turns text into a tree, and check the message and
 * location of the exception.
 */
using Sandrake.Serialization.Json;

namespace Nuzzleby.Framework.Tests;

public sealed class JsonTests
{
    public enum Mood
    {
        Calm = 0,
        /// <summary>
        /// The gap after 0 makes the written number differ from the member's position: Giddy is
        /// written as 2, not 1.
        /// </summary>
        Giddy = 2,
    }

    public class Animal
    {
        public string name = "";
    }

    public sealed class Cat : Animal
    {
        public int lives = 9;
    }

    public sealed class Record
    {
        public string text = "";
        public Mood mood;
        /// <summary>
        /// Written as "Giddy", while the plain field above is written as 2. Both forms must read
        /// back to the same value.
        /// </summary>
        [SerializeToJsonAsString] public Mood namedMood;
        public char letter;
        public List<int> empty = [];
        /// <summary>
        /// Declared as Animal but filled with a Cat, so the text has to name the class for the
        /// reader to rebuild the right one.
        /// </summary>
        public Animal? pet;
        public Animal? absent;
        public double ratio;
        [SerializeToJsonAs("n")] public int count = 7;
        /// <summary>
        /// Left out of the text, so after reading it holds the initializer's 3 and not the 99 that
        /// the test sets.
        /// </summary>
        [DontSerializeToJson] public int skipped = 3;
    }

    [Fact]
    public void Record_round_trips_with_escapes_types_and_aliases()
    {
        var record = new Record
        {
            text = "say \"hi\"\\\t\u2028",
            mood = Mood.Giddy,
            namedMood = Mood.Giddy,
            letter = 'A',
            pet = new Cat { name = "Tom", lives = 3 },
            ratio = 0.25,
            count = 12,
            skipped = 99,
        };
        var text = Json.SerializeToString(record);

        Assert.Contains("\"text\":\"say \\\"hi\\\"\\\\\\t\\u2028\"", text);
        // One unbroken fragment, so it also fixes the field order. The char is written as its
        // code, 65 for 'A', and an empty list as [] instead of being dropped.
        Assert.Contains("\"mood\":2,\"namedMood\":\"Giddy\",\"letter\":65,\"empty\":[]", text);
        // The type entry comes first, and the subclass's own field comes before the inherited one.
        Assert.Contains("\"pet\":{\"core_InstanceType\":\"Nuzzleby.Framework.Tests.JsonTests+Cat, Nuzzleby.Framework.Tests\",\"lives\":3,\"name\":\"Tom\"}", text);
        Assert.Contains("\"absent\":null", text);
        Assert.Contains("\"n\":12", text);
        Assert.DoesNotContain("skipped", text);

        var back = Json.DeserializeFromString<Record>(text)!;
        Assert.Equal(record.text, back.text);
        Assert.Equal(Mood.Giddy, back.mood);
        Assert.Equal(Mood.Giddy, back.namedMood);
        Assert.Equal('A', back.letter);
        // IsType demands exactly Cat, so a plain Animal would fail here.
        Assert.Equal(3, Assert.IsType<Cat>(back.pet).lives);
        Assert.Null(back.absent);
        Assert.Equal(0.25, back.ratio);
        Assert.Equal(12, back.count);
        Assert.Equal(3, back.skipped);
        // A tree writes its leaves before its subtrees; written once, it reads and writes back unchanged.
        var once = Json.GetJsonFromPropertyTree(Json.GetPropertyTreeFromJson(text));
        Assert.Equal(once, Json.GetJsonFromPropertyTree(Json.GetPropertyTreeFromJson(once)));
    }

    [Fact]
    public void Empty_text_reads_as_a_record_with_its_defaults_and_arrays_get_index_keys()
    {
        Assert.Equal(7, Json.DeserializeFromString<Record>("")!.count);
        // An array becomes a tree keyed by index, with its values kept as text.
        // HasSequentialLayout records that the source was an array.
        var tree = Json.GetPropertyTreeFromJson("[4, 5]");
        Assert.True(tree.HasSequentialLayout);
        Assert.Equal(["0", "1"], tree.Properties.Keys);
        Assert.Equal("5", tree.GetProperty("1")!.Value);
    }

    /// <summary>
    /// Each row gives the text, a part of the message and a part of the location. Lines and columns
    /// count from 1: the colon in {:1} is at column 2. Keys are joined into a path, so a cut inside
    /// the array of b within a gives 'a/b'. In the second row the comma before the closing brace
    /// passes, and the fault is the x after it.
    /// </summary>
    [Theory]
    [InlineData("{:1}", "Read a ':' character, but there is no key before it.", "line 1, column 2")]
    [InlineData("{\"a\":1,}x", "Read a 'x' character", "at the top")]
    [InlineData("{\"a\": tr\"ue}", "currently parsing unenquoted value", "under 'a'")]
    [InlineData("{\"a\":\"\\q\"}", "The incoming character 'q' (113) is not a valid escaped character!", "under 'a'")]
    [InlineData("{\"a\":\"\\u12zz\"}", "The incoming unicode sequence '0x12zz' can not be parsed to an integer!", "under 'a'")]
    [InlineData("{\"a\":{\"b\":[1,2", "The text ended before every object and array was closed.", "under 'a/b'")]
    [InlineData("{\"a\":1,\"a\":2}", "The key 'a' appears twice in one object.", "under 'a'")]
    [InlineData("{\"a\":1\n \"b\":2}", "Read a '\"' character", "line 2, column 2")]
    [InlineData("{\"a\":\"open", "The text ended inside a quoted text.", "under 'a'")]
    public void Malformed_text_names_the_fault_the_position_and_the_key(string text, string fault, string where)
    {
        var error = Assert.Throws<InvalidJsonFormatException>(() => Json.GetPropertyTreeFromJson(text));
        Assert.Contains(fault, error.Message);
        Assert.Contains(where, error.Location);
    }

    /// <summary>
    /// The number in these messages counts from 0, unlike the column in Location: in "[1 2]" the 2
    /// stands at index 3. These tests compare the whole message, so any change of wording breaks
    /// them.
    /// </summary>
    [Theory]
    [InlineData("{:1}", "JSON error at '1' '{:1}': Read a ':' character, but there is no key before it.")]
    [InlineData(":1", "JSON error at '0' ':1': Read a ':' character, but there is no key before it.")]
    [InlineData("{\"a\":1}x", "JSON error at '7' '{\"a\":1}x': Read a 'x' character, but because currently not parsing neither key, nor value, this is not allowed.")]
    [InlineData("[1 2]", "JSON error at '3' '[1 2]': Read a '2' character, but because currently not parsing neither key, nor value, this is not allowed.")]
    [InlineData("{\"a\": tr\"ue}", "JSON error at '8' '{\"a\": tr\"ue}': Read a '\"' character, but currently parsing unenquoted value, this is not allowed!")]
    public void Structural_errors_carry_the_position_and_the_surrounding_text(string text, string message)
    {
        var error = Assert.Throws<InvalidJsonFormatException>(() => Json.GetPropertyTreeFromJson(text));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Deep_nesting_is_refused_instead_of_exhausting_the_stack()
    {
        // A stack overflow can't be caught in .NET and would end the whole test run, so the reader
        // must stop at its depth limit with an ordinary exception.
        var text = new string('[', 100_000);
        Assert.Throws<InvalidJsonFormatException>(() => Json.GetPropertyTreeFromJson(text));
    }

    public sealed class Link
    {
        public Link? next;
    }

    /// <summary>
    /// Builds from the innermost link outwards in a loop, so even 100,000 links need no recursion
    /// here. Chain(3) wraps twice and gives three nested objects; a length of 1 or less gives a
    /// single link.
    /// </summary>
    static Link Chain(int length)
    {
        var head = new Link();
        for (var i = 1; i < length; i++) head = new Link { next = head };
        return head;
    }

    [Fact]
    public void The_writer_refuses_what_the_reader_would_refuse_with_the_same_error()
    {
        // 256 levels write and read back; one more, or a hundred thousand, is refused by both alike.
        var text = Json.SerializeToString(Chain(256));
        Assert.NotEmpty(Json.GetPropertyTreeFromJson(text).PropertyTrees);
        // Wrapping the accepted text in one more object gives 257 levels. It is put together by
        // hand because the writer refuses to produce a text that deep.
        var read = Assert.Throws<InvalidJsonFormatException>(() => Json.GetPropertyTreeFromJson("{\"next\":" + text + "}"));
        var written = Assert.Throws<InvalidJsonFormatException>(() => Json.SerializeToString(Chain(257)));
        Assert.Contains("nested deeper than 256", read.Message);
        Assert.Contains("nested deeper than 256", written.Message);
        Assert.Throws<InvalidJsonFormatException>(() => Json.SerializeToString(Chain(100_000)));
    }

    public sealed class Keyed
    {
        public Dictionary<string, int> counts = [];
        /// <summary>
        /// The object is exactly the declared class, so the attribute is what makes the writer name
        /// it. On the list below, the attribute applies to each element.
        /// </summary>
        [EncodeInstanceTypeToJson] public Animal pet = new() { name = "Rex" };
        [EncodeInstanceTypeToJson] public List<Animal> pets = [new() { name = "Kit" }];
    }

    [Fact]
    public void Dictionary_keys_round_trip_and_a_field_that_asks_for_its_class_gets_it()
    {
        // The key needs escaping for its quote, backslash and line separator, which shows that
        // keys are escaped as values are.
        var keyed = new Keyed { counts = { ["a\"b\\c\u2028"] = 1, ["plain"] = 2 } };
        var text = Json.SerializeToString(keyed);

        Assert.Contains("\"a\\\"b\\\\c\\u2028\":1", text);
        Assert.Equal(keyed.counts, Json.DeserializeFromString<Keyed>(text)!.counts);
        const string animal = "\"core_InstanceType\":\"Nuzzleby.Framework.Tests.JsonTests+Animal, Nuzzleby.Framework.Tests\"";
        Assert.Contains("\"pet\":{" + animal + ",\"name\":\"Rex\"}", text);
        Assert.Contains("\"pets\":[{" + animal + ",\"name\":\"Kit\"}]", text);
    }

    /// <summary>
    /// Covers the mark alone and the mark between blanks and a line break. Both are treated as
    /// empty text, not as an unexpected character.
    /// </summary>
    [Theory]
    [InlineData("\uFEFF")]
    [InlineData(" \uFEFF \n")]
    public void A_text_that_is_only_a_byte_order_mark_reads_as_an_empty_tree(string text)
    {
        var tree = Json.GetPropertyTreeFromJson(text);
        Assert.Empty(tree.Properties);
        Assert.Empty(tree.PropertyTrees);
    }
}
