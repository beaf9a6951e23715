/*
 * Feeds small word lists to WordFilter.parseString and checks what cleanString makes of a text, or
 * which entries land in exact and phrase. A list has one entry a line, as word:replacement:flag
 * with the last two optional, besides lines in braces and comment lines.
 */
namespace Thistlecrown.Journeys;

/// <summary>How the chat's word filter reads its list and cleans a text.</summary>
public sealed class WordFilterTests
{
    /// <summary>
    /// Without a star a word matches only as a whole, so "xabcx" stays, while "*abc" also matches
    /// inside it. A mask is as long as its match: "bad apple" gives nine stars. With "abc:" the
    /// replacement is empty, and both spaces around the word remain.
    /// </summary>
    [Theory]
    [InlineData("{.}\nabc", "a b. c", "  ***")]
    [InlineData("{.}\nabc", "ABC aBc", "*** ***")]
    [InlineData("abc:xyz:false", "abc ABC", "xyz ABC")]
    [InlineData("abc", "xabcx", "xabcx")]
    [InlineData("*abc", "xabcx", "x***x")]
    [InlineData("{.}\nabc", "a.b.c d.e", "*** d.e")]
    [InlineData("*aa", "aaaa", "****")]
    [InlineData("*a", "banana", "b*n*n*")]
    [InlineData("abc", "one  abc", "one  ***")]
    [InlineData("abc:", "say abc now", "say  now")]
    [InlineData("{}\n{", "say {", "say *")]
    [InlineData("bad apple\nvery bad apple tree", "a bad apple", "a *********")]
    public void A_list_cleans_a_text(string list, string dirty, string clean)
    {
        var filter = new WordFilter();
        filter.parseString(list);
        Assert.Equal(clean, filter.cleanString(dirty));
    }

    [Fact]
    public void Phrases_of_the_same_length_are_all_kept()
    {
        var filter = new WordFilter();
        Assert.True(filter.parseString("big cat\nred dog\n// a comment\nold hat\r\n"));
        Assert.Equal(["big cat", "old hat\r", "red dog"], filter.phrase.Select(entry => entry.wrd).Order());

        // A carriage return stays part of its line, which is why the lists end their lines with a line feed alone.
        Assert.Equal("*******, ******* old hat", filter.cleanString("big cat, red dog old hat"));
    }

    [Fact]
    public void A_bad_third_field_ends_the_reading_and_an_empty_list_changes_nothing()
    {
        var filter = new WordFilter();
        // "maybe" is no truth value, so reading stops before "three"; the result is still true
        // because "one" was kept.
        Assert.True(filter.parseString("one\ntwo:2:maybe\nthree"));
        Assert.Equal(["one"], filter.exact.Select(entry => entry.wrd));
        Assert.False(new WordFilter().parseString("{}\n// only this\n"));
        Assert.Equal("[FF0000]two three", new WordFilter().cleanString("[FF0000]two three"));
    }
}
