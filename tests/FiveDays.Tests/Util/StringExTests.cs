/*
 * Checks StringEx, a changeable text that hands out its own StringBuilder, from slicing and
 * operators to searching, editing and copying. The + operator and the edit methods change the
 * object they work on, while & and Clone give a separate text, so tests look at object identity as
 * well as content. Which == or + applies depends on the declared type of the operands, and the
 * casts to object, string? and StringEx? choose the case being tested.
 */
using System.Text;
using FiveDays.Util;

namespace FiveDays.Tests.Util;

public sealed class StringExTests : IDisposable
{
    // Making a StringEx may create the shared CRandom, which re-seeds the engine of this thread.
    private readonly UtilHost engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The text has seven characters, so positions 0 to 7 are valid. An end at or before the start
    /// gives an empty string, even for -1 and -1. When the end lies after the start but the range
    /// leaves the text, as with 6 to 8 or -1 to 3, the result is null and not an exception.
    /// </summary>
    [Theory]
    [InlineData(2, 5, "cde")] // the second argument is an end position
    [InlineData(0, 7, "abcdefg")]
    [InlineData(3, 3, "")]
    [InlineData(5, 2, "")]
    [InlineData(-1, -1, "")]
    [InlineData(0, 10, null)]
    [InlineData(6, 8, null)]
    [InlineData(-1, 3, null)]
    public void Substring_runs_from_start_to_an_end_position(int start, int end, string? expected)
    {
        Assert.Equal(expected, new StringEx("abcdefg").SubString(start, end));
    }

    [Fact]
    public void Plus_appends_each_kind_of_value_in_place_and_returns_the_same_object()
    {
        var text = new StringEx("x");

        // Because text stands first, each + here is a StringEx operator and not string
        // concatenation or arithmetic. The integers -12, 3, -4, 5, -6 and 7 therefore run together
        // as "-123-45-67". The StringBuilder declared as object adds its content, and both nulls
        // add nothing.
        var result = text + "s" + 'c' + new StringEx("e") + -12 + 3u + -4L + 5ul + (short)-6 + (byte)7
            + 1.5f + 0.25 + true + false + (object)new StringBuilder("o") + (string?)null + (object?)null;

        Assert.Same(text, result);
        Assert.Equal("xsce-123-45-671.50.25TrueFalseo", text.ToString());
    }

    [Fact]
    public void Ampersand_builds_a_new_text_and_leaves_the_left_one_alone()
    {
        var text = new StringEx("abc");

        var joined = text & "d";
        var number = text & -5;
        // A null declared as object appends nothing but still yields a new object, so the result
        // can be changed apart from text.
        var copy = text & (object?)null;

        Assert.Equal("abcd", joined.ToString());
        Assert.Equal("abc-5", number.ToString());
        Assert.Equal("abc", copy.ToString());
        Assert.NotSame(text, copy);
        Assert.Equal("abc", text.ToString());
    }

    [Fact]
    public void A_null_text_operand_is_a_caller_error()
    {
        StringEx? none = null;
        var text = new StringEx("a");

        // The null is declared as StringEx, and the operators reject it on either side. This
        // differs from a null string or object, which + accepts and ignores. The final assertion
        // confirms that the failed calls left text unchanged.
        Assert.Throws<ArgumentNullException>(() => none! + "b");
        Assert.Throws<ArgumentNullException>(() => none! & "b");
        Assert.Throws<ArgumentNullException>(() => text + none!);
        Assert.Throws<ArgumentNullException>(() => text & none!);
        Assert.Equal("a", text.ToString());
    }

    /// <summary>Checks one comparison and that != says the opposite.</summary>
    private static void ExpectEqual(bool expected, bool equal, bool unequal)
    {
        // C# requires == and != to be defined together but does not tie their results, so both are
        // evaluated and checked separately.
        Assert.Equal(expected, equal);
        Assert.Equal(!expected, unequal);
    }

    [Fact]
    public void Equality_follows_how_the_other_side_is_declared()
    {
        var abc = new StringEx("abc");
        // Holds the same reference under the type object. The object comparison then gives true by
        // identity, although a different StringEx with equal content gives false there.
        object sameObject = abc;
        StringEx? none = null;

        ExpectEqual(true, abc == new StringEx("abc"), abc != new StringEx("abc"));
        ExpectEqual(false, abc == new StringEx("abd"), abc != new StringEx("abd"));
        ExpectEqual(false, abc == none, abc != none);
        // Two nulls are equal when the right side is declared as StringEx or as string, so a null
        // left operand does not throw here.
        ExpectEqual(true, none == (StringEx?)null, none != (StringEx?)null);

        ExpectEqual(true, abc == "abc", abc != "abc");
        ExpectEqual(false, abc == "ab", abc != "ab");
        ExpectEqual(false, abc == (string?)null, abc != (string?)null);
        ExpectEqual(true, none == (string?)null, none != (string?)null);

        // With the right side declared as object, its run-time type decides: a string or a
        // StringBuilder is compared by content.
        ExpectEqual(true, abc == (object)"abc", abc != (object)"abc");
        ExpectEqual(true, abc == (object)new StringBuilder("abc"), abc != (object)new StringBuilder("abc"));
        ExpectEqual(false, abc == (object)new StringBuilder("abd"), abc != (object)new StringBuilder("abd"));
        ExpectEqual(true, abc == sameObject, abc != sameObject);
        // Declared as object, another StringEx is neither a string nor a buffer.
        ExpectEqual(false, abc == (object)new StringEx("abc"), abc != (object)new StringEx("abc"));
        ExpectEqual(false, abc == (object)42, abc != (object)42);
        ExpectEqual(false, abc == (object?)null, abc != (object?)null);
    }

    [Fact]
    public void Equality_is_ordinal()
    {
        // An e followed by the combining accent U+0301 displays like the single character U+00E9,
        // and a culture-aware comparison may treat them as equal. Ordinal comparison sees two code
        // units against one.
        Assert.False(new StringEx("e\u0301") == "\u00e9");
        Assert.False(new StringEx("abc") == "ABC");
    }

    [Fact]
    public void Equals_of_an_object_compares_texts_and_strings_only()
    {
        var abc = new StringEx("abc");

        // Equals(object) differs from == on operands declared as object: it accepts another
        // StringEx with the same content and rejects a StringBuilder, while == does the reverse.
        Assert.True(abc.Equals((object)new StringEx("abc")));
        Assert.True(abc.Equals((object)"abc"));
        Assert.False(abc.Equals((object)new StringBuilder("abc")));
        Assert.False(abc.Equals((object?)null));
    }

    [Fact]
    public void Two_texts_with_the_same_content_are_equal_and_hash_alike()
    {
        var first = new StringEx("abc");
        var second = new StringEx("ab") + "c";

        Assert.True(first.Equals(second));
        // The hash must agree for equal content, whichever object holds it. Editing a text while
        // it is in a hash set or serves as a key can therefore make it impossible to find.
        Assert.Equal(first.GetHashCode(), second.GetHashCode());
        Assert.Single(new HashSet<StringEx> { first, second });
        Assert.False(first.Equals(new StringEx("abd")));
        Assert.False(first.Equals((StringEx?)null));

        // The same text held in a differently grown buffer.
        var grown = new StringEx();
        // A hundred single appends can spread the characters over several StringBuilder chunks,
        // while whole receives them at once. Equality and hash must depend on the characters and
        // not on that layout.
        for (var i = 0; i < 100; i++)
        {
            _ = grown + 'x';
        }
        var whole = new StringEx(new string('x', 100));
        Assert.True(grown.Equals(whole));
        Assert.True(grown == whole);
        Assert.Equal(whole.GetHashCode(), grown.GetHashCode());
    }

    /// <summary>
    /// An empty value matches at the front of any text, even an empty one. A value longer than the
    /// text gives false instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("abc", "", true)]
    [InlineData("", "", true)]
    [InlineData("abc", "ab", true)]
    [InlineData("abc", "b", false)]
    [InlineData("abc", "abcd", false)]
    public void Start_with_is_true_only_for_a_match_at_the_front(string text, string value, bool expected)
    {
        Assert.Equal(expected, new StringEx(text).StartWith(value));
    }

    /// <summary>
    /// The result counts from the beginning of the text, not from start: searching "abcabc" for "c"
    /// from 3 gives 5, not 2. A start equal to the length, 6, is allowed, and an empty value is
    /// found right there.
    /// </summary>
    [Theory]
    [InlineData("c", 0, 2)]
    [InlineData("c", 3, 5)]
    [InlineData("bc", 2, 4)]
    [InlineData("x", 0, -1)]
    [InlineData("", 6, 6)]
    public void Index_of_finds_the_first_occurrence_at_or_after_the_start(string value, int start, int expected)
    {
        Assert.Equal(expected, new StringEx("abcabc").IndexOf(value, start));
    }

    [Fact]
    public void Split_keeps_or_drops_empty_pieces()
    {
        var text = new StringEx("a,,b;c");

        Assert.Equal(["a", "", "b;c"], text.Split(",", StringSplitOptions.None));
        Assert.Equal(["a", "b;c"], text.Split(",", StringSplitOptions.RemoveEmptyEntries));
        // The array form cuts at either separator, so "b;c" falls apart here but stays whole in
        // the calls that pass only a comma.
        Assert.Equal(["a", "b", "c"], text.Split([",", ";"], StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Queries_leave_the_text_as_it_was()
    {
        var text = new StringEx("Base Layer.Idle");

        Assert.True(text.Contains("Layer"));
        Assert.False(text.Contains("layer"));
        Assert.Equal("base layer.idle", text.ToLower());
        Assert.Equal("BASE LAYER.IDLE", text.ToUpper());
        Assert.Equal("Base Layer.Idle", text.ToString());
    }

    [Fact]
    public void Edits_change_the_text_in_place()
    {
        var text = new StringEx("held");

        // The text grows from "held" to "beheld", then "beheld!" and "be-held!". Index 6 equals
        // the length of "beheld", which shows that inserting at the very end is allowed.
        text.Insert(0, "be");
        text.Insert(6, new StringEx("!"));
        text.Insert(2, new StringBuilder("-"));
        Assert.Equal("be-held!", text.ToString());

        // Removing one character at 2 takes out the hyphen, which moves the h back to index 2.
        text.Remove(2, 1);
        text[0] = 'B';
        Assert.Equal('h', text[2]);
        // Replace changes each match in place and returns the same object, which lets the calls
        // chain: "Beheld!" becomes "BEhEld!" and then "BEhELD!".
        Assert.Same(text, text.Replace('e', 'E').Replace("ld", "LD"));
        Assert.Equal("BEhELD!", text.ToString());

        text.Clear();
        Assert.True(StringEx.IsNullOrEmpty(text));
    }

    /// <summary>
    /// The cases run against "abc", whose length is 3. Reading or writing fails at 3 already, while
    /// Insert and IndexOf are tried at 4 because a position equal to the length is valid for them.
    /// Remove(2, 2) fails because it would end at 4.
    /// </summary>
    public static TheoryData<string, Action<StringEx>> OutOfRange => new()
    {
        { "read past the end", t => _ = t[3] },
        { "read before the start", t => _ = t[-1] },
        { "write past the end", t => t[3] = 'x' },
        { "insert past the end", t => t.Insert(4, "x") },
        { "remove past the end", t => t.Remove(2, 2) },
        { "search past the end", t => t.IndexOf("a", 4) },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_position_outside_the_text_is_an_argument_error(string what, Action<StringEx> act)
    {
        var text = new StringEx("abc");

        Assert.Throws<ArgumentOutOfRangeException>(() => act(text));
        // A rejected call must not leave a partial change. The case name is passed as the message
        // so that a failure tells which action caused it.
        Assert.True(text == "abc", what);
    }

    [Fact]
    public void Replacing_an_empty_text_is_a_caller_error()
    {
        // Assert.Throws accepts the exact type only, so a derived exception such as
        // ArgumentNullException would fail this test.
        Assert.Throws<ArgumentException>(() => new StringEx("abc").Replace("", "x"));
    }

    [Fact]
    public void Construction_copies_its_source()
    {
        var source = new StringBuilder("abc");
        var text = new StringEx(source);
        // Changing the source after construction would show in text if both shared one buffer.
        source.Append('d');

        Assert.Equal("abc", text.ToString());
        // A null string makes an empty text, whereas a null StringBuilder is refused with an
        // exception.
        Assert.Equal(0, new StringEx((string?)null).Length);
        Assert.True(StringEx.IsNullOrEmpty(new StringEx((string?)null)));
        Assert.True(StringEx.IsNullOrEmpty(null));
        Assert.False(StringEx.IsNullOrEmpty(new StringEx(" ")));
        Assert.Throws<ArgumentNullException>(() => new StringEx((StringBuilder)null!));
    }

    [Fact]
    public void The_buffer_handed_out_is_the_text_itself()
    {
        var text = new StringEx("Base Layer.");

        // ToStringBuilder and the implicit conversion to StringBuilder both give access to the
        // live buffer, so appending through either changes text. The length rises from 11 to 15
        // and then 16.
        text.ToStringBuilder().Append("Idle");
        StringBuilder buffer = text;
        buffer.Append('!');
        string plain = text;

        Assert.Equal("Base Layer.Idle!", plain);
        Assert.Equal(16, text.Length);
    }

    [Fact]
    public void A_clone_is_a_separate_text()
    {
        var text = new StringEx("abc");

        var clone = Assert.IsType<StringEx>(text.Clone());
        // The + changes its left operand, so the append lands in clone itself and the returned
        // reference can be discarded.
        _ = clone + "d";

        Assert.NotSame(text, clone);
        Assert.Equal("abc", text.ToString());
        Assert.Equal("abcd", clone.ToString());
    }
}
