namespace Thistlecrown.Client;

/// <summary>A buff that is put aside, with the turns that it has left.</summary>
public sealed class RstoreBuffDebuff
{
    public DATA_CONDITION? restoreCondtionTable { get; private set; }

    public int restoreRemainTurn { get; private set; }

    public void SetRestore(DATA_CONDITION pTable, int pTurnCount) => (restoreCondtionTable, restoreRemainTurn) = (pTable, pTurnCount);
}
