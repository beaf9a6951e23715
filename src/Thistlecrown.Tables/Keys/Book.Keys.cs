using System.Diagnostics.CodeAnalysis;

namespace Thistlecrown.Tables;

public partial class DATA_BOOK_CATEGORY
{
    /// <summary>Pages of the collection book. Only the first four can be opened, and the last member counts those.</summary>
    [SuppressMessage("Design", "CA1069", Justification = "The last member counts the pages that can be opened, as the table gives it.")]
    public enum _enBookCategoryEnum
    {
        Category_01, Category_02, Category_Outer, Category_03, Category_04, Category_05, Category_06, Category_07, Category_08, Category_09,
        Category_10, Category_11,
        _enBookCategoryEnum_Max = 4,
    }
}

public partial class DATA_BOOK_STORY
{
    /// <summary>Stories of the collection book.</summary>
    [Hashed]
    public enum _enBookStory
    {
        BookStory_FirstStep = 1607612095, BookStory_Area_01 = 334886212, BookStory_Area_02 = 334886213, BookStory_Area_03 = 334886214,
        BookStory_Area_04 = 334886215, BookStory_Area_05 = 334886216, BookStory_Area_06 = 334886217, BookStory_Elements = 748194840,
        BookStory_Reon = 1061869615, BookStory_Diaochan = 259919186, BookStory_Friends = 455933078,
        _enBookStory_Max = 11,
    }
}
