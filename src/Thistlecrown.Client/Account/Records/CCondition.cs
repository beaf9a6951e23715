namespace Thistlecrown.Client;

/// <summary>A status condition on a creature.</summary>
public class CCondition
{
    public int m_iRemote;
    public DATA_CONDITION? m_pTable;
    public short m_iTurnCount;
    public bool m_bUse;
}
