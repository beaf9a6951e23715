namespace Thistlecrown.Widgets;

public abstract partial class RecyclingList
{
    /// <summary>
    /// The data indices before which headers stand. A refresh starts from these, so that the headers stay where they are.
    /// </summary>
    private List<int> sectionPositions = [];

    /// <summary>The row index of every header, ascending.</summary>
    private List<int> sectionsIndices = [];

    public int numberOfSections => sectionsIndices.Count;

    public void SetSectionIndices(List<int> indices) => sectionPositions = sectionsIndices = indices;

    /// <summary>The row at which to start so as to show a data index.</summary>
    public int GetJumpIndexForItem(int dataIndex) => dataIndex + SectionsBefore(dataIndex);

    /// <summary>The data index of a row.</summary>
    public int GetRealIndexForItem(int rowIndex) => rowIndex - SectionsBefore(rowIndex);

    protected virtual string GetTitleForSection(int section) => $"Section {section}";

    /// <summary>Told of a header that was dropped because it lies beyond the data.</summary>
    protected virtual void OnSectionIgnored(int position) { }

    private int SectionsBefore(int index) => sectionsIndices.FindLastIndex(row => row < index) + 1;

    private void InsertSections(List<int> positions)
    {
        (sectionPositions, sectionsIndices) = ([], []);
        foreach (var position in positions)
        {
            var row = position + sectionsIndices.Count;
            if (row >= dataList.Count)
            {
                OnSectionIgnored(position);
                continue;
            }

            dataList.Insert(row, null);
            sectionPositions.Add(position);
            sectionsIndices.Add(row);
        }
    }
}
