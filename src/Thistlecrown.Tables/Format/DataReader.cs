namespace Thistlecrown.Tables;

/// <summary>
/// Reads a table file into rows. The local server looks rows up from its own threads while the client reloads a table, so a load
/// never changes what was handed out: it builds a new row list and a new index and swaps each in whole.
/// </summary>
public abstract partial class DataReader<ID, STRUCT_TYPE>(string fileName, int version, int rowSize) : Table(fileName, version, rowSize)
    where STRUCT_TYPE : class
{
    private const string CutFile = "File Size Miss Match";

    private readonly Lock loading = new();
    private volatile STRUCT_TYPE[] m_rowDatas = [];
    private HEAD m_headInfo;
    private protected string m_sLastErrorMsg = "None Error";

    public override Type RowType => typeof(STRUCT_TYPE);

    public override IReadOnlyList<STRUCT_TYPE> LoadedRows => m_rowDatas;

    /// <summary>The header of the last file read, even of a rejected one.</summary>
    public HEAD GetHeadInfo()
    {
        lock (loading) return m_headInfo;
    }

    /// <summary>The last failure; a later success doesn't clear it.</summary>
    public string GetLastErrMsg() => m_sLastErrorMsg;

    public int GetRowCount() => m_rowDatas.Length;

    public STRUCT_TYPE? GetRowData(int nIdx)
    {
        var rows = m_rowDatas;
        return nIdx >= 0 && nIdx < rows.Length ? rows[nIdx] : null;
    }

    public abstract ID GetID(STRUCT_TYPE data);

    public override bool LoadFrom(Func<string, byte[]?> findFile) => LoadResource(GetVersion(), FileName, findFile);

    /// <summary>Loads a file by name and logs why it could not be read. A repeated key gives false without a log line.</summary>
    public bool LoadResource(int nVersionInfo, string sLoadFileName, Func<string, byte[]?> findFile)
    {
        var file = findFile(GetResourceName(sLoadFileName));
        lock (loading)
        {
            if (file == null)
            {
                TableHost.LogError(m_sLastErrorMsg = "Resources.Load Fail = " + sLoadFileName);
                return false;
            }

            if (ReadBuffer(nVersionInfo, file) is { } rows) return Adopt(rows);
            TableHost.LogError($"{m_sLastErrorMsg}FileName = {sLoadFileName}");
            return false;
        }
    }

    /// <summary>Loads a file from its bytes and logs nothing.</summary>
    public bool LoadResource(int nVersionInfo, byte[]? InByteBuffer)
    {
        lock (loading)
        {
            var rows = InByteBuffer == null ? Fail("Resources.Load Fail") : ReadBuffer(nVersionInfo, InByteBuffer);
            return rows != null && Adopt(rows);
        }
    }

    protected abstract STRUCT_TYPE ReadRow(ref RowReader reader);

    /// <summary>Replaces the index; false when a repeated key kept that row and those after it out.</summary>
    private protected abstract bool FillDataRecord(STRUCT_TYPE[] rows);

    // The index goes first: whoever sees that the table has rows must also find them by key.
    private bool Adopt(STRUCT_TYPE[] rows)
    {
        var complete = FillDataRecord(rows);
        m_rowDatas = rows;
        return complete;
    }

    private STRUCT_TYPE[]? ReadBuffer(int nVersionInfo, byte[] buffer)
    {
        if (buffer.Length < HEAD.DATA_HEAD_SIZE) return Fail(CutFile);

        m_headInfo = HEAD.Read(buffer);
        if (m_headInfo.nDataMode == DATA_MODE.DATA_MODE_ENCRYPTION)
        {
            // The host may hand out the same bytes at the next load.
            buffer = [.. buffer];
            Scrambler.Encription(buffer);
            m_headInfo = HEAD.Read(buffer);
        }

        if (m_headInfo.nVersionKey != (long)nVersionInfo) return Fail("Version Miss Match");
        if (m_headInfo.nFieldSize != RecordSize) return Fail("HeadSize Miss Match");
        return m_headInfo.FitsIn(buffer.Length) ? ReadRowData(buffer.AsSpan((int)m_headInfo.FirstRecord)) : Fail(CutFile);
    }

    private STRUCT_TYPE[] ReadRowData(ReadOnlySpan<byte> records)
    {
        var rows = new STRUCT_TYPE[m_headInfo.nNumOfRecord];
        for (var i = 0; i < rows.Length; i++)
        {
            var reader = new RowReader(records.Slice(i * RecordSize + HEAD.DATA_READER_TYPE_RECORD_SIZE, DATA_FIELD_SIZE));
            rows[i] = ReadRow(ref reader);
        }

        return rows;
    }

    private int RecordSize => HEAD.DATA_READER_TYPE_RECORD_SIZE + DATA_FIELD_SIZE;

    private STRUCT_TYPE[]? Fail(string message)
    {
        m_sLastErrorMsg = message;
        return null;
    }
}
